using Microsoft.CodeAnalysis;

namespace Vurn.Scripting.Generator;

/// <summary>Everything that scripts can reach, in order of name.</summary>
internal sealed class Api(List<ExposedClass> classes, List<Callback> callbacks)
{
    public List<ExposedClass> Classes => classes;

    public List<Callback> Callbacks => callbacks;

    public IEnumerable<string> GlobalNames => classes.Select(exposed => exposed.Name.Split('.')[0]).Distinct();
}

/// <summary>A class, structure or enumeration with the members that it adds to its base.</summary>
internal sealed class ExposedClass(INamedTypeSymbol type, string name, IAssemblySymbol assembly)
{
    public INamedTypeSymbol Type => type;

    /// <summary>The dotted name by which scripts know it.</summary>
    public string Name => name;

    /// <summary>The assembly that exposes it.</summary>
    public IAssemblySymbol Assembly => assembly;

    /// <summary>The generated class that holds its wrappers.</summary>
    public string Holder { get; } = name.Replace('.', '_');

    public ExposedClass? Base { get; set; }

    /// <summary>What exposes it, when it is a type of the class library.</summary>
    public AttributeData? Export { get; set; }

    public List<Overload> Overloads { get; } = [];

    public List<Property> Properties { get; } = [];

    public List<Event> Events { get; } = [];

    public IEnumerable<IFieldSymbol> EnumValues => type.TypeKind == TypeKind.Enum
        ? type.GetMembers().OfType<IFieldSymbol>().Where(value => value.HasConstantValue)
        : [];
}

/// <summary>A property, a field or an indexer. A conversion is null where there is no such access or no key.</summary>
/// <param name="copied">The element's conversion, for a property whose getter makes a new array or list.</param>
/// <param name="changedBy">The method that takes the whole in the place of such a property, if it has one.</param>
internal sealed class Property(
    ISymbol symbol,
    Conversion? getter,
    Conversion? setter,
    Conversion? key,
    Conversion? copied = null,
    string? changedBy = null)
{
    public ISymbol Symbol => symbol;

    public Conversion? Getter => getter;

    public Conversion? Setter => setter;

    public Conversion? Key => key;

    public Conversion? Copied => copied;

    public string? ChangedBy => changedBy;
}

internal sealed class Event(IEventSymbol symbol, Conversion handler)
{
    public IEventSymbol Symbol => symbol;

    public Conversion Handler => handler;
}

/// <summary>A delegate type that can be made from a Lua function.</summary>
internal sealed class Callback(INamedTypeSymbol type, string factory, Conversion? result, List<Parameter> parameters)
{
    public INamedTypeSymbol Type => type;

    /// <summary>The generated structure that makes the delegates.</summary>
    public string Factory => factory;

    public Conversion? Result => result;

    public List<Parameter> Parameters => parameters;
}
