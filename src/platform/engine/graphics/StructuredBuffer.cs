using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>An array in graphics memory, from which a shader reads one element an instance. Destroying it frees that.</summary>
public sealed class StructuredBuffer : EngineObject
{
    private StructuredBuffer(IDeviceBuffer storage, int count)
    {
        NativeResource = storage;
        Count = count;
    }

    public int Count { get; }

    internal IDeviceBuffer? Storage => (IDeviceBuffer?)NativeResource;

    /// <summary>Copies the elements, each a float or a number of four-float vectors, such as a colour or a matrix.</summary>
    public static StructuredBuffer Create<T>(ReadOnlySpan<T> elements) where T : unmanaged
    {
        int stride = Unsafe.SizeOf<T>();
        if (stride != sizeof(float) && stride % Unsafe.SizeOf<Vector4>() != 0)
            throw new ArgumentException($"A buffer's elements take 4 bytes or a multiple of 16, not {stride}.");

        var storage = Batcher.Current.Device.CreateBuffer(MemoryMarshal.AsBytes(elements), stride);
        return new StructuredBuffer(storage, elements.Length);
    }
}
