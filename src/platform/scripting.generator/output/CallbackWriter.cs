/*
 * Writes the C# class ScriptCallbacks, through which Lua functions become delegates. For each
 * callback, Write emits a branch in Create, a factory struct and an extension method on
 * LuaFunction, tied together by the name in Factory. That method pushes the arguments, invokes the
 * function, then copies its results to the ref and out parameters and the return value.
 */
using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Writes, for each delegate type, the method that calls a Lua function and the factory of its delegates.</summary>
internal static class CallbackWriter
{
    public static void Write(CodeWriter code, List<Callback> callbacks) => code.Block("file static class ScriptCallbacks", () =>
    {
        code.Block("public static global::System.Delegate Create(global::System.Type type, LuaFunction function)", () =>
        {
            foreach (var callback in callbacks)
                code.Line($"if (type == typeof({callback.Type.Code()})) return {callback.Factory}.Create(function);");
            // A delegate type that no branch matches exactly gives null.
            code.Line("return null;");
        });

        foreach (var callback in callbacks)
        {
            // A delegate over an extension method has the function as its target, so those of one function are equal.
            string type = callback.Type.Code();
            code.Block($"public readonly struct {callback.Factory} : ICallbackFactory<{type}>", () =>
                code.Line($"public static {type} Create(LuaFunction function) => new(function.Call{callback.Factory});"));
            WriteCall(code, callback);
        }
    });

    private static void WriteCall(CodeWriter code, Callback callback)
    {
        var declarations = callback.Parameters.Select((p, i) => $"{CallWriter.Modifier(p.RefKind)}{p.Type.Code()} a{i}");
        string parameters = string.Join(", ", declarations.Prepend("this LuaFunction function"));
        code.Block($"private static {callback.Result?.Type ?? "void"} Call{callback.Factory}({parameters})", () =>
        {
            code.Line($"using var call = function.BeginCall({callback.Parameters.Count});");
            for (int i = 0; i < callback.Parameters.Count; i++)
                code.Line(PassArgument(callback.Parameters[i], $"a{i}"));

            // Lua results count from 1. A return value takes position 1, so ref and out values
            // start at 2, or at 1 for void. A delegate that returns a value and has two outputs
            // asks for 2 - 1 + 2 = 3 results and reads the outputs from 2 and 3.
            int next = callback.Result is null ? 1 : 2;
            code.Line($"bool succeeded = call.Invoke({next - 1 + callback.Parameters.Count(parameter => parameter.IsOutput)});");
            // When the call fails, a ref argument keeps the caller's value and an out argument the
            // default that PassArgument gave it.
            for (int i = 0; i < callback.Parameters.Count; i++)
            {
                if (callback.Parameters[i].IsOutput)
                    code.Line($"if (succeeded) a{i} = call.Result<{callback.Parameters[i].Conversion.TypeArguments}>({next++});");
            }

            if (callback.Result is { } result)
                code.Line($"return succeeded ? call.Result<{result.TypeArguments}>(1) : default;");
        });
    }

    /// <summary>
    /// An out parameter pushes nothing but must be assigned here, since the later assignment
    /// depends on success and C# demands one on each path.
    /// </summary>
    private static string PassArgument(Parameter parameter, string name) => parameter switch
    {
        { RefKind: RefKind.Out } => $"{name} = default;",
        { IsParams: true } => $"call.PushAll<{parameter.Conversion.TypeArguments}>({name});",
        _ => $"{parameter.Conversion.Converter}.Push(call.Stack, {name});",
    };
}
