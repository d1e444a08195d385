using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Vurn.Scripting.Generator;

/// <summary>Questions about symbols that the compiler's interfaces do not answer directly.</summary>
internal static class Symbols
{
    /// <summary>The type as generated code writes it, without nullable annotations.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The member's name as generated code writes it.</summary>
    public static string Identifier(this ISymbol member) =>
        SyntaxFacts.GetKeywordKind(member.Name) == SyntaxKind.None ? member.Name : "@" + member.Name;

    public static bool Is(this ITypeSymbol type, string space, string name) =>
        type.MetadataName == name && type.ContainingNamespace?.ToDisplayString() == space;

    public static IEnumerable<AttributeData> Attributes(this ISymbol symbol, string name) =>
        symbol.GetAttributes().Where(attribute => attribute.AttributeClass?.Name == name);

    public static bool IsMarked(this ISymbol symbol) => symbol.Attributes("ScriptableAttribute").Any();

    /// <summary>Whether it comes from an assembly that runs the generator too, and so binds its internal marks itself.</summary>
    public static bool IsBoundElsewhere(this ISymbol symbol) =>
        symbol.ContainingAssembly.GetTypeByMetadataName($"{symbol.ContainingAssembly.Name}.ScriptBindings") is not null;

    public static bool HasAllMembersMarked(this ITypeSymbol type) =>
        type.Attributes("ScriptableAttribute").Any(mark => mark.Named("AllMembers") is true);

    public static object? Named(this AttributeData attribute, string name) =>
        attribute.NamedArguments.FirstOrDefault(argument => argument.Key == name).Value.Value;

    public static bool AllowsNull(this ISymbol symbol) => symbol.Attributes("AllowNullAttribute").Any();

    public static IEnumerable<INamedTypeSymbol> BaseTypes(this ITypeSymbol type)
    {
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
            yield return parent;
    }

    /// <summary>Every type in a namespace or a type, at any depth.</summary>
    public static IEnumerable<INamedTypeSymbol> AllTypes(this INamespaceOrTypeSymbol container)
    {
        var inner = container is INamespaceSymbol space ? space.GetMembers() : container.GetTypeMembers();
        return inner.SelectMany(member => member is INamedTypeSymbol type ? type.AllTypes().Prepend(type) : member.AllTypes());
    }

    /// <summary>The type arguments with which a type is, or implements, an interface of System.Collections.Generic.</summary>
    public static IList<ITypeSymbol>? CollectionArguments(this INamedTypeSymbol type, string name) =>
        type.AllInterfaces.Prepend(type).FirstOrDefault(face => face.Is("System.Collections.Generic", name))?.TypeArguments;
}
