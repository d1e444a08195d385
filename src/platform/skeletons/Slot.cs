namespace Vurn.Skeletons;

/// <summary>One skeleton's place for an attachment: on a bone, with a colour and a turn in the drawing order.</summary>
[Scriptable]
public sealed class Slot
{
    private readonly Skeleton m_Skeleton;
    private string? m_FoundName;
    private Attachment? m_Found;

    internal Slot(Skeleton skeleton, SlotData data, Bone bone)
    {
        m_Skeleton = skeleton;
        Data = data;
        Bone = bone;
    }

    public SlotData Data { get; }

    [Scriptable]
    public Bone Bone { get; }

    [Scriptable]
    public Color Color { get; internal set; }

    /// <summary>Empty for none.</summary>
    [Scriptable]
    public string AttachmentName { get; internal set; } = "";

    /// <summary>What the skins have under <see cref="AttachmentName"/>.</summary>
    public Attachment? Attachment
    {
        get
        {
            if (m_FoundName != AttachmentName)
            {
                m_FoundName = AttachmentName;
                m_Found = m_Skeleton.Skin?.Find(Data.Name, AttachmentName)
                    ?? m_Skeleton.Data.DefaultSkin?.Find(Data.Name, AttachmentName);
            }

            return m_Found;
        }
    }

    /// <summary>The colour before the track that is being applied.</summary>
    internal Color ColorBelow { get; set; }

    internal void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.Attachment;
    }

    internal void ForgetAttachment() => m_FoundName = null;
}
