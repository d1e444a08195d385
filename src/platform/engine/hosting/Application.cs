using System.Net.NetworkInformation;
using System.Text.RegularExpressions;

namespace Vurn.Engine;

/// <summary>The running program and the machine that it runs on.</summary>
[Scriptable]
public static partial class Application
{
    public const int DefaultFrameRate = 60;

    /// <summary>The folder that holds the game, which is only read.</summary>
    [Scriptable]
    public static string DataPath => Game.Current.Options.DataPath;

    /// <summary>The package's folder of bundles, with their list.</summary>
    [Scriptable]
    public static string StreamingAssetsPath => Path.Join(DataPath, PackageLayout.StreamingAssetsFolder);

    /// <summary>The folder for saves, logs, preferences and downloads.</summary>
    [Scriptable]
    public static string PersistentDataPath => Game.Current.Options.PersistentDataPath;

    /// <summary>The most frames a second; 0 or less stands for <see cref="DefaultFrameRate"/>.</summary>
    [Scriptable]
    public static int TargetFrameRate
    {
        get => Settings.TargetFrameRate;
        set => Settings.TargetFrameRate = value;
    }

    /// <summary>Kept for the game, which decides what a level means; never negative.</summary>
    public static int QualityLevel
    {
        get => Settings.QualityLevel;
        set => Settings.QualityLevel = Math.Max(value, 0);
    }

    public static DeviceInfo Device => Settings.Device ??= new DeviceInfo(Game.Current.Host.Graphics);

    /// <summary>Which kind of network the machine is connected to; it does not say that any server answers.</summary>
    public static NetworkReachability Reachability
    {
        get
        {
            var connected = Array.FindAll(NetworkInterface.GetAllNetworkInterfaces(), IsConnected);
            if (connected.Length == 0)
                return NetworkReachability.NotReachable;

            return connected.All(IsCarrier) ? NetworkReachability.CarrierDataNetwork : NetworkReachability.LocalAreaNetwork;
        }
    }

    internal static ApplicationSettings Settings => Game.Module<ApplicationSettings>();

    [GeneratedRegex(@"\A[A-Za-z][A-Za-z0-9+.\-]+:\P{Cc}*\z")]
    private static partial Regex UrlWithScheme { get; }

    /// <summary>Ends the game after this frame, with the quit notification.</summary>
    [Scriptable]
    public static void Quit() => Game.Current.RequestQuit();

    /// <summary>Hands a URL to the desktop's browser. What cannot be opened is a warning, never an exception.</summary>
    public static void OpenUrl(string? url)
    {
        // Without a scheme, the opener would take the text for one of its options or for a local program.
        if (url is not null && UrlWithScheme.IsMatch(url))
            Game.Current.Host.OpenUrl(url);
        else
            EngineLog.Warning($"Cannot open \"{url}\": it is not a URL such as https://example.com.");
    }

    private static bool IsConnected(NetworkInterface network) =>
        network.OperationalStatus == OperationalStatus.Up && network.NetworkInterfaceType != NetworkInterfaceType.Loopback;

    // Linux presents a mobile modem as Ethernet, and only its name gives it away.
    private static bool IsCarrier(NetworkInterface network) =>
        network.NetworkInterfaceType is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2
        || network.Name.StartsWith("ww", StringComparison.Ordinal);
}
