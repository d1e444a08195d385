/*
 * Walks a skeleton's file and throws at the first broken rule, with the error raised from the node
 * at fault. An instance serves one file: Declare collects names in its sets and Refer looks them
 * up, so a thing must be read before whatever refers to it. CheckFile keeps that order: atlases,
 * bones, slots, skins, the slots' setup attachments, then animations. Where a key comes from
 * nameof, renaming the property changes the key that is read here.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vurn.Skeletons;

/// <summary>What a skeleton's file must keep to, so that nothing at run time has to doubt a name or a key.</summary>
internal sealed class SkeletonFileRules
{
    private const string NameKey = "Name";

    private readonly HashSet<string> m_Regions = [];
    private readonly HashSet<string> m_Bones = [];
    private readonly HashSet<string> m_Slots = [];
    /// <summary>
    /// Holds the pairs of all the skins together, so a name is known for a slot as soon as one skin
    /// has it.
    /// </summary>
    private readonly HashSet<(string Slot, string Name)> m_Attachments = [];

    public static void Check(DataNode file) => new SkeletonFileRules().CheckFile(file);

    /// <summary>
    /// A missing or null list counts as empty, so a section may be left out.
    /// </summary>
    private static List<DataNode> Items(DataNode owner, string key) => owner[key] is { IsNull: false } list ? list.AsList() : [];

    private static string Declare(DataNode name, HashSet<string> names, string kind)
    {
        if (name.AsString().Length == 0)
            throw name.Expected($"the {kind}'s name");
        return names.Add(name.Text) ? name.Text : throw name.Error($"The {kind} \"{name.Text}\" is given twice.");
    }

    private static string Refer(DataNode name, HashSet<string> names, string kind) =>
        names.Contains(name.AsString()) ? name.Text : throw name.Error($"There is no {kind} \"{name.Text}\".");

    private static bool IsGiven([NotNullWhen(true)] DataNode? name) =>
        name is { IsNull: false, Text.Length: > 0 };

    private static void CheckSeconds(DataNode? seconds)
    {
        // A missing node gives null, and null < 0 is false, so it passes.
        if (seconds?.As<float>() < 0)
            throw seconds.Expected("a time of 0 or more");
    }

    private static void CheckKeys(List<DataNode> keys, string valueKey = "Value")
    {
        // Starting at 0 refuses negative times. Equal times pass: with keys at 0, 1, 1 and 2,
        // Keys.Around at time 1 starts from the second of the pair, so it does not divide by their
        // zero gap.
        float earliest = 0;
        foreach (var key in keys)
        {
            key.Require(valueKey);
            var time = key.Require("Time");
            if (time.As<float>() < earliest)
                throw time.Expected($"a time of {earliest} or later");
            earliest = time.As<float>();
        }
    }

    private void CheckFile(DataNode file)
    {
        if (file[nameof(SkeletonData.PixelsPerUnit)] is { } scale && scale.As<float>() <= 0)
            throw scale.Expected("a number above 0");

        CheckSeconds(file[nameof(SkeletonData.DefaultMix)]);
        Items(file, nameof(SkeletonData.Atlases)).ForEach(CheckAtlas);
        Items(file, nameof(SkeletonData.Bones)).ForEach(CheckBone);

        var slots = Items(file, nameof(SkeletonData.Slots));
        foreach (var slot in slots)
        {
            Declare(slot.Require(NameKey), m_Slots, "slot");
            Refer(slot.Require(nameof(SlotData.Bone)), m_Bones, "bone");
        }

        CheckNamed(Items(file, nameof(SkeletonData.Skins)), "skin", CheckSkin);
        // This waits for the skins, which fill m_Attachments but themselves need the slots' names
        // first.
        foreach (var slot in slots)
            ReferToAttachment(slot.Require(NameKey).Text, slot[nameof(SlotData.Attachment)]);
        CheckNamed(Items(file, nameof(SkeletonData.Animations)), "animation", CheckAnimation);
    }

    private static void CheckNamed(List<DataNode> items, string kind, Action<DataNode> check)
    {
        // A new set for each call, so a skin and an animation may share a name.
        HashSet<string> names = [];
        foreach (var item in items)
        {
            Declare(item.Require(NameKey), names, kind);
            check(item);
        }
    }

    private void CheckAtlas(DataNode atlas)
    {
        int pageCount = Items(atlas, nameof(SkeletonAtlas.Materials)).Count;
        foreach (var region in Items(atlas, nameof(SkeletonAtlas.Regions)))
        {
            // The atlases share one set of region names, because SkeletonData links attachments
            // through one dictionary keyed by region name.
            Declare(region.Require(NameKey), m_Regions, "region");
            int page = region[nameof(AtlasRegion.Page)]?.As<int>() ?? 0;
            // As a uint, -1 becomes 4294967295, so one comparison refuses negative pages as well
            // as those past the end.
            if ((uint)page >= pageCount)
                throw region.Error($"The atlas has no material for page {page}.");

            var rect = region.Require(nameof(AtlasRegion.Rect));
            // Summed as long, because an int sum such as 2147483647 + 1 would wrap to a negative
            // number and pass the limit.
            if (rect.As<RectInt>() is not { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 } area
                || Math.Max((long)area.X + area.Width, (long)area.Y + area.Height) > Texture.MaxSize)
            {
                throw rect.Error("A region needs a width and a height above 0, and must lie on its page.");
            }
        }
    }

    private void CheckBone(DataNode bone)
    {
        // The parent is looked up before the bone's own name is added, so a bone cannot be its own
        // parent and no cycle can form.
        if (bone[nameof(BoneData.Parent)] is var parent && IsGiven(parent))
            Refer(parent, m_Bones, "earlier bone");
        Declare(bone.Require(NameKey), m_Bones, "bone");
    }

    private void CheckSkin(DataNode skin)
    {
        // Names are kept apart by slot and start afresh for each skin, so only a repeat within one
        // slot of one skin is refused.
        var namesBySlot = m_Slots.ToDictionary(slot => slot, _ => new HashSet<string>());
        foreach (var attachment in Items(skin, nameof(Skin.Attachments)))
        {
            string slot = Refer(attachment.Require(nameof(Attachment.Slot)), m_Slots, "slot");
            m_Attachments.Add((slot, Declare(attachment.Require(NameKey), namesBySlot[slot], "attachment")));
            if (attachment[nameof(Attachment.Region)] is var region && IsGiven(region))
                Refer(region, m_Regions, "region");
        }
    }

    private void CheckAnimation(DataNode animation)
    {
        CheckSeconds(animation[nameof(Animation.Duration)]);
        CheckKeys(Items(animation, nameof(Animation.Events)), NameKey);

        HashSet<string> keyedBones = [];
        foreach (var timeline in Items(animation, nameof(Animation.Bones)))
        {
            var bone = timeline.Require(nameof(BoneTimeline.Bone));
            Refer(bone, m_Bones, "bone");
            // One timeline a bone: a second would add its shift to the same pose again.
            Declare(bone, keyedBones, "bone");
            CheckKeys(Items(timeline, nameof(BoneTimeline.Position)));
            CheckKeys(Items(timeline, nameof(BoneTimeline.Rotation)));
            CheckKeys(Items(timeline, nameof(BoneTimeline.Scale)));
        }

        HashSet<string> keyedSlots = [];
        foreach (var timeline in Items(animation, nameof(Animation.Slots)))
        {
            var slot = timeline.Require(nameof(SlotTimeline.Slot));
            Refer(slot, m_Slots, "slot");
            Declare(slot, keyedSlots, "slot");
            CheckKeys(Items(timeline, nameof(SlotTimeline.Color)));

            var attachments = Items(timeline, nameof(SlotTimeline.Attachment));
            CheckKeys(attachments);
            attachments.ForEach(key => ReferToAttachment(slot.Text, key["Value"]));
        }
    }

    private void ReferToAttachment(string slot, DataNode? name)
    {
        // An empty or missing name passes, since it means that the slot shows nothing.
        if (IsGiven(name) && !m_Attachments.Contains((slot, name.Text)))
            throw name.Error($"No skin has an attachment \"{name.Text}\" for the slot \"{slot}\".");
    }
}
