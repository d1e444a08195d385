using System.Diagnostics.CodeAnalysis;

namespace Vurn.Engine;

/// <summary>Text that wraps at its rectangle's width and overflows its height.</summary>
public sealed class CanvasText : CanvasElement
{
    private readonly TextLayout m_Layout = new();
    private readonly TextMesh m_Mesh;
    private (string? Text, TextStyle Style, TextBox Box) m_LaidOut;

    public CanvasText() => m_Mesh = new TextMesh(m_Layout);

    [Stored]
    [AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>None is the default font.</summary>
    [Stored]
    public Font? Font { get; set; }

    [Stored]
    public float FontSize { get; set; } = 20;

    [Stored]
    public Color Color { get; set; } = Color.White;

    [Stored]
    public TextAlignment Alignment { get; set; }

    [Stored]
    public TextVerticalAlignment VerticalAlignment { get; set; } = TextVerticalAlignment.Middle;

    /// <summary>The height of the lines at the rectangle's width.</summary>
    public float PreferredHeight
    {
        get
        {
            RefreshLayout(RectTransform.Rect.Width);
            return m_Layout.Bounds.Height;
        }
    }

    internal override void Draw(Batcher batcher)
    {
        if (Text.Length == 0)
            return;

        var rect = RectTransform.Rect;
        RefreshLayout(rect.Width);
        float top = rect.YMax - (rect.Height - m_Layout.Bounds.Height) * (int)VerticalAlignment / 2;
        var toScreen = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(rect.X, top, 0) * Transform.LocalToWorld;

        // Glyphs are crisp only when they are upright and start on a whole pixel.
        bool isUpright = toScreen is { M12: 0, M21: 0 } && toScreen.M11 == -toScreen.M22;
        if (isUpright)
            toScreen.Translation = Vector3.Round(toScreen.Translation);
        m_Mesh.SetScale(toScreen.X.Length(), isUpright);
        m_Mesh.Draw(toScreen, Color);
    }

    private void RefreshLayout(float width)
    {
        // The colour and the height are left to the drawing, so that changing them redoes nothing.
        var style = new TextStyle(FontSize, Color.White) { Font = Font.OrNull() };
        var box = new TextBox(Math.Max(width, 0)) { Wrap = width > 0, Alignment = Alignment };
        if (m_LaidOut == (Text, style, box))
            return;

        m_LaidOut = (Text, style, box);
        m_Layout.Set(Text, style, box);
    }
}
