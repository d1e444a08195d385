/*
 * Stores what the static properties of Application and Screen expose; clamping and side effects
 * happen in their setters.
 */
namespace Vurn.Engine;

internal sealed class ApplicationSettings : EngineModule
{
    public int TargetFrameRate { get; set; } = Application.DefaultFrameRate;

    public int QualityLevel { get; set; }

    public int SleepTimeout { get; set; } = Screen.SystemSleepTimeout;

    public DeviceInfo? Device { get; set; }
}
