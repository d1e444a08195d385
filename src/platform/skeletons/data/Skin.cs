namespace Vurn.Skeletons;

/// <summary>A set of attachments, found by slot and name. Skeletons see a change to it when it is next set on them.</summary>
[Scriptable]
public sealed class Skin
{
    private readonly OrderedDictionary<(string Slot, string Name), Attachment> m_Attachments = [];

    [Scriptable]
    public Skin(string name) => Name = name;

    private Skin() : this("")
    {
    }

    [Scriptable, Stored]
    public string Name { get; private set; }

    /// <summary>A copy of the list.</summary>
    [Stored]
    public Attachment[] Attachments
    {
        get => [.. m_Attachments.Values];
        private set
        {
            Clear();
            Array.ForEach(value, Add);
        }
    }

    public Attachment? Find(string slot, string name) => m_Attachments.GetValueOrDefault((slot, name));

    /// <summary>Takes over the other skin's attachments, which replace those of the same slot and name. Null adds none.</summary>
    [Scriptable]
    public void AddSkin(Skin? other) => Array.ForEach(other?.Attachments ?? [], Add);

    [Scriptable]
    public void Clear() => m_Attachments.Clear();

    internal void Add(Attachment attachment) => m_Attachments[(attachment.Slot, attachment.Name)] = attachment;
}
