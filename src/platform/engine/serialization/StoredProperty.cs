using System.Collections.Concurrent;

namespace Vurn.Engine;

/// <summary>A stored member as the file formats of other layers see it: its values are plain, and refer to no asset.</summary>
public sealed class StoredProperty
{
    private static readonly ConcurrentDictionary<Type, StoredProperty[]> s_ByType = new();

    private readonly StoredMember m_Member;

    private StoredProperty(StoredMember member) => m_Member = member;

    public string Name => m_Member.Name;

    public Type Type => m_Member.Type;

    /// <summary>In the order in which they are to be set: base classes first, each in the order of declaration.</summary>
    public static IReadOnlyList<StoredProperty> AllOf(Type type) => s_ByType.GetOrAdd(type, Find);

    /// <summary>Gives a new list or record each time.</summary>
    /// <exception cref="AssetException">The value does not suit the member.</exception>
    public object? Read(DataNode node)
    {
        object? value = m_Member.Codec.Read(node, new ReadContext());
        return value is Unlinked ? throw node.Error("This kind of file cannot refer to an asset.") : value;
    }

    public object? Get(object target) => m_Member.Get(target);

    public void Set(object target, object? value) => m_Member.Set(target, value);

    private static StoredProperty[] Find(Type type) =>
        [.. StoredType.Of(type).Members.DistinctBy(member => member.Name).Select(member => new StoredProperty(member))];
}
