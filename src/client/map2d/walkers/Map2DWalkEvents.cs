/*
 * Carries a walker's events to subscribers, beside the states of a walk and the delegate types
 * marked for scripts. Create on a sealed class takes an instance from the reference pool and fills
 * it, and Params then flattens its typed values into one tuple shape shared by the events. Clear
 * puts back the resting values. The setters are private, so values change only through Create and
 * Clear.
 */
namespace Vurn.Client.Map2D;

/// <summary>What a walker is doing. The two interrupts last only while the end is reported.</summary>
internal enum Map2DWalkState : byte
{
    Idle,
    Walk,
    WalkInterrupt,
    Jump,
    JumpInterrupt,
    WalkDirection,
}

[Scriptable]
public delegate void Map2DWalkStartCallback();

/// <summary>
/// The interrupt flag leads here, whereas Params puts the cell first and this flag third.
/// </summary>
[Scriptable]
public delegate void Map2DWalkEndCallback(bool isWalkInterrupt, int gridX, int gridY, bool isTransparent);

[Scriptable]
public delegate void Map2DJumpStartCallback();

[Scriptable]
public delegate void Map2DJumpEndCallback(bool isJumpInterrupt, int gridX, int gridY, bool isTransparent);

/// <summary>The values of a walker's event, which subscribers get as two numbers and two flags.</summary>
internal abstract class Map2DWalkerEventArgs : VurnEventArgsBase
{
    public abstract (float X, float Y, int Flag1, int Flag2) Params { get; }
}

/// <summary>An event that names the walker's cell.</summary>
internal abstract class Map2DCellEventArgs : Map2DWalkerEventArgs
{
    public bool IsInterrupt { get; private set; }

    public int GridX { get; private set; }

    public int GridY { get; private set; }

    public bool IsTransparent { get; private set; }

    /// <summary>
    /// An interrupted walk at cell (3, 5) that is not transparent gives (3, 5, 1, 0).
    /// </summary>
    public override (float X, float Y, int Flag1, int Flag2) Params => (GridX, GridY, IsInterrupt ? 1 : 0, IsTransparent ? 1 : 0);

    /// <summary>
    /// Cells count from 0, so -1 keeps a cleared instance from naming the real cell (0, 0).
    /// </summary>
    public override void Clear() => (IsInterrupt, GridX, GridY, IsTransparent) = (false, -1, -1, false);

    /// <summary>
    /// Sits in the base class because the setters are private to it. It writes all four values, so
    /// nothing from a pooled instance's earlier use survives.
    /// </summary>
    protected static T Create<T>(bool isInterrupt, int gridX, int gridY, bool isTransparent) where T : Map2DCellEventArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
        (args.IsInterrupt, args.GridX, args.GridY, args.IsTransparent) = (isInterrupt, gridX, gridY, isTransparent);
        return args;
    }
}

internal sealed class Map2DWalkEndEventArgs : Map2DCellEventArgs
{
    /// <summary>
    /// The explicit type argument selects the inherited generic method; without it this one would
    /// call itself endlessly.
    /// </summary>
    public static Map2DWalkEndEventArgs Create(bool isInterrupt, int gridX, int gridY, bool isTransparent) =>
        Create<Map2DWalkEndEventArgs>(isInterrupt, gridX, gridY, isTransparent);
}

internal sealed class Map2DJumpEndEventArgs : Map2DCellEventArgs
{
    public static Map2DJumpEndEventArgs Create(bool isInterrupt, int gridX, int gridY, bool isTransparent) =>
        Create<Map2DJumpEndEventArgs>(isInterrupt, gridX, gridY, isTransparent);
}

internal sealed class Map2DGridChangeEventArgs : Map2DCellEventArgs
{
    /// <summary>
    /// A change of cell has no interrupt, so Flag1 is 0 for this event.
    /// </summary>
    public static Map2DGridChangeEventArgs Create(int gridX, int gridY, bool isTransparent) =>
        Create<Map2DGridChangeEventArgs>(isInterrupt: false, gridX, gridY, isTransparent);
}

internal sealed class Map2DDirectionChangeEventArgs : Map2DWalkerEventArgs
{
    public float DirectionX { get; private set; }

    public float DirectionY { get; private set; }

    /// <summary>
    /// A direction has no flags, so zeros fill the shared shape: (0, -1) gives (0, -1, 0, 0).
    /// </summary>
    public override (float X, float Y, int Flag1, int Flag2) Params => (DirectionX, DirectionY, 0, 0);

    public static Map2DDirectionChangeEventArgs Create(float directionX, float directionY)
    {
        var args = ReferencePool.Acquire<Map2DDirectionChangeEventArgs>();
        (args.DirectionX, args.DirectionY) = (directionX, directionY);
        return args;
    }

    public override void Clear() => (DirectionX, DirectionY) = (0, 0);
}
