namespace Vurn.Skeletons;

/// <summary>The asset that skeletons of one kind share: their setup pose, pictures, skins and animations.</summary>
[Scriptable]
public sealed class SkeletonData : DataAsset, ICheckedAsset
{
    public const string DefaultSkinName = "default";

    [Scriptable, Stored]
    public float PixelsPerUnit { get; private set; } = Sprite.DefaultPixelsPerUnit;

    /// <summary>In pixels from the skeleton's origin: the setup pose's, unless the file gives its own.</summary>
    [Scriptable, Stored]
    public Rect Bounds { get; private set; }

    [Stored]
    public SkeletonAtlas[] Atlases { get; private set; } = [];

    /// <summary>Parents come before their children.</summary>
    [Stored]
    public BoneData[] Bones { get; private set; } = [];

    /// <summary>From back to front.</summary>
    [Stored]
    public SlotData[] Slots { get; private set; } = [];

    [Stored]
    public Skin[] Skins { get; private set; } = [];

    [Stored]
    public Animation[] Animations { get; private set; } = [];

    /// <summary>The seconds over which one animation fades into the next.</summary>
    [Scriptable, Stored]
    public float DefaultMix { get; private set; }

    /// <summary>Where a slot looks for what the skeleton's own skin lacks.</summary>
    public Skin? DefaultSkin { get; private set; }

    [Scriptable]
    public Skin? FindSkin(string? name) => Array.Find(Skins, skin => skin.Name == name);

    [Scriptable]
    public Animation? FindAnimation(string? name) => Array.Find(Animations, animation => animation.Name == name);

    static void ICheckedAsset.Check(DataNode file) => SkeletonFileRules.Check(file);

    internal int IndexOfBone(string name) => Array.FindIndex(Bones, bone => bone.Name == name);

    internal int IndexOfSlot(string name) => Array.FindIndex(Slots, slot => slot.Name == name);

    protected override void OnEnable()
    {
        DefaultSkin = FindSkin(DefaultSkinName);
        LinkAttachments();
        foreach (var animation in Animations)
            animation.Link(this);
        if (Bounds == default)
            Bounds = MeasureSetupPose();
    }

    private void LinkAttachments()
    {
        var regions = Atlases.SelectMany(atlas => atlas.Regions, (atlas, region) => (atlas, region))
            .ToDictionary(entry => entry.region.Name);
        foreach (var attachment in Skins.SelectMany(skin => skin.Attachments))
        {
            if (regions.TryGetValue(attachment.Region, out var found))
                attachment.Show(found.atlas.Materials[found.region.Page], found.region.Rect);
        }
    }

    private Rect MeasureSetupPose()
    {
        var skeleton = new Skeleton(this);
        skeleton.SetSkin(Skins.FirstOrDefault(skin => skin != DefaultSkin));
        Vector3[] corners =
        [
            .. from slot in skeleton.Slots
               from corner in slot.Attachment?.Corners ?? []
               select new Vector3(Vector2.Transform(corner, slot.Bone.ToSkeleton), 0),
        ];
        var box = Engine.Bounds.Around(corners);
        return new Rect(box.Min.X, box.Min.Y, box.Size.X, box.Size.Y);
    }
}
