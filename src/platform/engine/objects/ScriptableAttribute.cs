namespace Vurn.Engine;

/// <summary>
/// Lets scripts reach a member. On a type it exposes the type alone (an enumeration with its numbers), or with
/// <see cref="AllMembers"/> every public member that the type declares. Nothing unmarked is reachable.
/// </summary>
[AttributeUsage(
    AttributeTargets.Class | AttributeTargets.Struct | AttributeTargets.Enum | AttributeTargets.Delegate
    | AttributeTargets.Constructor | AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field
    | AttributeTargets.Event,
    Inherited = false)]
public sealed class ScriptableAttribute : Attribute
{
    /// <summary>Leaves out what Lua cannot call (generic methods, spans to fill) and a component's constructors.</summary>
    public bool AllMembers { get; set; }
}

/// <summary>
/// Says that a property's getter makes a new array or list, so that scripts are shown the property itself rather than a copy
/// that would swallow their writes. Each access reads the property anew. A write to an element assigns the whole through the
/// setter, which keeps the owner's rules; without a setter it is an error.
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class GivesCopyAttribute : Attribute
{
    /// <summary>A method of the class that takes the whole in the property's place, which the error for a write names.</summary>
    public string? ChangedBy { get; set; }
}

/// <summary>Has the marks in this assembly bound, with its classes in the global table of this name.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ScriptableAssemblyAttribute(string globalName) : Attribute
{
    public string GlobalName => globalName;
}

/// <summary>Exposes the constructors, the operators and the named members of a class-library type.</summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class ScriptableTypeAttribute(Type type, params string[] members) : Attribute
{
    public Type Type => type;

    public string[] Members => members;

    /// <summary>The scriptable extension method that Lua's <c>==</c> uses in place of exact equality.</summary>
    public string? Equality { get; set; }
}
