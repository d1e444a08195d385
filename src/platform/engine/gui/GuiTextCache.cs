namespace Vurn.Engine;

/// <summary>A laid-out text, with its size in whole pixels.</summary>
internal sealed record GuiText(TextMesh Mesh, Vector2 Size);

/// <summary>Keeps each text's layout for as long as it is asked for in every frame.</summary>
internal sealed class GuiTextCache
{
    private Dictionary<Key, GuiText> m_Used = [];
    private Dictionary<Key, GuiText> m_UsedBefore = [];

    /// <param name="width">Where the lines break, if the style wraps them.</param>
    public GuiText Get(string text, GuiStyle style, float width)
    {
        var key = new Key(text, style.FontSize, style.WordWrap ? Math.Max(0, MathF.Floor(width)) : 0);
        if (!m_Used.TryGetValue(key, out var found))
            m_Used.Add(key, found = m_UsedBefore.GetValueOrDefault(key) ?? LayOut(key));
        return found;
    }

    public void EndFrame()
    {
        (m_UsedBefore, m_Used) = (m_Used, m_UsedBefore);
        m_Used.Clear();
    }

    private static GuiText LayOut(Key key)
    {
        var layout = new TextLayout();
        layout.Set(key.Text, new TextStyle(key.FontSize, Color.White), new TextBox(key.WrapWidth) { Wrap = key.WrapWidth > 0 });
        var mesh = new TextMesh(layout);
        mesh.SetScale(1);
        return new GuiText(mesh, new Vector2(MathF.Ceiling(layout.Bounds.Width), MathF.Ceiling(layout.Bounds.Height)));
    }

    private readonly record struct Key(string Text, int FontSize, float WrapWidth);
}
