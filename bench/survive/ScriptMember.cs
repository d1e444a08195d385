/*
 * Builds the list of script-reachable members by reading the annotation text of the binding's
 * reference line by line. A class heading sets the current owner, and the lines after it are
 * matched in turn as field, overload or operator until the next heading. Argument counts come from
 * splitting the written function types, so the result depends on the exact form of those lines.
 */
using System.Text.RegularExpressions;
using Vurn.Client;

namespace Vurn.Survive;

/// <summary>One member that scripts can reach, as the generated binding's reference lists it.</summary>
/// <param name="Kind">"method", "static method", "constructor", "property", "read-only property", "static property",
/// "static read-only property", "event", "indexer" or "operator".</param>
/// <param name="Arity">How many arguments it takes past its target.</param>
internal sealed partial record ScriptMember(string Class, string Name, string Kind, int Arity)
{
    /// <summary>Every member of every class in the binding's registry, in the reference's order.</summary>
    public static List<ScriptMember> All()
    {
        var registered = GameClient.ScriptApi.ClassNames.ToHashSet();
        List<ScriptMember> members = [];
        foreach (var (_, text) in ScriptBindings.Reference)
        {
            // Null until a heading names a registered class, and again after one that is not
            // registered, so the members listed under such a class are dropped.
            string? owner = null;
            foreach (string line in text.Split('\n'))
            {
                if (ClassLine.Match(line) is { Success: true } heading)
                    owner = registered.Contains(heading.Groups[1].Value) ? heading.Groups[1].Value : null;
                else if (owner is not null && Read(owner, line) is { } member)
                    members.Add(member);
            }
        }

        return members;
    }

    private static ScriptMember? Read(string owner, string line)
    {
        if (FieldLine.Match(line) is { Success: true } field)
        {
            string name = field.Groups[1].Value, type = field.Groups[2].Value, flags = field.Groups[3].Value;
            // The name and type are tested before the flags, because an indexer, event or function
            // would otherwise end up as a property.
            if (name.StartsWith('['))
                return new(owner, name, "indexer", 1);
            if (type.StartsWith("Event<"))
                return new(owner, name, "event", 1);
            if (type.StartsWith("fun("))
            {
                // An explicit first "self" is the target and is not counted: "fun(self: A, b: B)"
                // is a method of arity 1, "fun(b: B)" a static method of arity 1.
                var parameters = Parameters(type);
                return parameters is ["self", ..]
                    ? new(owner, name, "method", parameters.Count - 1)
                    : new(owner, name, "static method", parameters.Count);
            }

            string isStatic = flags.Contains("static") ? "static " : "";
            return new(owner, name, $"{isStatic}{(flags.Contains("read-only") ? "read-only " : "")}property", 0);
        }

        // Each overload gives an entry of its own under the same name; FuzzTrial merges them and
        // keeps the largest arity.
        if (OverloadLine.Match(line) is { Success: true } overload)
            return new(owner, "new", "constructor", Parameters(overload.Groups[1].Value).Count);
        if (OperatorLine.Match(line) is { Success: true } op)
            return new(owner, op.Groups[1].Value, "operator", 1);
        return null;
    }

    /// <summary>The names of a function type's parameters, from "fun(a: T, b: fun(c: U): V): W".</summary>
    private static List<string> Parameters(string functionType)
    {
        List<string> names = [];
        // Depth counts the brackets open inside the current parameter, so only a comma or
        // parenthesis at depth 0 ends one. In the example above, the parenthesis after U only
        // lowers depth to 0, the one after V ends b, and the names are a and b.
        int depth = 0, start = "fun(".Length;
        for (int i = start; i < functionType.Length; i++)
        {
            char c = functionType[i];
            if (c is '(' or '<' or '{')
                depth++;
            else if (c is ')' or '>' or '}' && depth > 0)
                depth--;
            else if (c is ',' or ')' && depth == 0)
            {
                string parameter = functionType[start..i].Trim();
                // Empty for "fun()", which therefore has no parameters.
                if (parameter.Length > 0)
                    names.Add(parameter.Split(':')[0].TrimEnd('?'));
                if (c == ')')
                    break;
                start = i + 1;
            }
        }

        return names;
    }

    [GeneratedRegex(@"^---@class ([\w.]+)")]
    private static partial Regex ClassLine { get; }

    /// <summary>
    /// The type match is lazy, so it stops at the first " # "; without one, the flags group is
    /// empty.
    /// </summary>
    [GeneratedRegex(@"^---@field (\S+) (.*?)(?: # (.*))?$")]
    private static partial Regex FieldLine { get; }

    [GeneratedRegex(@"^---@overload (fun\(.*)$")]
    private static partial Regex OverloadLine { get; }

    [GeneratedRegex(@"^---@operator (\w+)")]
    private static partial Regex OperatorLine { get; }
}
