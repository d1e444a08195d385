using Kind = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vurn.Scripting;

/// <summary>Converts between Lua's two kinds of number and the bits that a field has on the wire.</summary>
internal static class Scalar
{
    /// <summary>Unsigned 64-bit kinds take any integer: from 2^63 up they are negative in Lua, with the same bits.</summary>
    public static ulong FromInteger(Kind kind, long value)
    {
        bool fits = kind switch
        {
            Kind.Int32 or Kind.Sint32 or Kind.Sfixed32 or Kind.Enum => value == (int)value,
            Kind.Uint32 or Kind.Fixed32 => value == (uint)value,
            _ => true,
        };
        if (!fits)
            throw new InvalidDataException($"{value} is out of range for {kind.ToString().ToLowerInvariant()}");

        return (ulong)(kind is Kind.Sint32 or Kind.Sint64 ? (value << 1) ^ (value >> 63) : value);
    }

    public static long ToInteger(Kind kind, ulong bits) => kind switch
    {
        Kind.Int32 or Kind.Sfixed32 or Kind.Enum => (int)bits,
        Kind.Uint32 or Kind.Fixed32 => (uint)bits,
        Kind.Sint32 => FromZigZag((uint)bits),
        Kind.Sint64 => FromZigZag(bits),
        _ => (long)bits,
    };

    public static ulong FromReal(Kind kind, double value) =>
        kind == Kind.Float ? BitConverter.SingleToUInt32Bits((float)value) : BitConverter.DoubleToUInt64Bits(value);

    public static double ToReal(Kind kind, ulong bits) =>
        kind == Kind.Float ? BitConverter.UInt32BitsToSingle((uint)bits) : BitConverter.UInt64BitsToDouble(bits);

    private static long FromZigZag(ulong bits) => (long)(bits >> 1) ^ -(long)(bits & 1);
}
