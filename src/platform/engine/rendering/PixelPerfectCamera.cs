namespace Vurn.Engine;

/// <summary>Keeps its object's camera at the size at which a pixel of the art covers a whole number of screen pixels.</summary>
[Scriptable]
public sealed class PixelPerfectCamera : Behaviour
{
    /// <summary>How many pixels of the art make a world unit; at least 1.</summary>
    [Scriptable]
    [Stored]
    public int AssetsPixelsPerUnit { get; set => Change(ref field, value); } = 100;

    /// <summary>The view, in pixels of the art, that is enlarged as many whole times as it fits the camera's target.</summary>
    [Scriptable]
    [Stored]
    public int ReferenceWidth { get; set => Change(ref field, value); } = 320;

    [Scriptable]
    [Stored]
    public int ReferenceHeight { get; set => Change(ref field, value); } = 180;

    protected override void OnEnable() => Apply();

    // The window may have been resized.
    protected internal override void OnLateUpdate() => Apply();

    /// <summary>Applied at once, so that the caller can go on to work with the new view.</summary>
    private void Change(ref int setting, int value)
    {
        setting = Math.Max(value, 1);
        if (IsActiveAndEnabled)
            Apply();
    }

    private void Apply()
    {
        if (GetComponent<Camera>() is not { PixelHeight: > 0 } camera)
            return;

        int zoom = Math.Max(Math.Min(camera.PixelWidth / ReferenceWidth, camera.PixelHeight / ReferenceHeight), 1);
        camera.OrthographicSize = camera.PixelHeight / (2f * zoom * AssetsPixelsPerUnit);
    }
}
