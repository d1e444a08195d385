/*
 * Writes a static holder class with the C# wrappers through which Lua reaches one exposed type.
 * Write goes through the overloads, overload sets, properties, events and equality; each step
 * emits its methods at once and adds the matching ClassBuilder call to m_Listing. The List method
 * comes last, because it prints what the earlier steps collected. CallWriter and ChoiceWriter
 * supply the bodies for overloads, while the other wrappers are built here.
 */
using Microsoft.CodeAnalysis;
using static Vurn.Scripting.Generator.CodeWriter;

namespace Vurn.Scripting.Generator;

/// <summary>Writes the wrappers of one class, and the method that lists them when the class is first used.</summary>
internal sealed class ClassWriter(CodeWriter code, ExposedClass exposed)
{
    /// <summary>
    /// Calls on ClassBuilder as text, without the receiver and the semicolon. Nothing clears the
    /// list, so a writer serves for one call of Write.
    /// </summary>
    private readonly List<string> m_Listing = [];

    public void Write() => code.Block($"private static class {exposed.Holder}", () =>
    {
        // The unchecked cast lets a ulong constant above long.MaxValue compile: ulong.MaxValue is
        // listed as -1, which has the same bits.
        foreach (var value in exposed.EnumValues)
            m_Listing.Add($"Number({Quote(value.Name)}, unchecked((long){exposed.Type.Code()}.{value.Identifier()}))");

        foreach (var overload in exposed.Overloads)
            CallWriter.WriteWrapper(code, overload);
        // The overload wrappers above are what these sets call, either directly or through a
        // choosing wrapper.
        foreach (var set in OverloadSet.Of(exposed))
            WriteSet(set);
        foreach (var property in exposed.Properties)
            WriteProperty(property);
        foreach (var raised in exposed.Events)
            WriteEvent(raised);
        // The attribute names the method that decides equality. First throws during generation if
        // no exposed overload has that name.
        if (exposed.Export?.Named("Equality") is string equality)
            WriteEquality(exposed.Overloads.First(overload => overload.Name == equality));

        code.Block("public static void List(ClassBuilder builder)", () =>
            m_Listing.ForEach(call => code.Line($"builder.{call};")));
    });

    /// <summary>The expression for the object at stack index 1. That of a structure is the script's own copy.</summary>
    public static string Self(ITypeSymbol type) =>
        type.IsValueType ? $"StructConverter<{type.Code()}>.Self(lua, 1)" : $"ClassConverter<{type.Code()}>.Read(lua, 1)";

    private static string Literal(bool value) => value ? "true" : "false";

    /// <summary>
    /// Gives an expression that can be read, assigned or used with += and -=. For an instance
    /// member it includes reading the object from stack index 1.
    /// </summary>
    private string Access(ISymbol member)
    {
        if (member.IsStatic)
            return $"{member.ContainingType.Code()}.{member.Identifier()}";

        // The one question that a script may still ask of a destroyed object.
        if (member.Name == "IsDestroyed" && member.ContainingType.Is("Vurn.Engine", "EngineObject"))
            return $"ClassConverter<{exposed.Type.Code()}>.ReadEvenIfDestroyed(lua, 1).IsDestroyed";

        return $"{Self(exposed.Type)}.{member.Identifier()}";
    }

    private void WriteSet(OverloadSet set)
    {
        // A single overload needs no choice, so its own wrapper is listed. Otherwise ChoiceWriter
        // emits one into this same class and returns its bare name.
        string wrapper = set.Overloads.Count == 1 ? CallWriter.PathOf(set.Overloads[0]) : ChoiceWriter.Write(code, set);
        // In the method case, WriteEntry also emits code while the string is being built. This
        // must therefore run directly in the class body, outside any open block.
        m_Listing.Add(set.Kind switch
        {
            CallKind.Constructor => $"Constructor(&{wrapper}, {Quote(set.ParameterNames)})",
            CallKind.Operator => $"Metamethod({Quote(set.Name)}, &{wrapper}, \"\")",
            _ => $"Method({Quote(set.Name)}, &{WriteEntry(set, wrapper)}, {Quote(set.ParameterNames)})",
        });
    }

    // Methods are what scripts call in their inner loops, so each has an entry of its own that need not look up its wrapper.
    private string WriteEntry(OverloadSet set, string wrapper)
    {
        string name = $"Enter_{set.Name}";
        // The plain entry calls one fixed method without choosing, so it serves only a set of one
        // whose conversions are all plain.
        if (set.Overloads.Count == 1 && CallWriter.IsPlain(set.Overloads[0]))
        {
            CallWriter.WritePlainEntry(code, name, set.Overloads[0]);
            return name;
        }

        code.Line("[UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]");
        code.Block($"private static int {name}(nint state)", () =>
        {
            // No exception may leave a method that unmanaged code called. It is kept in a local so
            // that Raise runs after the catch block has ended.
            code.Line("global::System.Exception failure;");
            code.Line($"try {{ return {wrapper}(new LuaStack(state)); }}");
            code.Line("catch (global::System.Exception exception) { failure = exception; }");
            code.Line("return ManagedFunction.Raise(state, failure);");
        });
        return name;
    }

    private void WriteProperty(Property property)
    {
        var member = property.Symbol;
        bool isIndexer = property.Key is not null;
        string name = isIndexer ? "Item" : member.Name;
        // An indexer finds the object at index 1 and the key at 2.
        string target = isIndexer ? $"{Self(exposed.Type)}[{property.Key!.Converter}.Read(lua, 2)]" : Access(member);
        string arguments = $"{Quote(name)}, {Literal(member.IsStatic)}";
        // A copied property gets a view as its getter, but still falls through to the setter
        // below, so assigning the whole collection works too.
        if (property.Copied is { } element)
        {
            WriteCopied(property, element);
            m_Listing.Add($"Getter({arguments}, &Get_{name})");
        }
        else if (property.Getter is { } getter)
        {
            WriteOneLiner($"Get_{name}", $"{getter.Converter}.Push(lua, {target});", results: 1);
            m_Listing.Add(isIndexer ? "Metamethod(\"__index\", &Get_Item, \"self,key\")" : $"Getter({arguments}, &Get_{name})");
            // Lua's # operator is offered only if the class also has an indexer, as ByteBuffer
            // does with Length. The getter can serve unchanged because the operand is at index 1
            // too.
            if (name is "Count" or "Length" && exposed.Properties.Any(other => other.Key is not null))
                m_Listing.Add($"Metamethod(\"__len\", &Get_{name}, \"self\")");
        }

        if (property.Setter is { } setter)
        {
            // The new value is at index 3 after an indexer's key, otherwise at 2. That holds for
            // static properties as well, since their setters get a nil target first.
            WriteOneLiner($"Set_{name}", $"{target} = {setter.Converter}.Read(lua, {(isIndexer ? 3 : 2)});", results: 0);
            m_Listing.Add(isIndexer
                ? "Metamethod(\"__newindex\", &Set_Item, \"self,key,value\")"
                : $"Setter({arguments}, &Set_{name})");
        }
    }

    // The owner is read from the stack now, since the view reads and assigns the property later.
    private void WriteCopied(Property property, Conversion element)
    {
        var member = property.Symbol;
        string owner = member.IsStatic ? member.ContainingType.Code() : "owner";
        string access = $"{owner}.{member.Identifier()}";
        // Without a setter the view receives null. With one, the spread builds a new collection of
        // the property's type and assigns it whole.
        string set = property.Setter is null ? "null" : $"items => {access} = [.. items]";
        code.Wrapper($"Get_{member.Name}", () =>
        {
            // The lambdas below capture this local. Reading the stack inside them would fail, as
            // they run after this wrapper has returned.
            if (!member.IsStatic)
                code.Line($"var owner = {Self(exposed.Type)};");
            string name = Quote($"{exposed.Name}.{member.Name}");
            string changedBy = property.ChangedBy is { } method ? Quote($"{exposed.Name}.{method}") : "null";
            code.Line($"CopiedSequence<{element.TypeArguments}>.Push(lua, {name}, () => {access}, {set}, {changedBy});");
            code.Line("return 1;");
        });
    }

    private void WriteEvent(Event raised)
    {
        string name = raised.Symbol.Name;
        // Adding and removing each convert the Lua function anew. Removal still finds the handler
        // because delegates made from one function compare equal.
        string handler = $"{raised.Handler.Converter}.Read(lua, 2)";
        WriteOneLiner($"Add_{name}", $"{Access(raised.Symbol)} += {handler};", results: 0);
        WriteOneLiner($"Remove_{name}", $"{Access(raised.Symbol)} -= {handler};", results: 0);
        m_Listing.Add($"Event({Quote(name)}, {Literal(raised.Symbol.IsStatic)}, &Add_{name}, &Remove_{name})");
    }

    // Lua asks __eq about any two userdata, so a different type is an answer here and not an error.
    private void WriteEquality(Overload equality)
    {
        string converter = equality.Inputs[0].Conversion.Converter;
        code.Wrapper("AreEqual", () =>
        {
            // The overload's wrapper runs only once both operands pass the test of its first
            // parameter's converter.
            code.Line($"if ({converter}.Is(lua, 1) && {converter}.Is(lua, 2)) return {equality.Wrapper}(lua);");
            // Returning no values makes Lua take the comparison as false.
            code.Line("return 0;");
        });
        m_Listing.Add("Metamethod(\"__eq\", &AreEqual, \"\")");
    }

    /// <summary>
    /// The results argument must equal the number of values that the statement pushes: 1 for a
    /// getter, 0 for setters and event accessors.
    /// </summary>
    private void WriteOneLiner(string name, string statement, int results) => code.Wrapper(name, () =>
    {
        code.Line(statement);
        code.Line($"return {results};");
    });
}
