namespace Vurn.Client.GameExtensions;

/// <summary>An effect between two scene objects, or between two stored world points while either object is missing.</summary>
[Scriptable(AllMembers = true)]
public abstract class SpanningEffect : Behaviour
{
    public Vector3 _startPos;
    public Vector3 _targetPos;
    public GameObject? _startObject;
    public GameObject? _targetObject;

    private protected (Vector3 Start, Vector3 End) Ends => _startObject.IsAlive() && _targetObject.IsAlive()
        ? (_startObject.Transform.Position, _targetObject.Transform.Position)
        : (_startPos, _targetPos);
}
