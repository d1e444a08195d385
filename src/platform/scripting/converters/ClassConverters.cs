using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using static Vurn.Scripting.Lua;

namespace Vurn.Scripting;

/// <summary>Converts objects of a class or an interface. A destroyed object is refused.</summary>
public readonly struct ClassConverter<T> : IConverter<T> where T : class
{
    public static bool Is(LuaStack lua, int index) => ObjectRegistry.At(lua, index).Target is T;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T Read(LuaStack lua, int index) =>
        TryRead(lua, index, out var value) ? value : throw lua.Mismatch(index, typeof(T));

    /// <summary>Reads the object if it is of the class and not destroyed, and never throws.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryRead(LuaStack lua, int index, [NotNullWhen(true)] out T? value)
    {
        ref readonly var slot = ref ObjectRegistry.At(lua, index);
        value = slot.Target as T;
        return value is not null && slot.Destructible is not { IsDestroyed: true };
    }

    public static T ReadEvenIfDestroyed(LuaStack lua, int index) =>
        ObjectRegistry.At(lua, index).Target as T ?? throw lua.Mismatch(index, typeof(T));

    public static void Push(LuaStack lua, T? value)
    {
        if (value is null)
            lua_pushnil(lua.State);
        else
            lua.Env.Objects.Push(lua, value);
    }
}

/// <summary>Converts objects for members that expect missing ones: nil is null, and a destroyed object is let through.</summary>
public readonly struct OptionalClassConverter<T> : IConverter<T?> where T : class
{
    public static bool Is(LuaStack lua, int index) => lua.IsNil(index) || ClassConverter<T>.Is(lua, index);

    public static T? Read(LuaStack lua, int index) => lua.IsNil(index) ? null : ClassConverter<T>.ReadEvenIfDestroyed(lua, index);

    public static void Push(LuaStack lua, T? value) => ClassConverter<T>.Push(lua, value);
}

/// <summary>Converts structures by value: each push makes a copy that belongs to the script.</summary>
public readonly unsafe struct StructConverter<T> : IConverter<T> where T : struct
{
    public static bool Is(LuaStack lua, int index) => !Unsafe.IsNullRef(ref Find(lua, index));

    public static T Read(LuaStack lua, int index) => Self(lua, index);

    /// <summary>The script's own copy, for members that change it.</summary>
    public static ref T Self(LuaStack lua, int index)
    {
        ref var value = ref Find(lua, index);
        if (Unsafe.IsNullRef(ref value))
            throw lua.Mismatch(index, typeof(T));
        return ref value;
    }

    public static void Push(LuaStack lua, T value)
    {
        var boundClass = lua.Env.Classes.Get(lua, typeof(T));
        if (boundClass.Class is not ScriptValueClass)
        {
            // The managed collector has to see the references in it, so it stays on the managed heap.
            lua.Env.Objects.Push(lua, value);
            return;
        }

        var data = UserData.Push(lua, boundClass, Unsafe.SizeOf<T>());
        *data = new UserData { Tag = UserData.ValueTag, Id = boundClass.Id, TypeHandle = typeof(T).TypeHandle.Value };
        Unsafe.WriteUnaligned(data + 1, value);
    }

    private static ref T Find(LuaStack lua, int index)
    {
        var data = UserData.At(lua, index, UserData.ValueTag);
        if (data != null && data->TypeHandle == typeof(T).TypeHandle.Value)
            return ref Unsafe.AsRef<T>(data + 1);

        object? boxed = ObjectRegistry.At(lua, index).Target;
        return ref boxed is T ? ref Unsafe.Unbox<T>(boxed) : ref Unsafe.NullRef<T>();
    }
}

/// <summary>Converts a type to and from its class table.</summary>
public readonly struct TypeConverter : IConverter<Type>
{
    public static bool Is(LuaStack lua, int index) => Find(lua, index) is not null;

    public static Type Read(LuaStack lua, int index) => Find(lua, index) ?? throw lua.Mismatch(index, "class");

    public static void Push(LuaStack lua, Type? value)
    {
        if (value is null || !lua.Env.Classes.TryPushClassTable(lua, value))
            ClassConverter<Type>.Push(lua, value);
    }

    private static Type? Find(LuaStack lua, int index) =>
        lua.Env.Classes.ToType(lua, index) ?? ObjectRegistry.At(lua, index).Target as Type;
}

/// <summary>Lets another converter of a reference type read nil as null.</summary>
public readonly struct OptionalConverter<T, TConverter> : IConverter<T?> where T : class where TConverter : IConverter<T>
{
    public static bool Is(LuaStack lua, int index) => lua.IsNil(index) || TConverter.Is(lua, index);

    public static T? Read(LuaStack lua, int index) => lua.IsNil(index) ? null : TConverter.Read(lua, index);

    public static void Push(LuaStack lua, T? value) => TConverter.Push(lua, value!);
}

/// <summary>Converts a nullable value type, with nil for null.</summary>
public readonly struct NullableConverter<T, TConverter> : IConverter<T?> where T : struct where TConverter : IConverter<T>
{
    public static bool Is(LuaStack lua, int index) => lua.IsNil(index) || TConverter.Is(lua, index);

    public static T? Read(LuaStack lua, int index) => lua.IsNil(index) ? null : TConverter.Read(lua, index);

    public static void Push(LuaStack lua, T? value)
    {
        if (value is { } present)
            TConverter.Push(lua, present);
        else
            lua_pushnil(lua.State);
    }
}
