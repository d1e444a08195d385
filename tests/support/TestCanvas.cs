using Vurn.Engine;

namespace Vurn.Testing;

/// <summary>Builds canvases in code.</summary>
public static class TestCanvas
{
    public static Canvas Create() => new GameObject().AddComponent<Canvas>();

    /// <summary>Adds a child at a fixed place, measured from the parent's bottom-left corner.</summary>
    public static T Add<T>(this Component parent, Rect area) where T : Component
    {
        var added = parent.Add<T>();
        var rect = added.GetComponent<RectTransform>()!;
        (rect.AnchorMax, rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, area.Min, area.Max);
        return added;
    }

    /// <summary>Adds a child that fills the parent.</summary>
    public static T Add<T>(this Component parent) where T : Component
    {
        var child = new GameObject();
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child.AddComponent<T>();
    }
}
