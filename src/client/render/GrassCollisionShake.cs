namespace Vurn.Client.Render;

/// <summary>Shakes a tuft of grass when the player walks into it, through a float that its shader reads.</summary>
public sealed class GrassCollisionShake : Behaviour
{
    private const float ShortestDecay = 0.0001f;

    /// <summary>None means the renderer on the same object.</summary>
    public Renderer? targetRenderer;

    public string shaderParamName = "_CollisionShake";
    public float addOnHit = 0.35f;
    public float maxShake = 1;

    /// <summary>Below this the shake snaps to 0.</summary>
    public float stopEpsilon = 0.0005f;

    public string playerTag = "Player";
    public DecayMode decayMode = DecayMode.ExponentialHalfLife;

    // In seconds: one for each decay mode.
    public float halfLife = 0.35f;
    public float smoothTime = 0.3f;

    private readonly MaterialPropertyBlock mpb = new();
    private float smoothVel;
    private Renderer? rend;
    private int shaderParamID;
    private float collisionShake;

    /// <summary>How a shake dies down.</summary>
    public enum DecayMode
    {
        ExponentialHalfLife,
        SmoothDamp,
    }

    /// <summary>Writes the shake into the renderer's property block, which leaves its material shared.</summary>
    public void ApplyToRenderer()
    {
        if (rend.OrNull() is { } renderer)
        {
            renderer.GetPropertyBlock(mpb);
            mpb.SetFloat(shaderParamID, collisionShake);
            renderer.SetPropertyBlock(mpb);
        }
    }

    protected override void OnCreate()
    {
        rend = targetRenderer.OrNull() ?? GetComponent<Renderer>();
        if (rend is null)
        {
            Enabled = false;
            return;
        }

        shaderParamID = Shader.PropertyToId(shaderParamName);
        ApplyToRenderer();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(playerTag))
        {
            collisionShake = MathF.Min(maxShake, collisionShake + addOnHit);
            ApplyToRenderer();
        }
    }

    protected override void OnUpdate()
    {
        if (collisionShake <= 0)
        {
            return;
        }

        var shake = decayMode == DecayMode.SmoothDamp ? Damped(Time.DeltaTime) : Halved(Time.DeltaTime);
        collisionShake = shake < stopEpsilon ? 0 : shake;
        ApplyToRenderer();
    }

    private float Halved(float seconds) => collisionShake * float.Exp2(-seconds / MathF.Max(halfLife, ShortestDecay));

    // A spring that rests at 0.
    private float Damped(float seconds)
    {
        var shake = collisionShake;
        Smoothing.Damp(ref shake, ref smoothVel, 2 / MathF.Max(smoothTime, ShortestDecay), seconds);
        return shake;
    }
}
