using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Vurn.Engine;

/// <summary>What the machine says about itself. Memory is in megabytes, and a figure that it does not give is 0.</summary>
public sealed class DeviceInfo
{
    internal DeviceInfo(IGraphicsDevice graphics)
    {
        GraphicsMemorySize = graphics.MemorySize;
        MaxTextureSize = graphics.MaxTextureSize;
    }

    public int GraphicsMemorySize { get; }

    public int MaxTextureSize { get; }

    public int ProcessorCount { get; } = Environment.ProcessorCount;

    /// <summary>In megahertz.</summary>
    public int ProcessorFrequency { get; } = ReadProcessorFrequency();

    public int SystemMemorySize { get; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>32 hexadecimal digits that stay the same on one machine.</summary>
    public string UniqueIdentifier { get; } = ReadUniqueIdentifier();

    public string Model { get; } = ReadLine("/sys/class/dmi/id/product_name") ?? $"{RuntimeInformation.OSArchitecture} PC";

    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    private static int ReadProcessorFrequency()
    {
        if (int.TryParse(ReadLine("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq"), out int kilohertz))
            return kilohertz / 1000;

        string? megahertz = ReadLine("/proc/cpuinfo", startingWith: "cpu MHz")?.Split(':')[^1];
        return double.TryParse(megahertz, CultureInfo.InvariantCulture, out double value) ? (int)value : 0;
    }

    // Games send this to their servers, so the machine's own id, which other programs rely on, is only hashed.
    private static string ReadUniqueIdentifier()
    {
        string machine = ReadLine("/etc/machine-id") ?? Environment.MachineName;
        return Convert.ToHexStringLower(HMACSHA256.HashData("Vurn"u8, Encoding.UTF8.GetBytes(machine)), 0, 16);
    }

    private static string? ReadLine(string path, string startingWith = "")
    {
        try
        {
            return File.ReadLines(path)
                .Select(line => line.Trim())
                .FirstOrDefault(line => line.Length > 0 && line.StartsWith(startingWith, StringComparison.Ordinal));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
