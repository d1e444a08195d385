namespace Vurn.Engine;

/// <summary>The values that a file gives to the stored members of one object, checked against its type.</summary>
internal sealed class StoredValues
{
    public const string TypeKey = "type";

    private readonly List<(StoredMember Member, object? Value, DataNode Node)> m_Values = [];

    public bool HasReferences => m_Values.Exists(entry => entry.Value is Unlinked);

    /// <param name="otherKeys">Keys that the caller reads itself, and that are therefore not unknown.</param>
    public static StoredValues Read(Type type, DataNode node, ReadContext context, string[]? otherKeys = null)
    {
        // Components and assets say what they are; in a plain record "type" is a key like any other.
        bool namesItsType = type.IsAssignableTo(typeof(EngineObject));
        var members = StoredType.Of(type).Members;
        var keys = members.Select(member => member.Name).Concat(otherKeys ?? []);
        node.RequireKeysAmong(type.Name, [.. namesItsType ? keys.Prepend(TypeKey) : keys]);

        // In the members' order, so that the order of a file's keys never matters.
        var values = new StoredValues();
        foreach (var member in members)
        {
            if (node[member.Name] is { } given && !(namesItsType && member.Name == TypeKey))
                values.m_Values.Add((member, member.Codec.Read(given, context), given));
        }

        return values;
    }

    /// <summary>Hands over lists and records without copying them, so the values serve one object only.</summary>
    public void Apply(object target, Linker linker)
    {
        foreach (var (member, value, node) in m_Values)
            node.Blame(() => member.Set(target, linker.Link(value)));
    }
}
