using Vurn.Client.Maps;
using Vurn.Client.Resource;

namespace Vurn.Client.Map2D;

/// <summary>
/// Binds a camera to the 2D map and its main walker, and tells the floor and the culling when the view has changed. Without a
/// camera its operations do nothing, and answer 0.
/// </summary>
internal sealed class Map2DCameraManager : MapCameraManager<Map2DContext, Map2DCameraMoveComponent>
{
    private Map2DWalkComponent? m_MainWalker;
    private Binding? m_PendingBinding;
    private Map2DCameraMoveCallback? m_OuterMap2DCameraMoveCallbacks;

    /// <summary>Half the height that the view should have, in world units, if the camera is pixel-perfect.</summary>
    public float PixelPerfectOrthSize { get; private set; } = 1.8f;

    /// <summary>Hears of every binding, after its own caller.</summary>
    public BindMap2DCameraSuccessCallback? BindMap2DCameraSuccessCallback { private get; set; }

    public BindMap2DCameraFailureCallback? BindMap2DCameraFailureCallback { private get; set; }

    protected override Map2DData Data => Context.Map2DData;

    private static string? SceneAssetName => GameEntry.Require<SceneComponent>().ActiveSceneAssetName;

    /// <summary>Succeeds once the floor in view is loaded. Of bindings that overlap, only the latest reports.</summary>
    public void BindCamera(Camera? camera, BindMap2DCameraCallbacks? callbacks, object? userData)
    {
        if (!camera.IsAlive())
            ReportFailure("Map2D Bind Camera Error: Can't Find MainCamera!", callbacks, userData);
        else if (Data.GridFlags is null)
            ReportFailure("Map2D Bind Camera Error: No Map is Loaded!", callbacks, userData);
        else if (camera.Transform.Parent is null)
            ReportFailure("Map2D Bind Camera Error: The Camera Needs a Parent Object!", callbacks, userData);
        else
            Bind(camera, new Binding(Time.UnscaledElapsed, callbacks, userData));
    }

    /// <summary>The camera, now or once one is bound, jumps to the walker and follows it from then on.</summary>
    public void BindMainWalker(Map2DWalkComponent? walker)
    {
        m_MainWalker = walker;
        if (MoveComponent is not { } mover || !walker.IsAlive())
            return;

        mover.BindMainWalker(walker);
        RecordView();
        m_OuterMap2DCameraMoveCallbacks?.Invoke();
    }

    /// <summary>A pending binding never reports. The listeners stay.</summary>
    public override void ResetBindCamera()
    {
        MoveComponent?.Reset();
        base.ResetBindCamera();
        (m_MainWalker, m_PendingBinding) = (null, null);
    }

    /// <summary>Listeners are called in the order in which they were added.</summary>
    public void AddCameraMoveCallback(Map2DCameraMoveCallback callback) => m_OuterMap2DCameraMoveCallbacks += callback;

    public void SetCameraFollowSpeed(float followSpeed) => MoveComponent?.SetCameraFollowSpeed(followSpeed);

    public void SetCameraCanFollowWalker(bool canFollow) => MoveComponent?.SetCameraCanFollowWalker(canFollow);

    public void SetCameraNotLimitBorder(bool notLimitBorder) => MoveComponent?.SetCameraNotLimitBorder(notLimitBorder);

    /// <summary>Kept for later bindings too.</summary>
    public void SetCameraOrthSize(float orthSize)
    {
        PixelPerfectOrthSize = orthSize;
        if (MoveComponent is { } mover)
            RefreshCameraBorder(mover);
    }

    public void CameraJumpToDistance(float distance) => MoveComponent?.JumpToDistance(distance);

    public void GetCameraDistance(out float distance) => distance = MoveComponent?.GetCameraDistance() ?? 0;

    /// <summary>The listeners are not told.</summary>
    public void CameraJumpToPosition(float posX, float posY) => MoveComponent?.JumpToPosition(posX, posY);

    public void GetCameraPosition(out float posX, out float posY)
    {
        (posX, posY) = (0, 0);
        MoveComponent?.GetCameraParentPosition(out posX, out posY);
    }

    /// <summary>The range of the view's centre, until the next binding or change of size.</summary>
    public void SetCameraBorder(float posMinX, float posMaxX, float posMinY, float posMaxY) =>
        MoveComponent?.SetCameraBorder(posMinX, posMaxX, posMinY, posMaxY);

    private void Bind(Camera camera, Binding binding)
    {
        Log.Info("[VurnPub] Start Bind Map2D Camera!");
        if (camera != Camera)
            MoveComponent?.Reset();

        var mover = InitCameraMoveComponent(camera);
        mover.Map2DCameraMoveCallback = OnCameraMove;
        RefreshCameraBorder(mover);
        if (m_MainWalker.IsAlive())
            mover.BindMainWalker(m_MainWalker);

        RecordView();
        m_PendingBinding = binding;
        Context.Map2DFloorManager.ShowCameraFloorSlices(OnLoadFloorSlicesComplete, binding);
        Context.Map2DCullingManager.RefreshCameraCulling();
    }

    private void RefreshCameraBorder(Map2DCameraMoveComponent mover)
    {
        var pixelPerfect = PixelPerfectOrthSize > 0 ? mover.GetComponent<PixelPerfectCamera>() : null;
        if (pixelPerfect is not null)
        {
            (pixelPerfect.ReferenceWidth, pixelPerfect.ReferenceHeight) = (Screen.Width, Screen.Height);
            pixelPerfect.AssetsPixelsPerUnit = (int)MathF.Floor(Screen.Height / (2 * PixelPerfectOrthSize));
        }

        var (leftBottom, rightTop) = MapBorder();
        mover.SetBorder(pixelPerfect is null ? 0 : PixelPerfectOrthSize, leftBottom.X, leftBottom.Y, rightTop.X, rightTop.Y);

        // The border has cut the size down, and the pixel-perfect camera would put it back at the end of the frame.
        if (mover.CameraHalfHeight < PixelPerfectOrthSize)
            pixelPerfect?.AssetsPixelsPerUnit = (int)MathF.Ceiling(Screen.Height / (2 * mover.CameraHalfHeight));
    }

    private void OnCameraMove()
    {
        if (Camera is not { Orthographic: true } camera || !(HasMoved(camera) || HasZoomed(camera)))
            return;

        RecordView();
        m_OuterMap2DCameraMoveCallbacks?.Invoke();
    }

    private void OnLoadFloorSlicesComplete(float floorDuration, object? userData)
    {
        if (m_PendingBinding is not { } binding || !ReferenceEquals(binding, userData))
            return;

        m_PendingBinding = null;
        float duration = (float)(Time.UnscaledElapsed - binding.StartTime);
        Log.Info("[VurnPub] Bind Map2D Camera Done, Duration: {0}", duration);

        string? sceneAssetName = SceneAssetName;
        EngineLog.Guard(
            binding.Callbacks?.BindMap2DCameraSuccessCallback,
            callback => callback?.Invoke(sceneAssetName, duration, binding.UserData));
        BindMap2DCameraSuccessCallback?.Invoke(sceneAssetName, duration, binding.UserData);
    }

    private void ReportFailure(string errorMessage, BindMap2DCameraCallbacks? callbacks, object? userData)
    {
        Log.Error("[VurnPub] {0}", errorMessage);
        string? sceneAssetName = SceneAssetName;
        EngineLog.Guard(
            callbacks?.BindMap2DCameraFailureCallback, callback => callback?.Invoke(sceneAssetName, errorMessage, userData));
        BindMap2DCameraFailureCallback?.Invoke(sceneAssetName, errorMessage, userData);
    }

    private sealed record Binding(double StartTime, BindMap2DCameraCallbacks? Callbacks, object? UserData);
}
