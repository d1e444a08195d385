using System.Collections;
using System.Runtime.CompilerServices;
using System.Text.Unicode;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Converts by what the value is at run time, so that any Lua value comes back as it went in.</summary>
public readonly struct AnyConverter : IConverter<object?>
{
    public static bool Is(LuaStack lua, int index) => true;

    /// <summary>Numbers are read as long or double, and strings that are not UTF-8 as bytes.</summary>
    public static object? Read(LuaStack lua, int index) => lua.TypeAt(index) switch
    {
        LuaType.None or LuaType.Nil => null,
        LuaType.Boolean => BooleanConverter.Read(lua, index),
        LuaType.Number when lua.IsInteger(index) => IntegerConverter<long>.Read(lua, index),
        LuaType.Number => FloatConverter<double>.Read(lua, index),
        LuaType.String when Utf8.IsValid(ToBytes(lua.State, index)) => StringConverter.Read(lua, index),
        LuaType.String => BytesConverter.Read(lua, index),
        LuaType.Table => TableConverter.Read(lua, index),
        LuaType.Function => FunctionConverter.Read(lua, index),
        _ => RuntimeHelpers.GetObjectValue(UserData.ToManaged(lua, index)) ?? new LuaReference(lua, index),
    };

    public static void Push(LuaStack lua, object? value)
    {
        switch (value)
        {
            case null:
                lua_pushnil(lua.State);
                break;
            case string text:
                PushString(lua.State, text);
                break;
            case LuaReference reference:
                reference.Push(lua);
                break;
            case ValueType:
                PushValue(lua, value);
                break;
            case byte[] bytes:
                PushBytes(lua.State, bytes);
                break;
            case Delegate { HasSingleTarget: true, Target: LuaFunction function }:
                function.Push(lua);
                break;
            case Type type:
                TypeConverter.Push(lua, type);
                break;
            default:
                lua.Env.Objects.Push(lua, value, ViewOf(lua, value));
                break;
        }
    }

    private static CollectionView? ViewOf(LuaStack lua, object value) => value switch
    {
        not ICollection => null,
        _ when lua.Env.Classes.IsScriptable(value.GetType()) => null,
        IDictionary => UntypedDictionaryView.Instance,
        IList => UntypedListView.Instance,
        _ => null,
    };

    private static void PushValue(LuaStack lua, object value)
    {
        // An enumeration has the type code of its numbers.
        switch (Convert.GetTypeCode(value))
        {
            case TypeCode.Boolean:
                BooleanConverter.Push(lua, (bool)value);
                break;
            case TypeCode.Char:
                CharConverter.Push(lua, (char)value);
                break;
            case TypeCode.UInt64:
                IntegerConverter<ulong>.Push(lua, Convert.ToUInt64(value));
                break;
            case >= TypeCode.SByte and <= TypeCode.Int64:
                lua_pushinteger(lua.State, Convert.ToInt64(value));
                break;
            case TypeCode.Single or TypeCode.Double or TypeCode.Decimal:
                lua_pushnumber(lua.State, Convert.ToDouble(value));
                break;
            case var _ when lua.Env.Classes.Get(lua, value.GetType()).Class is ScriptValueClass valueClass:
                valueClass.PushBoxed(lua, value);
                break;
            default:
                // Copies the box, so that the script cannot change the caller's structure.
                lua.Env.Objects.Push(lua, RuntimeHelpers.GetObjectValue(value));
                break;
        }
    }
}

/// <summary>Converts any value but nil.</summary>
public readonly struct ObjectConverter : IConverter<object>
{
    public static bool Is(LuaStack lua, int index) => !lua.IsNil(index);

    public static object Read(LuaStack lua, int index) => AnyConverter.Read(lua, index) ?? throw lua.Mismatch(index, "value");

    public static void Push(LuaStack lua, object? value) => AnyConverter.Push(lua, value);
}
