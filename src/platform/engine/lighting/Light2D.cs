namespace Vurn.Engine;

/// <summary>Lifts the darkness in a soft circle around its object, for the lit cameras that draw the object's layer.</summary>
[Scriptable(AllMembers = true)]
public sealed class Light2D : Component
{
    [Stored]
    public Color Color { get; set; } = Color.White;

    /// <summary>In world units.</summary>
    [Stored]
    public float Radius { get; set; } = 1;

    private protected override void ActivityChanged() => Game.Module<LightingPass>().Lights.Update(this);
}
