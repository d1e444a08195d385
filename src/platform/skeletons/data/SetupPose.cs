namespace Vurn.Skeletons;

/// <summary>A bone in the setup pose, within its parent.</summary>
public sealed class BoneData
{
    [Stored]
    public string Name { get; private set; } = "";

    /// <summary>Empty for a root.</summary>
    [Stored]
    public string Parent { get; private set; } = "";

    [Stored]
    public Vector2 Position { get; private set; }

    [Stored]
    public float Rotation { get; private set; }

    [Stored]
    public Vector2 Scale { get; private set; } = Vector2.One;
}

/// <summary>A slot in the setup pose.</summary>
public sealed class SlotData
{
    [Stored]
    public string Name { get; private set; } = "";

    [Stored]
    public string Bone { get; private set; } = "";

    [Stored]
    public Color Color { get; private set; } = Color.White;

    /// <summary>Empty for none.</summary>
    [Stored]
    public string Attachment { get; private set; } = "";
}
