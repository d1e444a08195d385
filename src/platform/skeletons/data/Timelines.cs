/*
 * Samples keyframe arrays and adds the results to bones and slots. Each Apply gets two values and
 * an eased share from Keys.Around, interpolates, and adds the difference from the value below,
 * scaled by weight, so calls whose weights sum to 1 together replace that value. Attachments
 * ignore the weight and switch outright. An empty array is skipped, which leaves its property
 * alone and meets Around's need for a key.
 */
namespace Vurn.Skeletons;

/// <summary>A value at a time, and how it moves on to the next key's.</summary>
internal record struct Key<T>([property: Stored] float Time, [property: Stored] T Value, [property: Stored] Ease Ease);

internal static class Keys
{
    public static float EndTime<T>(this Key<T>[] keys) => keys.Length > 0 ? keys[^1].Time : 0;

    /// <summary>The values on either side of a time, and the eased share of the way between them. There must be a key.</summary>
    public static (T From, T To, float Share) Around<T>(this Key<T>[] keys, float time)
    {
        // Finds the first key later than the time, so keys must ascend. Keys at 1 and 3 with time
        // 2.5 give next 1 and a share of 0.75. Where times repeat the last key wins, and the
        // divisor below stays above zero.
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
            next++;

        ref readonly var from = ref keys[Math.Max(next - 1, 0)];
        if (next == 0 || next == keys.Length)
            return (from.Value, from.Value, 0);

        ref readonly var to = ref keys[next];
        float share = (time - from.Time) / (to.Time - from.Time);
        return (from.Value, to.Value, from.Ease == Ease.Linear ? share : from.Ease.Evaluate(share));
    }
}

/// <summary>One animation's keys for one bone, which are relative to the setup pose.</summary>
internal sealed class BoneTimeline
{
    [Stored]
    public string Bone { get; private set; } = "";

    [Stored]
    public Key<Vector2>[] Position { get; private set; } = [];

    [Stored]
    public Key<float>[] Rotation { get; private set; } = [];

    [Stored]
    public Key<Vector2>[] Scale { get; private set; } = [];

    public int Index { get; set; }

    public float EndTime => Math.Max(Position.EndTime(), Math.Max(Rotation.EndTime(), Scale.EndTime()));

    public void Apply(Bone bone, float time, float weight)
    {
        ref var pose = ref bone.Pose;
        if (Position.Length > 0)
        {
            var (from, to, share) = Position.Around(time);
            pose.Position += (bone.Data.Position + Vector2.Lerp(from, to, share) - bone.PoseBelow.Position) * weight;
        }

        if (Rotation.Length > 0)
        {
            var (from, to, share) = Rotation.Around(time);
            // With a setup of 10, a key of 30 and 10 below, weight 0.5 adds 15.
            pose.Rotation += (bone.Data.Rotation + float.Lerp(from, to, share) - bone.PoseBelow.Rotation) * weight;
        }

        if (Scale.Length > 0)
        {
            var (from, to, share) = Scale.Around(time);
            // Scale keys multiply the setup scale, so a key of 1 keeps it.
            pose.Scale += (bone.Data.Scale * Vector2.Lerp(from, to, share) - bone.PoseBelow.Scale) * weight;
        }
    }
}

/// <summary>One animation's keys for one slot.</summary>
internal sealed class SlotTimeline
{
    [Stored]
    public string Slot { get; private set; } = "";

    [Stored]
    public Key<Color>[] Color { get; private set; } = [];

    [Stored]
    public Key<string?>[] Attachment { get; private set; } = [];

    public int Index { get; set; }

    public float EndTime => Math.Max(Color.EndTime(), Attachment.EndTime());

    public void Apply(Slot slot, float time, float weight)
    {
        if (Color.Length > 0)
        {
            var (from, to, share) = Color.Around(time);
            var keyed = Engine.Color.Lerp(from, to, share);
            // Starting from 0.2 below, a key of 1 at weight 0.25 gives 0.4, then one of 0.6 at
            // weight 0.75 gives 0.7, their weighted mean.
            var (now, below) = (slot.Color, slot.ColorBelow);
            slot.Color = new Color(
                now.R + (keyed.R - below.R) * weight,
                now.G + (keyed.G - below.G) * weight,
                now.B + (keyed.B - below.B) * weight,
                now.A + (keyed.A - below.A) * weight);
        }

        // Weight plays no part here, so the last call to reach a key wins.
        if (Attachment.Length > 0 && time >= Attachment[0].Time)
            slot.AttachmentName = Attachment.Around(time).From ?? "";
    }
}
