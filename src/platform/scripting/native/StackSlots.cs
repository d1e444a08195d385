using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Reads numbers straight from the stack of a running call, where asking Lua costs a call into its library.</summary>
/// <remarks>
/// Lua's header promises nothing about how its state is laid out, so this relies on the layout of Lua 5.4 only after a probe
/// has found it in the library that was loaded. Where it has not, every read here fails and the converters ask Lua as
/// before. Only the slots of the current call are read, up to the first free one, and nothing is ever written. Integers and
/// floats are all that it reads: any other value, a string that Lua would convert too, is left to Lua's own functions.
/// </remarks>
internal static unsafe class StackSlots
{
    private const double Version = 504;

    // In the state, the first free slot and the current call; in the call, first the slot of the function, whose arguments
    // follow it. Each slot holds 8 bytes of value and then its type's tag.
    private const int TopOffset = 16;
    private const int CallOffset = 32;
    private const int SlotSize = 16;
    private const int TagOffset = 8;
    private const byte IntegerTag = 0x03;
    private const byte FloatTag = 0x13;

    private const long ProbeInteger = -3L << 40;
    private const double ProbeFloat = -2.5;

    /// <summary>Whether the loaded library lays out its stack as this class reads it.</summary>
    public static bool IsKnown { get; } = Probe();

    /// <summary>The number at a positive index, if it is an integer or a float.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryNumber(nint state, int index, out double value)
    {
        byte* slot = IsKnown ? Slot(state, index) : null;
        byte tag = slot == null ? (byte)0 : slot[TagOffset];
        value = tag == FloatTag ? *(double*)slot : tag == IntegerTag ? *(long*)slot : 0;
        return tag is FloatTag or IntegerTag;
    }

    /// <summary>The integer at a positive index, if it is one. A float, even a whole one, is left to Lua.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryInteger(nint state, int index, out long value)
    {
        byte* slot = IsKnown ? Slot(state, index) : null;
        bool isInteger = slot != null && slot[TagOffset] == IntegerTag;
        value = isInteger ? *(long*)slot : 0;
        return isInteger;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte* Slot(nint state, int index)
    {
        if (index <= 0)
            return null;

        byte* slot = **(byte***)(state + CallOffset) + (index * SlotSize);
        return slot < *(byte**)(state + TopOffset) ? slot : null;
    }

    // Another version may place its fields elsewhere, and is not read at all. Lua 5.4 is, in a call whose arguments are
    // known, which only a matching layout reads back.
    private static bool Probe()
    {
        nint state = luaL_newstate();
        try
        {
            if (lua_version(state) != Version)
                return false;

            lua_pushcclosure(state, &Check, 0);
            lua_pushinteger(state, ProbeInteger);
            lua_pushnumber(state, ProbeFloat);
            lua_pushboolean(state, 1);
            return lua_pcallk(state, 3, 1, 0, 0, 0) == Ok && lua_toboolean(state, -1) != 0;
        }
        finally
        {
            lua_close(state);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Check(nint state)
    {
        byte* first = Slot(state, 1), second = Slot(state, 2), third = Slot(state, 3);
        bool matches = lua_gettop(state) == 3 && first != null && second != null && third != null && Slot(state, 4) == null
            && first[TagOffset] == IntegerTag && *(long*)first == ProbeInteger
            && second[TagOffset] == FloatTag && *(double*)second == ProbeFloat
            && third[TagOffset] is not (IntegerTag or FloatTag);
        lua_pushboolean(state, matches ? 1 : 0);
        return 1;
    }
}
