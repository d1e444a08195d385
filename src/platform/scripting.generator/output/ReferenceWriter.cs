/*
 * Turns exposed classes, enums and callbacks into Lua annotation text. Describe picks the enum or
 * class form and joins its lines; members pass through the private Describe overloads, which share
 * ParameterList, FunctionType and Notes. ParameterList also supplies the signatures in the error
 * that ChoiceWriter emits when no overload fits, so a change to its format shows up there too.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Describes classes in the annotations of the Lua language server, one line a member.</summary>
internal static class ReferenceWriter
{
    /// <summary>
    /// The empty last line makes the text end with a line break.
    /// </summary>
    public const string Heading = """
        ---@meta
        -- Everything that scripts can reach. Generated from the [Scriptable] marks: run docs/update-script-api.sh.

        ---A class table, such as Engine.Transform, standing for its type.
        ---@alias Class table

        ---@class Event<F>: { Add: fun(self: Event<F>, handler: F), Remove: fun(self: Event<F>, handler: F) }

        """;

    /// <summary>
    /// The Lua keywords that C# does not reserve. The others, such as for and while, are reserved
    /// in C# too, so a parameter could bear one only with an @.
    /// </summary>
    private static readonly HashSet<string> s_Keywords =
        ["and", "elseif", "end", "function", "local", "nil", "not", "or", "repeat", "then", "until"];

    public static string Describe(ExposedClass exposed) =>
        string.Join("\n", exposed.Type.TypeKind == TypeKind.Enum ? DescribeEnum(exposed) : DescribeClass(exposed)) + "\n";

    /// <summary>
    /// Seen from the Lua function: it receives the inputs and returns the result and the outputs. A
    /// ref parameter therefore appears on both sides.
    /// </summary>
    public static string FunctionType(Callback callback) => FunctionType(
        ParameterList(callback.Parameters.Where(parameter => parameter.IsInput)),
        Parameter.Outputs(callback.Result, callback.Parameters));

    public static string ParameterList(IEnumerable<Parameter> inputs) => string.Join(", ", inputs.Select(input =>
    {
        // A keyword would break the annotation, so a parameter named end is shown as end_.
        string name = s_Keywords.Contains(input.Name) ? input.Name + "_" : input.Name;
        // An optional parameter carries its question mark on the name, so one at the end of the
        // type is dropped: count?: T, not count?: T?.
        string type = input.IsOptional ? input.Conversion.EnclosedLuaType.TrimEnd('?') : input.Conversion.EnclosedLuaType;
        return $"{(input.IsParams ? "..." : input.IsOptional ? name + "?" : name)}: {type}";
    }));

    private static string FunctionType(string parameters, IEnumerable<Conversion> results)
    {
        string types = string.Join(", ", results.Select(result => result.EnclosedLuaType));
        return types == "" ? $"fun({parameters})" : $"fun({parameters}): {types}";
    }

    private static IEnumerable<string> DescribeEnum(ExposedClass exposed)
    {
        yield return $"---@enum {exposed.Name}";
        yield return $"{exposed.Name} = {{";
        foreach (var value in exposed.EnumValues)
            yield return $"    {value.Name} = {Convert.ToString(value.ConstantValue, CultureInfo.InvariantCulture)},";
        yield return "}";
    }

    private static IEnumerable<string> DescribeClass(ExposedClass exposed)
    {
        yield return exposed.Base is null ? $"---@class {exposed.Name}" : $"---@class {exposed.Name}: {exposed.Base.Name}";

        // Sorted, because a compiled assembly and its source list members in different orders.
        var members = exposed.Properties.Select(Describe)
            .Concat(exposed.Events.Select(Describe))
            .Concat(exposed.Overloads.Select(Describe).OfType<string>());
        // Overloads whose C# types share their Lua types give equal lines, and Distinct keeps one.
        // Ordinal order does not depend on the culture of the machine.
        foreach (string line in members.Distinct().OrderBy(line => line, StringComparer.Ordinal))
            yield return line;

        yield return $"{exposed.Name} = {{}}";
    }

    private static string Describe(Property property)
    {
        // An indexer has no name to show, so its key type stands in brackets instead.
        string name = property.Key is { } key ? $"[{key.LuaType}]" : property.Symbol.Name;
        // A property with only a setter is described by the type that it accepts. One of the two
        // must exist.
        string type = (property.Getter ?? property.Setter)!.LuaType;
        string? access = property.Setter is null ? "read-only" : null;
        return $"---@field {name} {type}{Notes(property.Symbol, access, property.Copied is null ? null : "a copy")}";
    }

    private static string Describe(Event raised) =>
        $"---@field {raised.Symbol.Name} Event<{raised.Handler.LuaType}>{Notes(raised.Symbol)}";

    /// <summary>
    /// Null notes are dropped, so callers can pass a condition's result directly. A static property
    /// without a setter ends in " # static, read-only".
    /// </summary>
    private static string Notes(ISymbol member, params string?[] more)
    {
        string notes = string.Join(", ", more.Prepend(member.IsStatic ? "static" : null).OfType<string>());
        return notes == "" ? "" : " # " + notes;
    }

    private static string? Describe(Overload overload)
    {
        string function = FunctionType(ParameterList(overload.Inputs), overload.Results);
        if (overload.Kind != CallKind.Operator)
            return overload.Kind == CallKind.Method ? $"---@field {overload.Name} {function}" : $"---@overload {function}";

        // The notation only has operators whose left operand is the class itself.
        if (overload.Inputs[0].Conversion.LuaType != overload.Owner.Name)
            return null;

        // A unary operator has no operand in parentheses. Trimming the underscores turns a
        // metamethod name such as __add into add.
        string operand = overload.Inputs.Count > 1 ? $"({overload.Inputs[1].Conversion.LuaType})" : "";
        return $"---@operator {overload.Name.TrimStart('_')}{operand}: {overload.Result!.LuaType}";
    }
}
