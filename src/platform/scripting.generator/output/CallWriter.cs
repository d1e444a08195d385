using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Writes the wrapper of one overload: read the arguments, call, push the result and the out and ref values.</summary>
internal static class CallWriter
{
    // Lua grants a wrapper 20 stack slots, and converters need some for themselves.
    private const int ResultsWithoutReserving = 8;

    public static string PathOf(Overload overload) => $"{overload.Owner.Holder}.{overload.Wrapper}";

    public static string Modifier(RefKind kind) => kind switch
    {
        RefKind.None => "",
        RefKind.Ref => "ref ",
        RefKind.Out => "out ",
        _ => "in ",
    };

    public static void WriteWrapper(CodeWriter code, Overload overload) => code.Wrapper(overload.Wrapper, () =>
    {
        if (overload.Kind == CallKind.Method && !overload.Symbol.IsStatic)
        {
            string byReference = overload.Owner.Type.IsValueType ? "ref " : "";
            code.Line($"{byReference}var self = {byReference}{ClassWriter.Self(overload.Owner.Type)};");
        }

        foreach (var parameter in overload.Parameters)
        {
            int index = overload.FirstIndex + overload.Inputs.IndexOf(parameter);
            string value = parameter.IsInput ? $" = {Read(parameter, index)}" : "";
            code.Line($"{parameter.Type.Code()} {Local(parameter)}{value};");
        }

        code.Line($"{(overload.Result is null ? "" : "var result = ")}{Call(overload)};");
        WriteResults(code, overload);
    });

    /// <summary>Whether an entry can read every argument and push every result without throwing: booleans and numbers, and
    /// the object that a method of a class is called on.</summary>
    public static bool IsPlain(Overload overload) =>
        overload.Kind == CallKind.Method
        && (overload.Symbol.IsStatic || !overload.Owner.Type.IsValueType)
        && overload.Inputs.Skip(overload.Symbol.IsStatic ? 0 : 1)
            .All(input => input is { IsParams: false, Default: null, Conversion.IsPlain: true })
        && overload.Results.All(result => result.IsPlain)
        && overload.Results.Count() <= ResultsWithoutReserving;

    // The compiler does not inline a call into Lua inside a try block. So only the method is called in one, while reading and
    // pushing, which cannot throw, stay outside it. What cannot be read goes to the wrapper, which names the wrong argument.
    public static void WritePlainEntry(CodeWriter code, string name, Overload overload)
    {
        code.Line("[UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]");
        code.Block($"private static int {name}(nint state)", () =>
        {
            code.Line("var lua = new LuaStack(state);");
            code.Line("global::System.Exception failure;");
            string[] reads = [.. overload.Inputs.Select(TryRead)];
            if (reads.Length > 0)
            {
                code.Line($"if ({string.Join(" || ", reads)})");
                code.Line("    goto Checked;");
            }

            foreach (var parameter in overload.Parameters.Where(parameter => !parameter.IsInput))
                code.Line($"{parameter.Type.Code()} {Local(parameter)};");
            if (overload.Result is not null)
                code.Line($"{overload.Symbol.ReturnType.Code()} result;");

            code.Line($"try {{ {(overload.Result is null ? "" : "result = ")}{Call(overload)}; }}");
            code.Line("catch (global::System.Exception exception) { failure = exception; goto Raise; }");
            WriteResults(code, overload);
            if (reads.Length > 0)
            {
                code.Line("Checked:");
                code.Line($"try {{ return {PathOf(overload)}(lua); }}");
                code.Line("catch (global::System.Exception exception) { failure = exception; }");
            }

            code.Line("Raise: return ManagedFunction.Raise(state, failure);");
        });

        string TryRead(Parameter input, int position)
        {
            string local = position == 0 && !overload.Symbol.IsStatic ? "self" : Local(input);
            int index = overload.FirstIndex + position;
            return $"!{input.Conversion.Converter}.TryRead(lua, {index}, out {input.Type.Code()} {local})";
        }
    }

    private static string Local(Parameter parameter) => "_" + parameter.Name;

    private static string Read(Parameter parameter, int index)
    {
        var conversion = parameter.Conversion;
        if (parameter.IsParams)
            return $"Params<{conversion.TypeArguments}>.Read(lua, {index})";

        string read = $"{conversion.Converter}.Read(lua, {index})";
        if (parameter.Default is null)
            return read;

        // Where nil is a value of its own, only leaving the argument out asks for the default.
        return $"{(conversion.AcceptsNil ? $"lua.Count < {index}" : $"lua.IsNil({index})")} ? {parameter.Default} : {read}";
    }

    private static string Call(Overload overload)
    {
        var method = overload.Symbol;
        string[] arguments = [.. overload.Parameters.Select(parameter => Modifier(parameter.RefKind) + Local(parameter))];
        string list = string.Join(", ", arguments);
        string[] operands = [.. overload.Parameters.Select(Local)];
        return overload.Kind switch
        {
            CallKind.Constructor => $"new {method.ContainingType.Code()}({list})",
            CallKind.Operator when operands.Length == 1 => Operators.Sign(method.Name) + operands[0],
            CallKind.Operator => $"{operands[0]} {Operators.Sign(method.Name)} {operands[1]}",
            _ => $"{(method.IsStatic ? method.ContainingType.Code() : "self")}.{method.Identifier()}({list})",
        };
    }

    private static void WriteResults(CodeWriter code, Overload overload)
    {
        int count = overload.Results.Count();
        if (count > ResultsWithoutReserving)
            code.Line($"lua.Reserve({count + ResultsWithoutReserving});");
        if (overload.Result is { } result)
            code.Line($"{result.Converter}.Push(lua, result);");
        foreach (var parameter in overload.Parameters.Where(parameter => parameter.IsOutput))
            code.Line($"{parameter.Conversion.Converter}.Push(lua, {Local(parameter)});");
        code.Line($"return {count};");
    }
}
