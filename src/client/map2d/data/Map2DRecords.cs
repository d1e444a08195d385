using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>One slice of the 2D map's floor.</summary>
internal sealed class Map2DFloorSliceData : FloorSliceData
{
    public static Map2DFloorSliceData Create() => ReferencePool.Acquire<Map2DFloorSliceData>();
}

/// <summary>The world rectangle of one decoration. Pooled.</summary>
internal sealed class Map2DDecorateData : Map2DRectRecord
{
    public int DecorateIdx { get; private set; } = -1;

    public static Map2DDecorateData Create() => ReferencePool.Acquire<Map2DDecorateData>();

    public void SetDecorateIdx(int decorateIdx) => DecorateIdx = decorateIdx;

    public override void Clear()
    {
        base.Clear();
        SetDecorateIdx(-1);
    }
}

/// <summary>A cell.</summary>
internal record struct Map2DGridPosition
{
    public int x;
    public int y;

    public Map2DGridPosition(int inX, int inY) => Set(inX, inY);

    public void Set(int inX, int inY) => (x, y) = (inX, inY);
}

/// <summary>A world position that may be unset. It is empty, whatever it was made with, until <see cref="Set"/>.</summary>
internal struct Map2DWorldPosition(float posX, float posY)
{
    public float x = posX;
    public float y = posY;

    private bool m_IsSet;

    public readonly bool IsEmpty => !m_IsSet;

    public void Set(float posX, float posY) => (x, y, m_IsSet) = (posX, posY, true);

    public void Clear() => this = default;
}
