namespace Vurn.Scripting.Generator;

/// <summary>The C# operators that Lua has too. Equality is the run time's, which every structure gets.</summary>
internal static class Operators
{
    private static readonly Dictionary<string, (string Metamethod, string Sign)> s_ByMethod = new()
    {
        ["op_Addition"] = ("__add", "+"),
        ["op_Subtraction"] = ("__sub", "-"),
        ["op_Multiply"] = ("__mul", "*"),
        ["op_Division"] = ("__div", "/"),
        ["op_Modulus"] = ("__mod", "%"),
        ["op_UnaryNegation"] = ("__unm", "-"),
    };

    public static string? Metamethod(string method) => s_ByMethod.TryGetValue(method, out var found) ? found.Metamethod : null;

    public static string Sign(string method) => s_ByMethod[method].Sign;
}
