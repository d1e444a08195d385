namespace Vurn.Client.Core;

// Both captures leave the camera without a target texture, whatever it had before.
public static partial class UnityUtil
{
    /// <summary>What the camera sees now, in a new texture of its pixel size that the caller owns.</summary>
    public static Texture2D CameraRenderTexture(Camera camera)
    {
        var temporary = RenderTexture.GetTemporary(camera.PixelWidth, camera.PixelHeight);
        try
        {
            RenderInto(camera, temporary);
            return new Texture2D(temporary.ToImage());
        }
        finally
        {
            RenderTexture.ReleaseTemporary(temporary);
        }
    }

    /// <summary>A new render texture of the screen's size times the factor, rounded down. The caller owns it.</summary>
    public static RenderTexture CreateScreenRenderTexture(float pixelFactor) =>
        new((int)MathF.Floor(Screen.Width * pixelFactor), (int)MathF.Floor(Screen.Height * pixelFactor));

    /// <summary>Draws what the camera sees now, with its pixel-perfect behaviour switched off meanwhile.</summary>
    public static void CaptureCameraToRenderTexture(Camera camera, RenderTexture rt)
    {
        var pixelPerfect = camera.GetComponent<PixelPerfectCamera>() is { Enabled: true } enabled ? enabled : null;
        pixelPerfect?.Enabled = false;
        try
        {
            RenderInto(camera, rt);
        }
        finally
        {
            pixelPerfect?.Enabled = true;
        }
    }

    // The camera makes its target the active one while it draws, and then puts the earlier one back.
    private static void RenderInto(Camera camera, RenderTexture target)
    {
        camera.TargetTexture = target;
        try
        {
            camera.Render();
        }
        finally
        {
            camera.TargetTexture = null;
        }
    }
}
