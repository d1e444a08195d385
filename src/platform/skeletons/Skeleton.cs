namespace Vurn.Skeletons;

/// <summary>One figure's bones and slots, with its own pose, skin and colour over shared data.</summary>
[Scriptable]
public sealed class Skeleton
{
    public Skeleton(SkeletonData data)
    {
        Data = data;
        Bones = new Bone[data.Bones.Length];
        foreach (var (index, bone) in data.Bones.Index())
            Bones[index] = new Bone(bone, Bones.ElementAtOrDefault(data.IndexOfBone(bone.Parent)));
        Slots = Array.ConvertAll(data.Slots, slot => new Slot(this, slot, Bones[data.IndexOfBone(slot.Bone)]));
        SetToSetupPose();
        UpdateMatrices();
    }

    [Scriptable]
    public SkeletonData Data { get; }

    /// <summary>Null while it wears the default skin alone.</summary>
    [Scriptable]
    public Skin? Skin { get; private set; }

    /// <summary>Multiplies every slot's.</summary>
    [Scriptable]
    public Color Color { get; set; } = Color.White;

    [Scriptable]
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    internal Bone[] Bones { get; }

    internal Slot[] Slots { get; }

    [Scriptable]
    public Bone? FindBone(string name) => Bones.ElementAtOrDefault(Data.IndexOfBone(name));

    [Scriptable]
    public Slot? FindSlot(string name) => Slots.ElementAtOrDefault(Data.IndexOfSlot(name));

    /// <summary>Every slot looks its attachment up anew, also when the skin is the one that it wears already.</summary>
    [Scriptable]
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in Slots)
            slot.ForgetAttachment();
    }

    /// <summary>Sets a skin of the data. An unknown name is logged, and changes nothing.</summary>
    [Scriptable]
    public void SetSkinByName(string name)
    {
        if (Data.FindSkin(name) is { } skin)
            SetSkin(skin);
        else
            EngineLog.Error($"The skeleton \"{Data.Name}\" has no skin \"{name}\".");
    }

    [Scriptable]
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in Slots)
            slot.SetToSetupPose();
    }

    internal void SetToSetupPose()
    {
        foreach (var bone in Bones)
            bone.SetToSetupPose();
        SetSlotsToSetupPose();
    }

    /// <summary>Keeps the pose so far as the one that the next track mixes over.</summary>
    internal void BeginTrack()
    {
        foreach (var bone in Bones)
            bone.PoseBelow = bone.Pose;
        foreach (var slot in Slots)
            slot.ColorBelow = slot.Color;
    }

    internal void UpdateMatrices()
    {
        foreach (var bone in Bones)
            bone.UpdateMatrix();
    }
}
