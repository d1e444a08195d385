/*
 * Builds the model of what scripts can reach. Read goes through the referenced assemblies and then
 * the compilation itself, fills m_Classes, and sets extension methods and delegate types aside.
 * After that it links each class to its base and has MemberReader read the members, since a
 * member's conversion depends on which types are in m_Classes. The types and methods set aside
 * come last, and the callbacks that Conversions gathered on the way complete the result. The
 * fields are filled and not cleared, so an instance serves one call of Read.
 */
using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Finds the marked types of a compilation and of its references.</summary>
internal sealed class ApiReader(Compilation compilation, Action<Diagnostic> report)
{
    private readonly Dictionary<ISymbol, ExposedClass> m_Classes = new(SymbolEqualityComparer.Default);
    /// <summary>
    /// Dotted names already taken. The first type to claim a name keeps it, so the order in which
    /// assemblies are read decides a clash.
    /// </summary>
    private readonly HashSet<string> m_Names = [];
    private readonly List<INamedTypeSymbol> m_Delegates = [];
    private readonly List<IMethodSymbol> m_Extensions = [];

    public Api Read()
    {
        foreach (var assembly in compilation.SourceModule.ReferencedAssemblySymbols.Append(compilation.Assembly))
        {
            var mark = assembly.Attributes("ScriptableAssemblyAttribute").FirstOrDefault();
            // The first argument names the global table under which the assembly's types appear.
            // An assembly without the mark is skipped.
            if (mark?.ConstructorArguments[0].Value is string global)
                ReadAssembly(assembly, global);
        }

        // Members are read once every class is known, since their types refer to one another.
        var conversions = new Conversions(m_Classes);
        var members = new MemberReader(compilation, conversions, report);
        List<ExposedClass> classes = [.. m_Classes.Values.OrderBy(exposed => exposed.Name, StringComparer.Ordinal)];
        foreach (var exposed in classes)
        {
            // Must be set before ReadAll, which stops collecting inherited members at this base.
            exposed.Base = exposed.Type.BaseTypes().Select(Find).FirstOrDefault(found => found is not null);
            members.ReadAll(exposed);
        }

        foreach (var extension in m_Extensions)
        {
            // The method joins the class it extends. Failing that, it needs no report if its own
            // class is exposed, as ReadAll has already listed it there.
            if (Find(extension.Parameters[0].Type) is { } extended)
                members.Read(extended, extension);
            else if (Find(extension.ContainingType) is null)
                report(Problems.Unsupported(extension, "neither its class nor the type that it extends is scriptable"));
        }

        foreach (var type in m_Delegates)
            members.Attempt(type, () => conversions.For(type));

        return new Api(classes, conversions.Callbacks);
    }

    private static bool IsExtension(ISymbol member) => member is IMethodSymbol { IsExtensionMethod: true };

    private ExposedClass? Find(ITypeSymbol type) => m_Classes.TryGetValue(type, out var exposed) ? exposed : null;

    private void ReadAssembly(IAssemblySymbol assembly, string global)
    {
        foreach (var export in assembly.Attributes("ScriptableTypeAttribute"))
            Expose((INamedTypeSymbol)export.ConstructorArguments[0].Value!, assembly, global).Export = export;

        foreach (var type in assembly.GlobalNamespace.AllTypes())
        {
            var marked = type.GetMembers().Where(member => member is not ITypeSymbol && member.IsMarked()).ToList();
            if (marked.Count > 0 || type.IsMarked())
                ReadType(type, marked, global);
        }
    }

    private void ReadType(INamedTypeSymbol type, List<ISymbol> marked, string global)
    {
        if (!compilation.IsSymbolAccessibleWithin(type, compilation.Assembly))
        {
            if (!type.IsBoundElsewhere())
                report(Problems.Unsupported(type, Problems.WhyHidden(type)));
        }
        else if (type.IsRefLikeType || type.TypeKind == TypeKind.Interface)
        {
            report(Problems.Unsupported(type, "no object has it as its class"));
        }
        else if (type.IsGenericType)
        {
            // Its members appear on the classes that derive from it, and a delegate is made where a member takes it.
        }
        else if (type.TypeKind == TypeKind.Delegate)
        {
            m_Delegates.Add(type);
        }
        else
        {
            m_Extensions.AddRange(marked.Where(IsExtension).Cast<IMethodSymbol>());
            // An unmarked class whose marked members are all extension methods gets no class table
            // of its own.
            if (type.IsMarked() || !marked.All(IsExtension))
                Expose(type, type.ContainingAssembly, global);
        }
    }

    private ExposedClass Expose(INamedTypeSymbol type, IAssemblySymbol assembly, string global)
    {
        if (Find(type) is { } known)
            return known;

        // A nested type is reached through the class table of the type around it.
        string parent = type.ContainingType is { } outer ? Expose(outer, assembly, global).Name : global;
        // With the global "Game", a type Inner within Outer becomes "Game.Outer.Inner". Namespaces
        // play no part, so types of one name in two namespaces clash, and the later one stays out
        // of m_Classes.
        var exposed = new ExposedClass(type, $"{parent}.{type.Name}", assembly);
        if (m_Names.Add(exposed.Name))
            m_Classes[type] = exposed;
        else
            report(Problems.Unsupported(type, $"another class is already called {exposed.Name}"));
        return exposed;
    }
}
