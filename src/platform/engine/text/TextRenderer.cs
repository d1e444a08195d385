using System.Diagnostics.CodeAnalysis;

namespace Vurn.Engine;

/// <summary>
/// Draws text in its object's x-y plane, aligned around the object's origin. Lengths are in pixels of which
/// 100 make a unit, as for sprites; the glyphs are made for the size that they come to on the screen.
/// </summary>
[Scriptable]
public sealed class TextRenderer : Renderer
{
    private const float UnitsPerPixel = 0.01f;

    // As a share of the scale: less than this moves no glyph of a long line by a pixel.
    private const float UprightTolerance = 0.0005f;

    private readonly TextLayout m_Layout = new();
    private readonly TextMesh m_Mesh;
    private (string? Text, TextStyle Style, TextBox Box) m_LaidOut;
    private float? m_LastScale;

    public TextRenderer() => m_Mesh = new TextMesh(m_Layout);

    [Scriptable]
    [Stored]
    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>None is the default font.</summary>
    [Scriptable]
    [Stored]
    public Font? Font { get; set; }

    [Scriptable]
    [Stored]
    public float FontSize { get; set; } = 32;

    /// <summary>Its alpha fades the outline too.</summary>
    [Scriptable]
    [Stored]
    public Color Color { get; set; } = Color.White;

    [Scriptable]
    [Stored]
    public bool Bold { get; set; }

    [Scriptable]
    [Stored]
    public bool Italic { get; set; }

    [Scriptable]
    [Stored]
    public float OutlineWidth { get; set; }

    [Scriptable]
    [Stored]
    public Color OutlineColor { get; set; } = Color.Black;

    [Scriptable]
    [Stored]
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    [Scriptable]
    [Stored]
    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;

    /// <summary>The width at which lines wrap; with 0 they end only at line feeds.</summary>
    [Scriptable]
    [Stored]
    public float WrapWidth { get; set; }

    /// <summary>Extra room between one line and the next.</summary>
    [Scriptable]
    [Stored]
    public float LineSpacing { get; set; }

    protected internal override int PartCount => Text.Length > 0 ? 1 : 0;

    protected override Bounds LocalBounds
    {
        get
        {
            if (Text.Length == 0)
                return default;

            RefreshLayout();
            var lines = m_Layout.Bounds;
            var overhang = new Vector2(OutlineWidth + (Italic ? GlyphRasterizer.ItalicSlant * FontSize : 0), OutlineWidth);
            var center = Vector3.Transform(new Vector3(lines.Center, 0), LayoutToLocal);
            return new Bounds(center, new Vector3((lines.Size + 2 * overhang) * UnitsPerPixel, 0));
        }
    }

    private Matrix4x4 LayoutToLocal =>
        Matrix4x4.CreateTranslation(-m_LaidOut.Box.Width * (int)Alignment / 2, 0, 0)
        * Matrix4x4.CreateScale(UnitsPerPixel, -UnitsPerPixel, 1);

    protected internal override void Draw(in RenderContext context)
    {
        RefreshLayout();
        var layoutToWorld = FitToScreen(LayoutToLocal * Transform.LocalToWorld);
        var fade = Color.White with { A = Color.A };
        foreach (ref readonly var quad in m_Mesh.Quads)
            quad.Write(context.AddQuads(1, quad.Page), layoutToWorld, fade);
    }

    private void RefreshLayout()
    {
        // The alpha is left to the drawing, so that fading redoes nothing.
        var style = new TextStyle(FontSize, Color with { A = 1 })
        {
            Font = Font.OrNull(),
            Bold = Bold,
            Italic = Italic,
            OutlineWidth = OutlineWidth,
            OutlineColor = OutlineColor,
        };
        var box = new TextBox(Math.Max(WrapWidth, 0))
        {
            Wrap = WrapWidth > 0,
            Alignment = Alignment,
            VerticalAlignment = VerticalAlignment,
            LineSpacing = LineSpacing,
        };
        if (m_LaidOut == (Text, style, box))
            return;

        m_LaidOut = (Text, style, box);
        m_Layout.Set(Text, style, box);
    }

    /// <summary>Gives the mesh its scale, and moves text that can be crisp onto the nearest pixel.</summary>
    private Matrix4x4 FitToScreen(in Matrix4x4 layoutToWorld)
    {
        var batcher = Batcher.Current;
        var toClip = layoutToWorld * batcher.Matrix;
        var halfViewport = new Vector2(batcher.Viewport.Width, batcher.Viewport.Height) / 2;
        var right = toClip.X.AsVector2() / toClip.W.W * halfViewport;
        var down = toClip.Y.AsVector2() / toClip.W.W * halfViewport;
        float scale = Math.Max(right.Length(), down.Length());

        // While the size is changing, crisp glyphs would have to be made anew in every frame, and would shimmer.
        bool isSteady = scale == (m_LastScale ?? scale);
        m_LastScale = scale;
        float skew = Vector2.Distance(right, new Vector2(scale, 0)) + Vector2.Distance(down, new Vector2(0, -scale));
        bool isCrisp = isSteady && skew < scale * UprightTolerance;
        m_Mesh.SetScale(scale, isCrisp);
        if (!isCrisp)
            return layoutToWorld;

        var origin = (toClip.W.AsVector2() / toClip.W.W + Vector2.One) * halfViewport;
        var nudge = (Vector2.Round(origin) - origin) / scale;
        return Matrix4x4.CreateTranslation(nudge.X, -nudge.Y, 0) * layoutToWorld;
    }
}
