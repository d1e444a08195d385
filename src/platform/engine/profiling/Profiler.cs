using System.Diagnostics;

namespace Vurn.Engine;

/// <summary>Memory figures, in bytes. Each is measured when it is read, which is too slow for every frame.</summary>
[Scriptable(AllMembers = true)]
public static class Profiler
{
    /// <summary>Includes garbage that has yet to be collected.</summary>
    public static long ManagedUsedMemory => GC.GetTotalMemory(forceFullCollection: false);

    // The collector's own figure is that of its last run, and the heap may have grown since.
    public static long ManagedReservedMemory => Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, ManagedUsedMemory);

    /// <summary>What the whole process has in main memory.</summary>
    public static long TotalAllocatedMemory => Environment.WorkingSet;

    /// <summary>What the process has asked the system for, used or not.</summary>
    public static long TotalReservedMemory
    {
        get
        {
            using var process = Process.GetCurrentProcess();
            return Math.Max(process.PrivateMemorySize64, TotalAllocatedMemory);
        }
    }

    /// <summary>The textures that are on the graphics device.</summary>
    public static long GraphicsMemory => ObjectTable.Snapshot<Texture>().Where(IsOnDevice).Sum(GetRuntimeMemorySize);

    /// <summary>All textures, also those that have never been drawn.</summary>
    public static long TextureMemory => ObjectTable.Snapshot<Texture>().Sum(GetRuntimeMemorySize);

    /// <summary>The pixels of a texture, the files of a bundle or the bytes of a text asset; 0 for anything else.</summary>
    public static long GetRuntimeMemorySize(EngineObject? target) => target.OrNull() switch
    {
        Texture texture => texture.SizeInBytes,
        AssetBundle bundle => bundle.SizeInBytes,
        TextAsset text => text.Bytes.Length,
        _ => 0,
    };

    private static bool IsOnDevice(Texture texture) => texture.NativeResource is not null;
}
