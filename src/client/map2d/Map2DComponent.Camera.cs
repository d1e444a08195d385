namespace Vurn.Client.Map2D;

public sealed partial class Map2DComponent
{
    private Vector3 m_MapStagePos;
    private int m_CameraViewJudgeWidth;
    private int m_CameraViewJudgeHeight;
    private bool m_CameraViewCacheDirty = true;

    [Scriptable]
    public event EventHandler<BindMap2DCameraSuccessEventArgs>? BindMap2DCameraSuccess;

    [Scriptable]
    public event EventHandler<BindMap2DCameraFailureEventArgs>? BindMap2DCameraFailure;

    private Map2DCameraManager CameraManager => Context.Map2DCameraManager;

    /// <summary>Binds the scene's main camera.</summary>
    [Scriptable]
    public void BindCamera() => BindCamera(Scenes.MainCamera);

    [Scriptable]
    public void BindCamera(Camera? camera) => BindCamera(camera, null, null);

    /// <summary>Succeeds once the floor in view is loaded. The camera needs a parent, which is what moves.</summary>
    [Scriptable]
    public void BindCamera(Camera? camera, BindMap2DCameraCallbacks? callbacks, object? userData) =>
        CameraManager.BindCamera(camera, callbacks, userData);

    /// <summary>The share of the way to the walker that the camera covers in a second; 0 keeps to it exactly.</summary>
    [Scriptable]
    public void SetCameraFollowSpeed(float speed) => CameraManager.SetCameraFollowSpeed(speed);

    /// <summary>Half the view's height in world units, for a pixel-perfect camera.</summary>
    [Scriptable]
    public void SetCameraOrthSize(float orthSize)
    {
        m_CameraViewCacheDirty = true;
        CameraManager.SetCameraOrthSize(orthSize);
    }

    [Scriptable]
    public void SetCameraCanFollowWalker(bool canFollow) => CameraManager.SetCameraCanFollowWalker(canFollow);

    [Scriptable]
    public void SetCameraNotLimitBorder(bool notLimitBorder) => CameraManager.SetCameraNotLimitBorder(notLimitBorder);

    /// <summary>Replaces the range of the view's centre.</summary>
    [Scriptable]
    public void SetCameraBorder(float posMinX, float posMaxX, float posMinY, float posMaxY) =>
        CameraManager.SetCameraBorder(posMinX, posMaxX, posMinY, posMaxY);

    [Scriptable]
    public void CameraJumpToDistance(float distance) => CameraManager.CameraJumpToDistance(distance);

    [Scriptable]
    public void GetCameraDistance(ref float distance) => CameraManager.GetCameraDistance(out distance);

    /// <summary>The floor and the culling catch up only when the camera next follows the walker or is bound again.</summary>
    [Scriptable]
    public void CameraJumpToPosition(float posX, float posY) => CameraManager.CameraJumpToPosition(posX, posY);

    [Scriptable]
    public void CameraJumpToGridPos(int gridX, int gridY)
    {
        Data.GetPosByGridPos(gridX, gridY, out float posX, out float posY);
        CameraJumpToPosition(posX, posY);
    }

    [Scriptable]
    public void GetCameraPosition(ref float posX, ref float posY) => CameraManager.GetCameraPosition(out posX, out posY);

    /// <summary>The cell under a pixel counted from the screen's bottom-left corner, or (-1, -1).</summary>
    [Scriptable]
    public void GetGridPosByScreenPos(float screenX, float screenY, ref int gridX, ref int gridY)
    {
        if (CameraManager.Camera is not { } camera)
        {
            Log.Warning("[VurnPub] Map2D GetGridPosByScreenPos Error: No Bind Camera!");
            (gridX, gridY) = (-1, -1);
            return;
        }

        var position = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, m_MapStagePos.Z));
        Data.GetGridPosByPos(position.X, position.Y, out gridX, out gridY);
    }

    /// <summary>A quick estimate from the size given to <see cref="SetCameraOrthSize"/>, at 100 pixels a unit.</summary>
    [Scriptable]
    public bool IsGridPosInCameraScene(int x, int y)
    {
        if (CameraManager.Camera?.Transform.Position is not { } center)
            return false;

        if (m_CameraViewCacheDirty)
            RefreshCameraViewCache();
        Data.GetGridPosByPos(center.X, center.Y, out int centerX, out int centerY);
        return Math.Abs((long)x - centerX) <= m_CameraViewJudgeWidth && Math.Abs((long)y - centerY) <= m_CameraViewJudgeHeight;
    }

    [Scriptable]
    public bool IsGameObjectInCameraSceneByInstanceID(int instanceID) =>
        Resolve(instanceID) is { } target
        && CameraManager.Camera?.WorldToViewportPoint(target.Transform.Position)
            is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 };

    private void RefreshCameraViewCache()
    {
        m_CameraViewCacheDirty = false;
        float twoCellsInPixels = Data.GridSize * Screen.Height * 2 / (2 * CameraManager.PixelPerfectOrthSize) / 100;
        m_CameraViewJudgeWidth = (int)MathF.Floor(Screen.Width / twoCellsInPixels);
        m_CameraViewJudgeHeight = (int)MathF.Floor(Screen.Height / twoCellsInPixels);
    }

    private void OnBindMap2DCameraSuccess(string? runtimeSceneAssetName, float duration, object? userData) =>
        BindMap2DCameraSuccessEventArgs.Create(runtimeSceneAssetName, duration, userData).Raise(this, BindMap2DCameraSuccess);

    private void OnBindMap2DCameraFailure(string? runtimeSceneAssetName, string errorMessage, object? userData) =>
        BindMap2DCameraFailureEventArgs.Create(runtimeSceneAssetName, errorMessage, userData).Raise(this, BindMap2DCameraFailure);
}
