namespace Vurn.Client.GameExtensions;

/// <summary>Grows its object's tiled or sliced sprite until it spans the two ends, and follows them from then on.</summary>
[Scriptable(AllMembers = true)]
public sealed class TweenChain : SpanningEffect
{
    /// <summary>Seconds of growing.</summary>
    public float time = 0.2f;

    /// <summary>The world length that a sprite size of 1 covers. With 0 the chain has no length.</summary>
    public float singleLength = 1;

    private Vector2 targetScale;
    private bool hasInit;
    private Vector2 originalScale;
    private float elapsedTime;
    private bool isScaling;
    private SpriteRenderer? spriteRenderer;

    /// <summary>Does nothing unless both objects exist.</summary>
    public void SetStartObjAndTargetObj(GameObject? startObject, GameObject? targetObject)
    {
        if (!startObject.IsAlive() || !targetObject.IsAlive())
            return;

        _startObject = startObject;
        _targetObject = targetObject;
        StartGrowing();
    }

    /// <summary>A pair of objects that was set earlier still comes first.</summary>
    public void SetStartTarget(Vector3 v3StartPos, Vector3 v3TargetPos)
    {
        _startPos = v3StartPos;
        _targetPos = v3TargetPos;
        StartGrowing();
    }

    protected override void OnUpdate()
    {
        if (!spriteRenderer.IsAlive())
            return;

        if (isScaling)
        {
            elapsedTime += Time.DeltaTime;
            isScaling = elapsedTime < time;
            spriteRenderer.Size = isScaling ? Vector2.Lerp(originalScale, targetScale, elapsedTime / time) : targetScale;
        }
        else
        {
            Place();
            spriteRenderer.Size = targetScale;
        }
    }

    private void StartGrowing()
    {
        if (!hasInit)
        {
            hasInit = true;
            spriteRenderer = GetComponent<SpriteRenderer>();
            originalScale = new Vector2(0, spriteRenderer?.Size.Y ?? 0);
        }

        isScaling = true;
        elapsedTime = 0;
        Place();
    }

    private void Place()
    {
        var (start, end) = Ends;
        var span = (end - start).AsVector2();
        float degrees = span == Vector2.Zero ? 90 : float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        Transform.Position = (start + end) / 2;
        Transform.Rotation = Rotations.FromEuler(0, 0, degrees);
        targetScale = new Vector2(singleLength == 0 ? 0 : span.Length() / singleLength, originalScale.Y);
    }
}
