namespace Vurn.Skeletons;

/// <summary>One skeleton's bone, as it was last posed.</summary>
[Scriptable]
public sealed class Bone
{
    internal BonePose Pose;

    /// <summary>The pose before the track that is being applied.</summary>
    internal BonePose PoseBelow;

    internal Matrix3x2 ToSkeleton;

    private readonly Bone? m_Parent;

    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        m_Parent = parent;
    }

    public BoneData Data { get; }

    /// <summary>In pixels, within the parent.</summary>
    [Scriptable]
    public Vector2 Position => Pose.Position;

    /// <summary>In degrees, within the parent.</summary>
    [Scriptable]
    public float Rotation => Pose.Rotation;

    [Scriptable]
    public Vector2 Scale => Pose.Scale;

    /// <summary>In pixels from the skeleton's origin.</summary>
    [Scriptable]
    public Vector2 SkeletonPosition => ToSkeleton.Translation;

    internal void SetToSetupPose() => Pose = new BonePose(Data.Position, Data.Rotation, Data.Scale);

    internal void UpdateMatrix() => ToSkeleton = m_Parent is null ? Pose.ToMatrix() : Pose.ToMatrix() * m_Parent.ToSkeleton;
}

internal record struct BonePose(Vector2 Position, float Rotation, Vector2 Scale)
{
    public readonly Matrix3x2 ToMatrix()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Rotation));
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, Position.X, Position.Y);
    }
}
