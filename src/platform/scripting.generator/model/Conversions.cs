/*
 * Maps a C# type to the converter, Lua type and overload rank with which its values cross. For
 * deals with null and leaves the rest to ForPresent, which tries built-in types, arrays,
 * enumerations, delegates and collections before it settles for an object. Elements, keys and
 * delegate signatures lead back into For, so nested types are worked out recursively. Delegates
 * also add to Callbacks, which is complete once every member has been converted. The dictionary of
 * classes is shared with the caller and must be filled first, because an exposed class is named
 * and treated differently from an unknown one.
 */
using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Finds the conversion of each type, and collects the delegate types that it meets on the way.</summary>
internal sealed class Conversions(Dictionary<ISymbol, ExposedClass> classes)
{
    /// <summary>
    /// A missing key means not met yet or failed, null means being worked out, and a conversion
    /// means done. The default comparer ignores nullable annotations.
    /// </summary>
    private readonly Dictionary<ISymbol, Conversion?> m_Delegates = new(SymbolEqualityComparer.Default);

    public List<Callback> Callbacks { get; } = [];

    public static ITypeSymbol? ElementOfSpanOrArray(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => array.ElementType,
        INamedTypeSymbol span when span.Is("System", "ReadOnlySpan`1") => span.TypeArguments[0],
        _ => null,
    };

    /// <param name="allowNull">Overrides what the nullable annotation of a reference type says.</param>
    /// <exception cref="UnsupportedException">Lua has no form for the type.</exception>
    public Conversion For(ITypeSymbol type, bool? allowNull = null)
    {
        if (type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable)
        {
            // The type argument supplies the converter and the rank: for a nullable int, "integer"
            // becomes "integer?" and the rank stays Integer. OrNil does not carry IsPlain over.
            var inner = ForPresent(nullable.TypeArguments[0]);
            return inner.OrNil(type.Code(), $"NullableConverter<{inner.TypeArguments}>");
        }

        var present = ForPresent(type);
        // A value type ignores allowNull. A reference type takes nil unless it is annotated as not
        // null, so code compiled without annotations counts as allowing it.
        if (type.IsValueType || !(allowNull ?? type.NullableAnnotation != NullableAnnotation.NotAnnotated))
            return present;

        // The Lua type "any" covers nil already, so it gets its own converter and no "?" suffix.
        if (present.Rank == Rank.Any)
            return new Conversion("object", "AnyConverter", "any", Rank.Any, acceptsNil: true);

        // The test relies on the converter name that ForObject builds; renaming it there would
        // send classes to OptionalConverter instead.
        return present.OrNil(present.Type, present.Converter.StartsWith("ClassConverter<")
            ? $"OptionalClassConverter<{present.Type}>"
            : $"OptionalConverter<{present.TypeArguments}>");
    }

    /// <summary>Like <see cref="For"/>, but a wrapper may also take a read-only span, which it reads as an array.</summary>
    public Conversion ForParameter(IParameterSymbol parameter)
    {
        // A delegate's parameters travel the other way, from C# to the script, and ref or out ones
        // travel back, so neither gets the span treatment. A span there reaches ForPresent, which
        // refuses it.
        bool isPassedIn = parameter.RefKind == RefKind.None && parameter.ContainingType.TypeKind != TypeKind.Delegate;
        // Passing null rather than false leaves the annotation in charge, so AllowsNull can widen
        // what a parameter takes but not narrow it.
        if (!isPassedIn || !parameter.Type.IsRefLikeType || ElementOfSpanOrArray(parameter.Type) is not { } element)
            return For(parameter.Type, parameter.AllowsNull() ? true : null);

        // A span of char is read as a string and a span of byte through BytesConverter; other
        // elements make a sequence.
        return element.SpecialType == SpecialType.System_Char ? ForString() : ForArray(element);
    }

    /// <summary>The conversion of a type whose values scripts hold as objects.</summary>
    public Conversion ForObject(INamedTypeSymbol type) => new(
        type.Code(),
        $"{(type.IsValueType ? "Struct" : "Class")}Converter<{type.Code()}>",
        type.BaseTypes().Prepend(type).Select(NameOf).FirstOrDefault(name => name is not null) ?? "userdata",
        Rank.Class - type.BaseTypes().Count());

    private static Conversion ForString() => new("string", "StringConverter", "string", Rank.String);

    private static Conversion? ForBuiltIn(ITypeSymbol type)
    {
        string code = type.Code();
        // The range relies on the order of the SpecialType values and covers sbyte, byte, short,
        // ushort, int and uint. The 64-bit types stand apart to get a later rank. Null sends the
        // caller on to the other kinds of type.
        return type.SpecialType switch
        {
            SpecialType.System_Boolean => new(code, "BooleanConverter", "boolean", Rank.Boolean, isPlain: true),
            SpecialType.System_Char => new(code, "CharConverter", "string", Rank.Char),
            >= SpecialType.System_SByte and <= SpecialType.System_UInt32 =>
                new(code, $"IntegerConverter<{code}>", "integer", Rank.Integer, isPlain: true),
            SpecialType.System_Int64 or SpecialType.System_UInt64 =>
                new(code, $"IntegerConverter<{code}>", "integer", Rank.LongInteger, isPlain: true),
            SpecialType.System_Single => new(code, "FloatConverter<float>", "number", Rank.Float, isPlain: true),
            SpecialType.System_Double => new(code, "FloatConverter<double>", "number", Rank.Double, isPlain: true),

            // A decimal overflows on reading a number beyond its range.
            SpecialType.System_Decimal => new(code, "FloatConverter<decimal>", "number", Rank.Double),
            SpecialType.System_String => ForString(),
            SpecialType.System_Object => new(code, "ObjectConverter", "any", Rank.Any),
            _ when type.Is("System", "Type") => new(code, "TypeConverter", "Class", Rank.Type),
            _ when type.Is("Vurn.Scripting", "LuaTable") => new(code, "TableConverter", "table", Rank.Table),
            _ when type.Is("Vurn.Scripting", "LuaFunction") => new(code, "FunctionConverter", "function", Rank.Function),
            _ => null,
        };
    }

    /// <summary>
    /// Null for a type that is not exposed: an enumeration then shows as "integer", while an object
    /// tries its base types before it becomes "userdata".
    /// </summary>
    private string? NameOf(ITypeSymbol type) => classes.TryGetValue(type, out var exposed) ? exposed.Name : null;

    /// <summary>
    /// Built-in types must come first, as a string would otherwise pass for a sequence of
    /// characters. Arrays of several dimensions, tuples, native integers and ref-like types match
    /// no case and throw.
    /// </summary>
    private Conversion ForPresent(ITypeSymbol type) => ForBuiltIn(type) ?? type switch
    {
        IArrayTypeSymbol { IsSZArray: true } array => ForArray(array.ElementType),
        INamedTypeSymbol { EnumUnderlyingType: { } number } => new(
            type.Code(),
            $"EnumConverter<{type.Code()}, {number.Code()}>",
            NameOf(type) ?? "integer",
            Rank.Integer,
            isPlain: true),
        INamedTypeSymbol { TypeKind: TypeKind.Delegate } callback => ForDelegate(callback),
        INamedTypeSymbol { IsRefLikeType: false, IsNativeIntegerType: false, IsTupleType: false } named =>
            ForCollection(named) ?? ForObject(named),
        _ => throw new UnsupportedException($"Lua has no form for '{type.ToDisplayString()}'"),
    };

    private Conversion ForArray(ITypeSymbol element) => element.SpecialType == SpecialType.System_Byte
        ? new Conversion("byte[]", "BytesConverter", "string", Rank.Bytes)
        : ForSequence(element.Code() + "[]", element);

    private Conversion ForSequence(string code, ITypeSymbol elementType)
    {
        var element = For(elementType);
        // The parentheses keep a suffix with its element: an array of nullable int is
        // "(integer?)[]", whereas "integer?[]" would be ambiguous. EnclosedLuaType does the same
        // for functions.
        string luaType = element.LuaType.EndsWith("?") ? $"({element.LuaType})[]" : element.EnclosedLuaType + "[]";
        return new Conversion(code, $"SequenceConverter<{code}, {element.TypeArguments}>", luaType, Rank.Sequence);
    }

    private Conversion? ForCollection(INamedTypeSymbol type)
    {
        // An exposed class stays an object even if it can be enumerated, so that scripts keep its
        // members.
        if (type.IsValueType || classes.ContainsKey(type))
            return null;

        // Dictionaries are looked for first because they are enumerable too and would end up as
        // sequences of pairs. Null means no collection, and the type is handled as an object.
        if ((type.CollectionArguments("IReadOnlyDictionary`2") ?? type.CollectionArguments("IDictionary`2")) is not { } entry)
            return type.CollectionArguments("IEnumerable`1") is { } element ? ForSequence(type.Code(), element[0]) : null;

        // A Lua table cannot have nil as a key, whatever the annotation says.
        var key = For(entry[0], allowNull: false);
        var value = For(entry[1]);
        return new Conversion(
            type.Code(),
            $"DictionaryConverter<{type.Code()}, {key.Type}, {value.Type}, {key.Converter}, {value.Converter}>",
            $"table<{key.LuaType}, {value.LuaType}>",
            Rank.Dictionary);
    }

    // One factory serves a delegate type however it is annotated, so that one function always gives equal delegates.
    private Conversion ForDelegate(INamedTypeSymbol type)
    {
        if (m_Delegates.TryGetValue(type, out var known))
            return known ?? throw new UnsupportedException($"'{type.ToDisplayString()}' takes or returns itself");

        // Marks the type as in progress. If its signature leads back to it, the lookup above finds
        // null and throws instead of recursing without end.
        m_Delegates[type] = null;
        try
        {
            return m_Delegates[type] = AddCallback(type, type.DelegateInvokeMethod!);
        }
        catch (UnsupportedException)
        {
            // Without this the null would remain, and a later use would be told that the type
            // takes itself, whatever the real cause was.
            m_Delegates.Remove(type);
            throw;
        }
    }

    private Conversion AddCallback(INamedTypeSymbol type, IMethodSymbol invoke)
    {
        if (invoke.RefKind != RefKind.None)
            throw new UnsupportedException($"'{type.ToDisplayString()}' returns a reference");

        // Reading a parameter may itself register callbacks, so this has to precede the numbering
        // below.
        List<Parameter> parameters = [.. invoke.Parameters.Select(parameter => new Parameter(parameter, this))];
        // A void delegate has no result conversion. For other types but bool, a reference result
        // may be nil even where C# says it is not null, and a value type still needs a value.
        var result = invoke.ReturnType.SpecialType switch
        {
            SpecialType.System_Void => null,
            SpecialType.System_Boolean => new Conversion("bool", "ConditionConverter", "boolean?", Rank.Boolean),
            _ => For(invoke.ReturnType, allowNull: true),
        };

        // The count is the next free number, so the callback must be added before another is
        // named. If a delegate takes a new delegate type and none exist yet, the inner one ends in
        // Factory0 and the outer one in Factory1.
        var callback = new Callback(type, $"{type.Name}Factory{Callbacks.Count}", result, parameters);
        Callbacks.Add(callback);
        return new Conversion(
            type.Code(),
            $"DelegateConverter<{type.Code()}, ScriptCallbacks.{callback.Factory}>",
            ReferenceWriter.FunctionType(callback),
            Rank.Delegate);
    }
}
