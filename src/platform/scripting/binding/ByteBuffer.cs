using Vurn.Engine;

namespace Vurn.Scripting;

/// <summary>Bytes that a script passes where a call fills its argument, which a Lua string cannot be.</summary>
[Scriptable(AllMembers = true)]
public sealed class ByteBuffer(int length)
{
    public int Length => Bytes.Length;

    internal byte[] Bytes { get; } = length >= 0 ? new byte[length] : throw new ArgumentOutOfRangeException(nameof(length));

    /// <summary>A byte, counted from 1.</summary>
    public byte this[int position]
    {
        get => Bytes[position - 1];
        set => Bytes[position - 1] = value;
    }

    /// <summary>The first bytes, or all of them, which reach a script as a string.</summary>
    public byte[] ToString(int? count = null) => Bytes[..(count ?? Length)];
}
