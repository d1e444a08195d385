using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Thrown while a member is being read, when it turns out that Lua cannot use it.</summary>
internal sealed class UnsupportedException(string reason) : Exception(reason);

/// <summary>The generator's diagnostics.</summary>
internal static class Problems
{
    private static readonly DiagnosticDescriptor s_Unsupported = new(
        "VURN001", "Cannot be exposed to scripts", "'{0}' cannot be exposed to scripts: {1}", "Scripting",
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>Why generated code cannot name the symbol.</summary>
    public static string WhyHidden(ISymbol symbol) => symbol.Locations[0].IsInSource
        ? "it is neither public nor internal"
        : $"it is not public in {symbol.ContainingAssembly.Name}";

    public static Diagnostic Unsupported(ISymbol symbol, string reason) => Diagnostic.Create(
        s_Unsupported, symbol.Locations.FirstOrDefault(place => place.IsInSource), symbol.ToDisplayString(), reason);
}
