using System.Net;

namespace Vurn.Widgets;

/// <summary>A text field whose text has markup: b, i, u, font (color, size), br, a (href) and entities.</summary>
public class RichTextWidget : TextFieldWidget
{
    private readonly Markup m_Markup = new();

    public RichTextWidget() => OnClick.Add(FollowLink);

    /// <summary>Whether all of its box is hit; otherwise the pointer passes through everything but its links.</summary>
    [Stored]
    public bool Opaque { get; set; } = true;

    [Stored]
    public bool LinkUnderline { get; set => Change(ref field, value); } = true;

    [Stored]
    public Color LinkColor { get; set => Change(ref field, value); } = new(0.4f, 0.7f, 1);

    protected internal override bool IsSolidAt(Vector2 point) => (Opaque && base.IsSolidAt(point)) || LinkAt(point) is not null;

    private protected override string Compose(in TextStyle style, List<TextRun> runs)
    {
        // A variable's value is often what a player wrote, and must not be taken for markup.
        m_Markup.Parse(FillTemplate(WebUtility.HtmlEncode), style, new LinkStyle(LinkColor, LinkUnderline));
        runs.AddRange(m_Markup.Runs);
        return m_Markup.Text;
    }

    private string? LinkAt(Vector2 point)
    {
        int character = Layout.CharacterAt(point);
        return character >= 0 && character < VisibleCharacters ? m_Markup.LinkOf(Layout.Characters[character].Run) : null;
    }

    private void FollowLink(EventContext context)
    {
        if (LinkAt(DisplayObject.GlobalToLocal(context.Position)) is { } address)
            Bubble(nameof(OnClickLink), address);
    }
}
