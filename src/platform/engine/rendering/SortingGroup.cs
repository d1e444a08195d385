namespace Vurn.Engine;

/// <summary>
/// Sorts every renderer on and under its object as one unit, by the group's layer, order and depth.
/// Their own settings only order them among each other. Groups nest.
/// </summary>
[Scriptable]
public sealed class SortingGroup : SortedComponent
{
    /// <summary>The cameras leave the group out, because its owner draws it (see <see cref="RenderPipeline.DrawGroup"/>).</summary>
    public bool IsDrawnByOwner { get; private set; }

    /// <summary>A method, since this is the owner's doing at run time and no setting that a file or a clone should carry.</summary>
    public void SetDrawnByOwner(bool isDrawnByOwner) => IsDrawnByOwner = isDrawnByOwner;

    /// <summary>The nearest group on the transform or above it that the cameras leave out.</summary>
    internal static SortingGroup? DrawnByOwnerAround(Transform transform)
    {
        var group = Around(transform);
        while (group is { IsDrawnByOwner: false })
            group = Around(group.Transform.Parent);
        return group;
    }

    /// <summary>What gives the renderer its place in a camera's order: the outermost group around it, else itself.</summary>
    internal static SortedComponent Outermost(Renderer renderer)
    {
        SortedComponent outermost = renderer;
        for (var group = Around(renderer.Transform); group is not null; group = Around(group.Transform.Parent))
            outermost = group;
        return outermost;
    }

    /// <summary>The nearest active group on the transform or above it.</summary>
    internal static SortingGroup? Around(Transform? transform)
    {
        while (transform is { SortingGroup: null })
            transform = transform.Parent;
        return transform?.SortingGroup;
    }

    private protected override void ActivityChanged()
    {
        Transform.SortingGroup = null;
        foreach (var component in GameObject.Components)
        {
            if (component is SortingGroup { IsActiveAndEnabled: true } group)
                Transform.SortingGroup ??= group;
        }
    }
}
