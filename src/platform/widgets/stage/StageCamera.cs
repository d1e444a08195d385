namespace Vurn.Widgets;

/// <summary>Makes its object's camera the stage's (see <see cref="Stage.Camera"/>), adding one if there is none.</summary>
public sealed class StageCamera : Behaviour
{
    protected override void OnCreate() => Stage.Current.Camera = GameObject.GetOrAddComponent<Camera>();
}
