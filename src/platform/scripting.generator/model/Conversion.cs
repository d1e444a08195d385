namespace Vurn.Scripting.Generator;

/// <summary>The kinds of parameter, in the order in which overloads are tried: the more specific first.</summary>
internal enum Rank
{
    Boolean,
    Integer,
    LongInteger,
    Double,
    Float,
    Char,
    String,
    Bytes,

    /// <summary>A class comes this much earlier for each of its base classes, which leaves room for any hierarchy.</summary>
    Class = 100,
    Type,
    Sequence,
    Dictionary,
    Table,
    Delegate,
    Function,
    Any,
}

/// <summary>How values of one C# type cross the boundary.</summary>
internal sealed class Conversion(
    string type, string converter, string luaType, Rank rank, bool acceptsNil = false, bool isPlain = false)
{
    /// <summary>The C# type that the converter reads.</summary>
    public string Type => type;

    /// <summary>The run-time converter, as generated code names it.</summary>
    public string Converter => converter;

    /// <summary>The type in the language server's notation.</summary>
    public string LuaType => luaType;

    public Rank Rank => rank;

    public bool AcceptsNil => acceptsNil;

    /// <summary>A boolean or a number: its converter's TryRead never throws, and its Push never allocates.</summary>
    public bool IsPlain => isPlain;

    /// <summary>The type arguments by which generic run-time code takes the conversion.</summary>
    public string TypeArguments => $"{type}, {converter}";

    /// <summary>The Lua type, in a form that can take a suffix or stand in a list.</summary>
    public string EnclosedLuaType => luaType.StartsWith("fun(") ? $"({luaType})" : luaType;

    public Conversion OrNil(string nullableType, string nullableConverter) =>
        new(nullableType, nullableConverter, EnclosedLuaType + "?", rank, acceptsNil: true);
}
