namespace Vurn.Client.GameExtensions;

/// <summary>A beam of random shape, which holds each shape for a few frames so that the eye can see it.</summary>
[Scriptable(AllMembers = true)]
public abstract class FlickeringBeam : Beam
{
    /// <summary>How far the points stray from the straight line, in world units.</summary>
    public float displacement = 15;

    /// <summary>A shape lasts this many frames and two more.</summary>
    public int pauseFrame = 5;

    private int frameCount;

    protected override void OnUpdate()
    {
        if (frameCount <= pauseFrame)
            frameCount++;
        else
            base.OnUpdate();
    }

    private protected override void OnRedrawn() => frameCount = 0;
}
