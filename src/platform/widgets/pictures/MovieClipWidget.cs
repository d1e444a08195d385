namespace Vurn.Widgets;

/// <summary>Plays a package's movie clip over its box, on scaled time, while it is shown.</summary>
public sealed class MovieClipWidget : PictureWidget
{
    private readonly MoviePlayer m_Player = new();

    /// <summary>The last of its <see cref="Rounds"/> is over.</summary>
    public EventListener OnPlayEnd => Listener();

    /// <summary>Setting it goes back to the first frame.</summary>
    public PackageItem? Clip
    {
        get => m_Player.Clip;
        set
        {
            if (value is { Type: not PackageItemType.MovieClip })
                throw new ArgumentException($"{value} is not a movie clip.");

            m_Player.Load(value);
            InvalidateMesh();
        }
    }

    [Stored]
    public bool Playing { get; set; } = true;

    /// <summary>How often it plays before it stops on its last frame; 0 is for ever.</summary>
    [Stored]
    public int Rounds { get; set; }

    /// <summary>Counted from 0. Setting it begins the first round again there.</summary>
    [Stored]
    public int Frame
    {
        get => m_Player.Frame;
        set
        {
            m_Player.Frame = value;
            InvalidateMesh();
        }
    }

    protected internal override void OnUpdate()
    {
        if (!Playing)
            return;

        int frame = Frame;
        bool hasEnded = m_Player.Advance(Time.DeltaTime, Rounds);
        if (Frame != frame)
            InvalidateMesh();
        if (!hasEnded)
            return;

        Playing = false;
        Raise(nameof(OnPlayEnd));
    }

    protected internal override void BuildMesh(WidgetMesh mesh) =>
        AddPicture(mesh, m_Player.Image?.Texture, m_Player.PlaceImage(new Rect(0, 0, Width, Height)));
}
