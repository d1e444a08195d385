namespace Vurn.Engine;

/// <summary>An area of the x-y plane, for particle triggers and point tests. It takes no part in 3D physics.</summary>
[Scriptable]
public abstract class Collider2D : Component
{
    private protected Collider2D()
    {
    }

    /// <summary>The area's centre in the object's own space.</summary>
    [Scriptable]
    [Stored]
    public Vector2 Offset { get; set; }

    /// <summary>The least box along the world's axes that holds the area.</summary>
    [Scriptable]
    public abstract Bounds Bounds { get; }

    /// <summary>Whether the world point lies in the area or on its edge, be the collider enabled or not.</summary>
    [Scriptable]
    public abstract bool OverlapPoint(Vector2 point);
}
