namespace Vurn.Widgets;

/// <summary>Keeps the place in a movie clip's frames.</summary>
internal sealed class MoviePlayer
{
    // Frames played, over all rounds, with the fraction of the one that shows.
    private double m_Position;

    public PackageItem? Clip { get; private set; }

    public int FrameCount => Clip?.Frames.Count ?? 0;

    /// <summary>Setting it begins the first round again at that frame; one out of range is clamped.</summary>
    public int Frame
    {
        get => Clip is null ? 0 : (int)(m_Position % FrameCount);
        set => m_Position = Math.Clamp(value, 0, Math.Max(FrameCount - 1, 0));
    }

    public PackageItem? Image => Clip?.Frames[Frame];

    public void Load(PackageItem? clip)
    {
        Clip = clip;
        m_Position = 0;
    }

    /// <summary>Moves on, and says whether that was the end, at which it stays on the last frame.</summary>
    /// <param name="rounds">0 is for ever.</param>
    public bool Advance(float seconds, int rounds)
    {
        if (Clip is null)
            return false;

        m_Position += seconds / Clip.FrameSeconds;
        if (rounds <= 0 || m_Position < (double)rounds * FrameCount)
            return false;

        Frame = FrameCount - 1;
        return true;
    }

    /// <summary>Where the present frame lies when the clip covers an area: smaller frames keep to its middle.</summary>
    public Rect PlaceImage(Rect area)
    {
        var size = area.Size * (Image?.Size / Clip?.Size ?? Vector2.One);
        return Rect.FromMinMax(area.Center - size / 2, area.Center + size / 2);
    }
}
