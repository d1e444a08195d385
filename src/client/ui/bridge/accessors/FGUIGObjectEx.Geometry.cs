using static Vurn.Client.UI.BridgeArguments;

namespace Vurn.Client.UI;

public static partial class FGUIGObjectEx
{
    /// <summary>What a drag keeps the widget inside, in root space.</summary>
    public static void SetDragBounds(string id, float x, float y, float w, float h) => Get(id).DragBounds = new Rect(x, y, w, h);

    public static void SetRotationX(string id, float degrees) => Get(id).RotationX = degrees;

    public static void SetRotationY(string id, float degrees) => Get(id).RotationY = degrees;

    public static void SetRotationZ(string id, float degrees) => Get(id).Rotation = degrees;

    public static float GetRotationX(string id) => Get(id).RotationX;

    public static float GetRotationY(string id) => Get(id).RotationY;

    public static float GetRotationZ(string id) => Get(id).Rotation;

    public static void SetContentSize(string id, float width, float height) => Get(id).SetSize(width, height);

    public static void GetContentSize(string id, out float width, out float height) =>
        FairyGUIUtil.GetWidgetSize(Get(id), out width, out height);

    /// <summary>Resizes it so that, scaled as it and its parents are, it measures this much in root space.</summary>
    public static void SetContentRootSize(string id, float rootWidth, float rootHeight) =>
        FairyGUIUtil.SetWidgetRootSize(Get(id), rootWidth, rootHeight);

    public static void GetContentRootSize(string id, out float rootWidth, out float rootHeight) =>
        GetWidgetRootSize(id, out rootWidth, out rootHeight);

    public static void GetWidgetRootSize(string id, out float rootWidth, out float rootHeight) =>
        FairyGUIUtil.GetWidgetRootSize(Get(id), out rootWidth, out rootHeight);

    public static void SetPosition(string id, float x, float y) => Get(id).SetPosition(x, y);

    public static void GetPosition(string id, out float x, out float y) => FairyGUIUtil.GetWidgetPosition(Get(id), out x, out y);

    public static void SetRootPosition(string id, float rootX, float rootY) =>
        FairyGUIUtil.SetWidgetRootPosition(Get(id), rootX, rootY);

    /// <summary>Its local origin in root space.</summary>
    public static void GetRootPosition(string id, out float x, out float y) =>
        FairyGUIUtil.GetWidgetRootPosition(Get(id), out x, out y);

    /// <summary>Its box in its parent's space, despite the name. Scripts get the form above, which is declared first.</summary>
    public static void GetRootPosition(string id, out float x, out float y, out float w, out float h) =>
        FairyGUIUtil.GetWidgetRect(Get(id), out x, out y, out w, out h);

    /// <summary>In its parent's space; (x, y) is the top-left corner whatever the pivot.</summary>
    public static void SetWidgetRect(string id, float x, float y, float w, float h) =>
        FairyGUIUtil.SetWidgetRect(Get(id), x, y, w, h);

    public static void SetContentRootRect(string id, float rootX, float rootY, float rootWidth, float rootHeight) =>
        FairyGUIUtil.SetWidgetRootRect(Get(id), rootX, rootY, rootWidth, rootHeight);

    public static void GetContentRootRect(string id, out float x, out float y, out float w, out float h) =>
        FairyGUIUtil.GetWidgetRootRect(Get(id), out x, out y, out w, out h);

    /// <param name="flag">Whether the pivot is also the anchor, at which its position and its local origin lie.</param>
    public static void SetPivot(string id, float x, float y, int flag) => Get(id).SetPivot(x, y, IsOn(flag));

    public static void GetPivot(string id, out float x, out float y, out int flag)
    {
        FairyGUIUtil.GetWidgetPivot(Get(id), out x, out y, out bool asAnchor);
        flag = ToFlag(asAnchor);
    }

    /// <summary>The pivot if that is the anchor, else (0, 0).</summary>
    public static void GetAnchor(string id, out float x, out float y) => FairyGUIUtil.GetWidgetAnchor(Get(id), out x, out y);

    public static void SetScale(string id, float x, float y) => Get(id).SetScale(x, y);

    public static void GetScale(string id, out float x, out float y) => FairyGUIUtil.GetWidgetScale(Get(id), out x, out y);

    /// <summary>Gives it the root's box, now and whenever the window changes.</summary>
    public static void MakeFullScreen(string id) => Get(id).MakeFullScreen();

    public static void GlobalToLocalPosition(string id, float globalX, float globalY, out float localX, out float localY) =>
        FairyGUIUtil.GlobalToLocalPosition(Get(id), globalX, globalY, out localX, out localY);

    /// <param name="cameraInstanceId">That of the camera's scene object; any other number means the main camera.</param>
    public static void WorldToLocalPosition(
        string id, float worldX, float worldY, float worldZ, int cameraInstanceId, out float localX, out float localY)
    {
        var camera = FindGameObject(cameraInstanceId)?.GetComponent<Camera>();
        FairyGUIUtil.WorldToLocalPosition(Get(id), worldX, worldY, worldZ, camera, out localX, out localY);
    }

    public static void RootToGameObjectLocalPosition(
        int instanceID, float rootX, float rootY, out float localX, out float localY) =>
        FairyGUIUtil.RootToGameObjectLocalPosition(GetEngineObject<GameObject>(instanceID), rootX, rootY, out localX, out localY);

    public static void LocalToRoot(string id, float localX, float localY, out float x, out float y) =>
        FairyGUIUtil.LocalToRootPosition(Get(id), localX, localY, out x, out y);

    public static void RootToLocal(string id, float rootX, float rootY, out float x, out float y) =>
        FairyGUIUtil.RootToLocalPosition(Get(id), rootX, rootY, out x, out y);

    public static void RootToParent(string id, float rootX, float rootY, out float x, out float y) =>
        FairyGUIUtil.RootToParentPosition(Get(id), rootX, rootY, out x, out y);

    /// <summary>To global space: pixels from the screen's top-left corner.</summary>
    public static void LocalToScreen(string id, float localX, float localY, out float x, out float y) =>
        FairyGUIUtil.LocalToGlobalPosition(Get(id), localX, localY, out x, out y);

    /// <summary>From global space: pixels from the screen's top-left corner.</summary>
    public static void ScreenToLocal(string id, float globalX, float globalY, out float x, out float y) =>
        GlobalToLocalPosition(id, globalX, globalY, out x, out y);

    public static void LocalToWidget(string id, string attachId, float localX, float localY, out float x, out float y) =>
        FairyGUIUtil.LocalToWidgetPosition(Get(id), Get(attachId), localX, localY, out x, out y);

    /// <summary>The point is measured from its top-left corner, whatever the pivot.</summary>
    public static void LocalToWorld(string id, float localX, float localY, out float x, out float y) =>
        (x, y, _) = Get(id).DisplayObject.LocalToWorld(new Vector3(localX, localY, 0));
}
