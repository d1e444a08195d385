using System.ComponentModel;
using System.Diagnostics;
using Vurn.Engine;

namespace Vurn.Desktop;

/// <summary>Hands a URL to the desktop's opener as one argument, so that no character in it means anything to a shell.</summary>
internal static class UrlOpener
{
    public static void Open(string url)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(opener, [url]).Dispose();
        }
        catch (Win32Exception)
        {
            EngineLog.Warning($"Cannot open a URL: the desktop's opener, {opener}, is not installed or does not start.");
        }
    }
}
