/*
 * Adds one animation's keyed position, rotation and scale to a bone's pose, by a weight; a channel
 * without keys leaves the pose alone.
 */
namespace Vurn.Skeletons;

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

    /// <summary>
    /// Animation.Link must set it before Animation.Apply picks the bone by it.
    /// </summary>
    public int Index { get; set; }

    public float EndTime => Math.Max(Position.EndTime(), Math.Max(Rotation.EndTime(), Scale.EndTime()));

    public void Apply(Bone bone, float time, float weight)
    {
        ref var pose = ref bone.Pose;
        if (Position.Length > 0)
        {
            var (from, to, share) = Position.Around(time);
            // Measured from PoseBelow, not from the pose so far, so that mixed animations add up:
            // setup 10, key 5, below 12 and weight 0.5 add (15 - 12) * 0.5 = 1.5.
            pose.Position += (bone.Data.Position + Vector2.Lerp(from, to, share) - bone.PoseBelow.Position) * weight;
        }

        if (Rotation.Length > 0)
        {
            var (from, to, share) = Rotation.Around(time);
            pose.Rotation += (bone.Data.Rotation + float.Lerp(from, to, share) - bone.PoseBelow.Rotation) * weight;
        }

        if (Scale.Length > 0)
        {
            var (from, to, share) = Scale.Around(time);
            // Keys multiply the setup scale, so a key of 1 keeps it.
            pose.Scale += (bone.Data.Scale * Vector2.Lerp(from, to, share) - bone.PoseBelow.Scale) * weight;
        }
    }
}
