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
    public bool AllMembers { get; set; }
}
