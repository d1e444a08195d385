using System.Numerics;
using System.Runtime.CompilerServices;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Converts booleans. Nothing else counts as one, so that a 0 cannot be mistaken for false.</summary>
public readonly struct BooleanConverter : IConverter<bool>
{
    public static bool Is(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Boolean;

    public static bool Read(LuaStack lua, int index) =>
        TryRead(lua, index, out bool value) ? value : throw lua.Mismatch(index, "boolean");

    /// <summary>Reads the value if it is a boolean, and never throws.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryRead(LuaStack lua, int index, out bool value)
    {
        bool isBoolean = Is(lua, index);
        value = isBoolean && lua_toboolean(lua.State, index) != 0;
        return isBoolean;
    }

    public static void Push(LuaStack lua, bool value) => lua_pushboolean(lua.State, value ? 1 : 0);
}

/// <summary>Reads any value as a condition would, for callbacks, which often return nothing to say no.</summary>
public readonly struct ConditionConverter : IConverter<bool>
{
    public static bool Is(LuaStack lua, int index) => true;

    public static bool Read(LuaStack lua, int index) => lua_toboolean(lua.State, index) != 0;

    public static void Push(LuaStack lua, bool value) => BooleanConverter.Push(lua, value);
}

/// <summary>Converts integers, refusing fractions and what is out of range. A ulong keeps its 64 bits.</summary>
[SkipLocalsInit]
public readonly unsafe struct IntegerConverter<T> : IConverter<T> where T : unmanaged, IBinaryInteger<T>, IMinMaxValue<T>
{
    public static bool Is(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Number && TryRead(lua, index, out _);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Read(LuaStack lua, int index) => TryRead(lua, index, out var value) ? value : throw Refuse(lua, index);

    public static void Push(LuaStack lua, T value) => lua_pushinteger(lua.State, long.CreateTruncating(value));

    /// <summary>Reads the value if it is an integer in range, and never throws.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryRead(LuaStack lua, int index, out T value)
    {
        int isInteger = 1;
        if (!StackSlots.TryInteger(lua.State, index, out long number))
            number = lua_tointegerx(lua.State, index, &isInteger);

        value = T.CreateTruncating(number);
        return isInteger != 0 && long.CreateTruncating(value) == number;
    }

    private static ConversionException Refuse(LuaStack lua, int index)
    {
        if (lua.TypeAt(index) != LuaType.Number)
            return lua.Mismatch(index, "integer");

        string range = lua.IsInteger(index) ? $" from {T.MinValue} to {T.MaxValue}" : "";
        return new ConversionException(index, $"integer{range} expected, got {AnyConverter.Read(lua, index)}");
    }
}

/// <summary>Converts single- and double-precision numbers.</summary>
[SkipLocalsInit]
public readonly unsafe struct FloatConverter<T> : IConverter<T> where T : unmanaged, IFloatingPoint<T>
{
    public static bool Is(LuaStack lua, int index) => lua.TypeAt(index) == LuaType.Number;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Read(LuaStack lua, int index) =>
        TryRead(lua, index, out T value) ? value : throw lua.Mismatch(index, "number");

    /// <summary>Reads the value if it is a number. Never throws for float and double, but a decimal may overflow.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryRead(LuaStack lua, int index, out T value)
    {
        int isNumber = 1;
        if (!StackSlots.TryNumber(lua.State, index, out double number))
            number = lua_tonumberx(lua.State, index, &isNumber);

        value = T.CreateTruncating(number);
        return isNumber != 0;
    }

    public static void Push(LuaStack lua, T value) => lua_pushnumber(lua.State, double.CreateTruncating(value));
}

/// <summary>Converts the values of an enumeration to and from their numbers.</summary>
public readonly struct EnumConverter<T, TNumber> : IConverter<T>
    where T : unmanaged, Enum
    where TNumber : unmanaged, IBinaryInteger<TNumber>, IMinMaxValue<TNumber>
{
    public static bool Is(LuaStack lua, int index) => IntegerConverter<TNumber>.Is(lua, index);

    public static T Read(LuaStack lua, int index) => Unsafe.BitCast<TNumber, T>(IntegerConverter<TNumber>.Read(lua, index));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryRead(LuaStack lua, int index, out T value)
    {
        bool isRead = IntegerConverter<TNumber>.TryRead(lua, index, out var number);
        value = Unsafe.BitCast<TNumber, T>(number);
        return isRead;
    }

    public static void Push(LuaStack lua, T value) => IntegerConverter<TNumber>.Push(lua, Unsafe.BitCast<T, TNumber>(value));
}
