namespace Vurn.Engine;

/// <summary>
/// Makes a property or a private field part of an object's stored state, which files may set and clones copy.
/// Public writable fields are stored without it, unless they are marked <see cref="NonSerializedAttribute"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
