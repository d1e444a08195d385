namespace Vurn.Client.Map2D;

/// <summary>Sits on a decoration's object, and is told when that leaves the view and when it comes back.</summary>
public abstract class Map2DDecorateComponentBase : Behaviour
{
    public bool IsDecorateEnabled { get; private set; } = true;

    public void SetDecorateEnabled(bool isEnabled)
    {
        if (IsDecorateEnabled == isEnabled)
            return;

        IsDecorateEnabled = isEnabled;
        OnSetDecorateEnabled(isEnabled);
    }

    protected abstract void OnSetDecorateEnabled(bool isEnabled);

    /// <summary>Runs every frame while the decoration is shown.</summary>
    protected abstract void OnDecorateUpdate();

    protected override void OnUpdate()
    {
        if (IsDecorateEnabled)
            OnDecorateUpdate();
    }
}

/// <summary>Hides a decoration of several parts: the renderers of all objects that were active when it was made.</summary>
public sealed class Map2DDecorateComponent : Map2DDecorateComponentBase
{
    private readonly List<Renderer> m_Renderers = [];

    protected override void OnCreate() => GameObject.GetComponentsInChildren(m_Renderers);

    protected override void OnSetDecorateEnabled(bool isEnabled)
    {
        foreach (var renderer in m_Renderers)
            renderer.OrNull()?.Enabled = isEnabled;
    }

    protected override void OnDecorateUpdate()
    {
    }
}

/// <summary>The outline that a map editor keeps on a decoration. The client only carries it.</summary>
public sealed class Map2DDecorateCollider : Behaviour
{
    [Stored]
    private Vector2 m_PivotOffset = Vector2.Zero;

    [Stored]
    private Vector2 m_Size = Vector2.Zero;

    public Vector2 PivotOffset => m_PivotOffset;

    public Vector2 Size => m_Size;
}
