namespace Vurn.Engine;

/// <summary>A set of object layers, one bit a layer. Files and scripts give it as that number, -1 for all.</summary>
public readonly record struct LayerMask(int Value)
{
    public static LayerMask Everything => new(-1);

    public bool IsEmpty => Value == 0;

    public static implicit operator LayerMask(int value) => new(value);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public bool Contains(int layer) => (Value & (1 << layer)) != 0;
}
