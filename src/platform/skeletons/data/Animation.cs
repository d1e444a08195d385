namespace Vurn.Skeletons;

/// <summary>Keyed changes to bones and slots, and the events along the way.</summary>
[Scriptable]
public sealed class Animation
{
    private Animation()
    {
    }

    [Scriptable, Stored]
    public string Name { get; private set; } = "";

    /// <summary>In seconds.</summary>
    [Scriptable, Stored]
    public float Duration { get; private set; }

    /// <summary>Keys nothing, so that mixing into it uncovers the lower tracks or the setup pose.</summary>
    internal static Animation Empty { get; } = new() { Name = "(empty)" };

    [Stored]
    internal BoneTimeline[] Bones { get; private set; } = [];

    [Stored]
    internal SlotTimeline[] Slots { get; private set; } = [];

    [Stored]
    internal SkeletonEvent[] Events { get; private set; } = [];

    internal void Link(SkeletonData data)
    {
        foreach (var timeline in Bones)
            timeline.Index = data.IndexOfBone(timeline.Bone);
        foreach (var timeline in Slots)
            timeline.Index = data.IndexOfSlot(timeline.Slot);

        Duration = Bones.Select(timeline => timeline.EndTime)
            .Concat(Slots.Select(timeline => timeline.EndTime))
            .Concat(Events.Select(keyed => keyed.Time))
            .Append(Duration)
            .Max();
    }

    /// <summary>Moves what it keys away from the lower tracks' pose, by a share of the way to its own.</summary>
    internal void Apply(Skeleton skeleton, float time, float weight)
    {
        foreach (var timeline in Bones)
            timeline.Apply(skeleton.Bones[timeline.Index], time, weight);
        foreach (var timeline in Slots)
            timeline.Apply(skeleton.Slots[timeline.Index], time, weight);
    }
}

/// <summary>A named moment of an animation.</summary>
[Scriptable]
public sealed class SkeletonEvent
{
    [Scriptable, Stored]
    public float Time { get; private set; }

    [Scriptable, Stored]
    public string Name { get; private set; } = "";
}
