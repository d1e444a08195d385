using System.Runtime.InteropServices;

namespace Vurn.Client.GameExtensions;

/// <summary>Keeps its object's line renderer drawn from one end to the other, except while the time scale is 0.</summary>
[Scriptable(AllMembers = true)]
public abstract class Beam : SpanningEffect
{
    /// <summary>World units by which both ends are raised.</summary>
    public float yOffset;

    private readonly List<Vector3> _linePosList = [];
    private LineRenderer? _lineRender;

    /// <summary>Shows with the next redraw.</summary>
    public Vector3 startPos
    {
        get => _startPos;
        set => _startPos = value;
    }

    /// <inheritdoc cref="startPos"/>
    public Vector3 targetPos
    {
        get => _targetPos;
        set => _targetPos = value;
    }

    /// <summary>Forgets the objects, and redraws at once.</summary>
    public void SetStartPosAndTargetPos(Vector3 v3StartPos, Vector3 v3TargetPos)
    {
        _startPos = v3StartPos;
        _targetPos = v3TargetPos;
        SetStartObjAndTargetObj(null, null);
    }

    /// <summary>Redraws at once.</summary>
    public void SetStartObjAndTargetObj(GameObject? startObject, GameObject? targetObject)
    {
        _startObject = startObject;
        _targetObject = targetObject;
        Redraw();
    }

    public void SetWidthScale(float widthScale) => _lineRender.OrNull()?.WidthMultiplier = widthScale;

    protected override void OnCreate() => _lineRender = GetComponent<LineRenderer>();

    protected override void OnUpdate() => Redraw();

    /// <summary>Adds every point of the line but the last, which is always <paramref name="end"/>.</summary>
    private protected abstract void CollectPoints(List<Vector3> points, Vector3 start, Vector3 end);

    private protected virtual void OnRedrawn()
    {
    }

    private void Redraw()
    {
        if (Time.TimeScale == 0 || !_lineRender.IsAlive())
            return;

        var (start, end) = Ends;
        var lift = Vector3.UnitY * yOffset;
        _linePosList.Clear();
        CollectPoints(_linePosList, start + lift, end + lift);
        _linePosList.Add(end + lift);
        _lineRender.SetPositions(CollectionsMarshal.AsSpan(_linePosList));
        OnRedrawn();
    }
}
