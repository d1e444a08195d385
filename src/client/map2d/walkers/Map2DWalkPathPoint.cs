namespace Vurn.Client.Map2D;

/// <summary>A place at which a walker turns or stops. Pooled.</summary>
internal sealed class Map2DWalkPathPoint : IReference
{
    public int GridX { get; private set; } = -1;

    public int GridY { get; private set; } = -1;

    /// <summary>In the world: inside the point's cell, or on its edge or corner.</summary>
    public float PosX { get; private set; }

    public float PosY { get; private set; }

    /// <summary>In degrees, between the directions to the two neighbours; 180 is straight on.</summary>
    public float Angle { get; private set; }

    /// <summary>The smoothing has tried to drop this point.</summary>
    public bool HasOptimize { get; private set; }

    public Map2DGridPosition GridPos => new(GridX, GridY);

    public Vector2 Pos => new(PosX, PosY);

    public static Map2DWalkPathPoint Create() => ReferencePool.Acquire<Map2DWalkPathPoint>();

    public static void Release(Map2DWalkPathPoint pathPoint) => ReferencePool.Release(pathPoint);

    public void SetGridPos(int gridX, int gridY) => (GridX, GridY) = (gridX, gridY);

    public void SetPos(float posX, float posY) => (PosX, PosY) = (posX, posY);

    public void SetAngle(float angle) => Angle = angle;

    public void SetHasOptmize(bool hasOptimize) => HasOptimize = hasOptimize;

    public void Clear()
    {
        SetGridPos(-1, -1);
        SetPos(0, 0);
        SetAngle(0);
        SetHasOptmize(false);
    }
}
