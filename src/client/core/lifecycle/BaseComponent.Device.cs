/*
 * Answers device queries and changes frame rate and quality by going straight to the engine's
 * Application and Screen. No value is kept here, so a getter reports what the engine holds at that
 * moment.
 */
namespace Vurn.Client.Core;

public sealed partial class BaseComponent
{
    public void SetFPS(int fps) => Application.TargetFrameRate = fps;

    public int GetFPS() => Application.TargetFrameRate;

    public void SetQualityLevel(int qualityLevel) => Application.QualityLevel = qualityLevel;

    public int GetQualityLevel() => Application.QualityLevel;

    /// <summary>Memory is in megabytes and the frequency in megahertz.</summary>
    public Dictionary<string, object> GetDeviceInfo()
    {
        var device = Application.Device;
        // Built anew on each call, so a caller may alter its copy.
        return new()
        {
            ["graphicsMemorySize"] = device.GraphicsMemorySize,
            ["maxTextureSize"] = device.MaxTextureSize,
            ["processorCount"] = device.ProcessorCount,
            ["processorFrequency"] = device.ProcessorFrequency,
            ["systemMemorySize"] = device.SystemMemorySize,
            ["deviceUniqueIdentifier"] = device.UniqueIdentifier,
            ["deviceModel"] = device.Model,
            ["system"] = device.OperatingSystem,
        };
    }

    /// <summary>In pixels, from the top-left corner.</summary>
    public void GetScreenSafeArea(out float x, out float y, out float width, out float height)
    {
        // The engine measures Y from the bottom edge, so it is turned over here: on a screen 2000
        // high, an area with Y 60 and height 1800 starts 2000 - 60 - 1800 = 140 below the top.
        var area = Screen.SafeArea;
        (x, y, width, height) = (area.X, Screen.Height - area.Y - area.Height, area.Width, area.Height);
    }

    public void GetScreenSize(out float width, out float height) => (width, height) = (Screen.Width, Screen.Height);

    /// <summary>0 without a network, 1 on a carrier's data network, 2 on any other.</summary>
    public int GetNetState() => Application.Reachability switch
    {
        NetworkReachability.NotReachable => 0,
        NetworkReachability.CarrierDataNetwork => 1,
        _ => 2,
    };
}
