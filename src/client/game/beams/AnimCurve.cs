namespace Vurn.Client.GameExtensions;

/// <summary>An asset that holds one curve.</summary>
public sealed class Curve : DataAsset
{
    public AnimationCurve curve = new();
}

/// <summary>For trying a curve out: a key press moves the object from one world point to another at the curve's pace.</summary>
public sealed class AnimCurve : Behaviour
{
    /// <summary>Seconds of the move, over which the curve is read from 0 to 1.</summary>
    public float totalTime;
    public AnimationCurve animationCurve = new();
    public KeyCode targetKey;
    public Vector3 startPosition;
    public Vector3 endPosition;

    /// <summary>Whether the object is moving.</summary>
    private bool condition;
    private float currentTime;

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(targetKey))
        {
            condition = true;
            currentTime = 0;
        }

        if (!condition)
            return;

        currentTime += Time.DeltaTime;
        condition = currentTime < totalTime;
        float share = animationCurve.Evaluate(condition ? currentTime / totalTime : 1);
        Transform.Position = Vector3.Lerp(startPosition, endPosition, Math.Clamp(share, 0, 1));
    }
}
