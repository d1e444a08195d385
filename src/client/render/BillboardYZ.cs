namespace Vurn.Client.Render;

/// <summary>Tilts its object once, so that a standing sprite leans towards a camera that looks down on the map.</summary>
public sealed class BillboardYZ : Behaviour
{
    private const float TiltDegrees = -35;

    protected override void OnStart() => Transform.LocalRotation *= Rotations.FromEuler(TiltDegrees, 0, 0);
}
