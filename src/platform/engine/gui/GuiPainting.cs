namespace Vurn.Engine;

/// <summary>The rectangles and texts of one window, noted in the GUI step and drawn after everything else.</summary>
internal sealed class GuiPainting
{
    private readonly List<Stroke> m_Strokes = [];

    /// <summary>Nothing that is added from now on shows outside it.</summary>
    public Rect Clip { get; set; }

    public static Rect Inset(Rect rect, float margin) =>
        Rect.FromMinMax(rect.Min + new Vector2(margin), rect.Max - new Vector2(margin));

    public static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        return Rect.FromMinMax(min, Vector2.Max(min, Vector2.Min(a.Max, b.Max)));
    }

    public void Begin(Rect whole)
    {
        m_Strokes.Clear();
        Clip = whole;
    }

    public void Fill(Rect rect, Color color, Texture? texture = null) => Add(new Stroke(rect, Clip, color, texture, null));

    /// <summary>A style's background with a border.</summary>
    /// <param name="highlight">How far it is tinted with the accent colour, from 0 to 1.</param>
    public void Panel(Rect rect, GuiStyle style, float highlight)
    {
        var color = style.Background.IsAlive() ? Color.White : style.BackgroundColor;
        Fill(rect, Color.Lerp(color, GuiSkin.Accent, highlight), style.Background);
        Fill(rect with { Height = 1 }, GuiSkin.Border);
        Fill(rect with { Width = 1 }, GuiSkin.Border);
        Fill(rect with { Y = rect.YMax - 1, Height = 1 }, GuiSkin.Border);
        Fill(rect with { X = rect.XMax - 1, Width = 1 }, GuiSkin.Border);
    }

    /// <summary>Centred in the rectangle's height.</summary>
    public void Write(Rect rect, string text, GuiStyle style)
    {
        var laidOut = GuiModule.Current.Texts.Get(text, style, rect.Width);
        var corner = rect.Min + (rect.Size - laidOut.Size) * new Vector2((int)style.Alignment, 1) / 2;
        Add(new Stroke(Rect.FromMinMax(corner, corner + laidOut.Size), Clip, style.TextColor, null, laidOut.Mesh));
    }

    /// <param name="origin">Where the window's top-left corner is, from the screen's.</param>
    public void Draw(Batcher batcher, Vector2 origin)
    {
        foreach (var stroke in m_Strokes)
        {
            var clip = ToScreen(stroke.Clip, origin);
            var area = ToScreen(stroke.Area, origin);
            batcher.Clip = new RectInt((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
            if (stroke.Text is { } text)
            {
                text.Draw(Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(area.X, area.YMax, 0), stroke.Color);
                continue;
            }

            var quad = batcher.AddQuads(1, Material.Default, stroke.Texture.OrNull());
            Vertex.WriteQuad(quad, area, new Rect(0, 0, 1, 1), stroke.Color);
        }
    }

    /// <summary>With y up, and on whole pixels, which keeps glyphs and borders crisp.</summary>
    private static Rect ToScreen(Rect rect, Vector2 origin)
    {
        var min = Vector2.Round(rect.Min) + Vector2.Round(origin);
        var max = Vector2.Round(rect.Max) + Vector2.Round(origin);
        return new Rect(min.X, Screen.Height - max.Y, max.X - min.X, max.Y - min.Y);
    }

    private void Add(in Stroke stroke)
    {
        if (stroke.Area.Overlaps(Clip))
            m_Strokes.Add(stroke);
    }

    private readonly record struct Stroke(Rect Area, Rect Clip, Color Color, Texture? Texture, TextMesh? Text);
}
