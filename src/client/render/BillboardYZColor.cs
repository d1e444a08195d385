namespace Vurn.Client.Render;

/// <summary>Turns a sprite about the world's x axis to where the main camera began, and takes red from it with height.</summary>
public sealed class BillboardYZColor : Behaviour
{
    private const int FramesPerUpdate = 20;

    /// <summary>The height over which the red fades out, in world units.</summary>
    public float WarHigh = 50;

    /// <summary>Added to the object's height: the fade begins where the sum is 0.</summary>
    public float OriginHigh = -5;

    private Vector3 cameraPos;
    private SpriteRenderer? spriteRenderer;
    private int frameCounter = FramesPerUpdate;

    protected override void OnStart()
    {
        cameraPos = Camera.Main?.Transform.Position ?? default;
        spriteRenderer = GetComponent<SpriteRenderer>();
    }

    protected override void OnUpdate()
    {
        if (frameCounter >= FramesPerUpdate)
        {
            frameCounter = 0;
            var position = Transform.Position;
            Tint(position.Y);
            Face(cameraPos - position);
        }

        frameCounter++;
    }

    private void Tint(float height)
    {
        if (spriteRenderer.OrNull() is not { } sprite || height < -OriginHigh)
        {
            return;
        }

        var remaining = WarHigh == 0 ? 0 : 1 - Math.Clamp((height + OriginHigh) / WarHigh, 0, 1);
        sprite.Color = sprite.Color with { R = remaining * remaining };
    }

    // Looks along the direction's y and z with the world's up kept: a target towards -z takes a half turn, not a somersault.
    private void Face(Vector3 dir)
    {
        var pitch = float.RadiansToDegrees(MathF.Atan2(-dir.Y, MathF.Abs(dir.Z)));
        Transform.Rotation = Rotations.FromEuler(pitch, dir.Z < 0 ? 180 : 0, 0);
    }
}
