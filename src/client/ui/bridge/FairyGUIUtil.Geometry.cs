/*
 * Reads and writes the sizes, positions and rectangles of widgets, and converts points between
 * local, parent, root, global and world space. The widget does the point conversions, and the
 * results come back as one out parameter per coordinate. Root-space sizes rest on InRoot, which
 * maps two corners of a box; SetWidgetRootSize uses it to measure the widget's scale and divides
 * by that. Setters of a whole rectangle set the size first and the corner last.
 */
using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.UI;

// Global space is the screen's pixels and root space is design units; both have y down.
public static partial class FairyGUIUtil
{
    public static void GetGRootSize(out float w, out float h) => GetWidgetSize(RootWidget.Current, out w, out h);

    /// <summary>The point in root space at which the scene's main camera shows the world point (x, y, 0).</summary>
    public static void GameObjectWorldPosToScreenPos(float x, float y, out float localX, out float localY)
    {
        // Checked here because WorldToLocalPosition also accepts a null camera, so a missing one
        // would otherwise pass on into the conversion.
        var camera = GameEntry.Require<SceneComponent>().MainCamera.OrNull()
            ?? throw new VurnException("No scene with a main camera has been loaded.");
        WorldToLocalPosition(RootWidget.Current, x, y, 0, camera, out localX, out localY);
    }

    internal static void GetWidgetSize(Widget widget, out float x, out float y) => (x, y) = widget.Size;

    internal static void GetWidgetPosition(Widget widget, out float x, out float y) => (x, y) = widget.Position;

    internal static void GetWidgetScale(Widget widget, out float x, out float y) => (x, y) = widget.Scale;

    internal static void SetWidgetPivot(Widget widget, float x, float y) => widget.Pivot = new Vector2(x, y);

    internal static void GetWidgetPivot(Widget widget, out float x, out float y, out bool asAnchor)
    {
        (x, y) = widget.Pivot;
        asAnchor = widget.PivotAsAnchor;
    }

    /// <summary>
    /// The pivot counts only while it serves as the anchor: a pivot of (0.5, 0.5) gives (0.5, 0.5)
    /// with PivotAsAnchor set, and (0, 0) without.
    /// </summary>
    internal static void GetWidgetAnchor(Widget widget, out float x, out float y) =>
        (x, y) = widget.PivotAsAnchor ? widget.Pivot : Vector2.Zero;

    internal static void SetWidgetRect(Widget widget, float x, float y, float w, float h)
    {
        // Size before corner, so that the corner ends at (x, y) even if resizing around a pivot
        // has moved it.
        widget.SetSize(w, h);
        widget.TopLeft = new Vector2(x, y);
    }

    internal static void GetWidgetRect(Widget widget, out float x, out float y, out float w, out float h) =>
        (x, y, w, h) = widget.Box;

    internal static void GetWidgetGlobalRect(Widget widget, out float x, out float y, out float w, out float h) =>
        (x, y, w, h) = Rect.FromMinMax(widget.LocalToGlobal(widget.LocalRect.Min), widget.LocalToGlobal(widget.LocalRect.Max));

    internal static void GetWidgetRootSize(Widget widget, out float w, out float h) => (w, h) = InRoot(widget, widget.Size).Size;

    /// <summary>A dimension that is scaled to nothing stays as it is, since no size would give it another.</summary>
    internal static void SetWidgetRootSize(Widget widget, float w, float h)
    {
        // Where the widget has no length to measure the scale by, a unit stands in.
        var measure = new Vector2(widget.Width > 0 ? widget.Width : 1, widget.Height > 0 ? widget.Height : 1);
        // Root units per local unit on each axis: a width of 100 that spans 200 in root space
        // gives 2. Measuring with 1 in place of a zero width avoids 0 / 0.
        var rootPerLocal = InRoot(widget, measure).Size / measure;
        // At a scale of 2, a wanted root width of 300 becomes a local width of 150. A scale of 0
        // would divide by zero, so that axis keeps its length.
        widget.SetSize(
            rootPerLocal.X != 0 ? w / rootPerLocal.X : widget.Width, rootPerLocal.Y != 0 ? h / rootPerLocal.Y : widget.Height);
    }

    internal static void GetWidgetRootRect(Widget widget, out float x, out float y, out float w, out float h) =>
        (x, y, w, h) = InRoot(widget, widget.Size);

    internal static void SetWidgetRootRect(Widget widget, float x, float y, float w, float h)
    {
        SetWidgetRootSize(widget, w, h);
        // TopLeft is counted in the parent's space, so the root point is converted first.
        widget.TopLeft = widget.RootToParent(new Vector2(x, y));
    }

    internal static void SetWidgetGlobalPosition(Widget widget, float x, float y) =>
        widget.Position = widget.GlobalToParent(new Vector2(x, y));

    internal static void SetWidgetRootPosition(Widget widget, float x, float y) =>
        widget.Position = widget.RootToParent(new Vector2(x, y));

    /// <summary>
    /// Maps the local origin, which differs from the corner in GetWidgetRootRect whenever
    /// LocalRect.Min is not (0, 0).
    /// </summary>
    internal static void GetWidgetRootPosition(Widget widget, out float x, out float y) =>
        LocalToRootPosition(widget, 0, 0, out x, out y);

    internal static void LocalToGlobalPosition(Widget widget, float localX, float localY, out float x, out float y) =>
        (x, y) = widget.LocalToGlobal(new Vector2(localX, localY));

    internal static void GlobalToLocalPosition(Widget widget, float globalX, float globalY, out float x, out float y) =>
        (x, y) = widget.GlobalToLocal(new Vector2(globalX, globalY));

    internal static void LocalToRootPosition(Widget widget, float localX, float localY, out float x, out float y) =>
        (x, y) = widget.LocalToRoot(new Vector2(localX, localY));

    internal static void RootToLocalPosition(Widget widget, float rootX, float rootY, out float x, out float y) =>
        (x, y) = widget.RootToLocal(new Vector2(rootX, rootY));

    /// <summary>
    /// Goes through global space, which both widgets share, so neither has to contain the other.
    /// </summary>
    internal static void LocalToWidgetPosition(
        Widget widget, Widget other, float localX, float localY, out float x, out float y) =>
        (x, y) = other.GlobalToLocal(widget.LocalToGlobal(new Vector2(localX, localY)));

    internal static void GlobalToParentPosition(Widget widget, float globalX, float globalY, out float x, out float y) =>
        (x, y) = widget.GlobalToParent(new Vector2(globalX, globalY));

    internal static void RootToParentPosition(Widget widget, float rootX, float rootY, out float x, out float y) =>
        (x, y) = widget.RootToParent(new Vector2(rootX, rootY));

    internal static void RootToGameObjectLocalPosition(GameObject gameObject, float rootX, float rootY, out float x, out float y)
    {
        // Root units become screen pixels with y down, and the flip turns y up as the camera
        // expects. The point is then taken at depth 0 and brought into the object's space, where
        // its z is dropped.
        var screen = Stage.FlipScreenY(RootWidget.Current.LocalToGlobal(new Vector2(rootX, rootY)));
        var world = Stage.Current.Camera.ScreenToWorldPoint(new Vector3(screen, 0));
        (x, y, _) = gameObject.Transform.InverseTransformPoint(world);
    }

    internal static void WorldToLocalPosition(
        Widget widget, float worldX, float worldY, float worldZ, Camera? camera, out float localX, out float localY) =>
        (localX, localY) = widget.WorldToLocal(new Vector3(worldX, worldY, worldZ), camera);

    /// <summary>Where a box of that size at the widget's top-left corner has its two corners in root space.</summary>
    private static Rect InRoot(Widget widget, Vector2 size)
    {
        // Starts from LocalRect.Min, not (0, 0), because the local origin need not be the top-left
        // corner.
        var corner = widget.LocalRect.Min;
        return Rect.FromMinMax(widget.LocalToRoot(corner), widget.LocalToRoot(corner + size));
    }
}
