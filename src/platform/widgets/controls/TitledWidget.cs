using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>A component that passes a text on to its child "title", and a picture's URL to its child "icon".</summary>
public abstract class TitledWidget : ComponentWidget
{
    // Null until set, so that a part keeps what its own description gives it.
    private string? m_Title;
    private string? m_Icon;
    private Color? m_TitleColor;
    private float? m_TitleFontSize;

    /// <summary>The child "title", or the text field inside it where it is a label or a button.</summary>
    public TextFieldWidget? TitleField => GetChild("title") switch
    {
        TextFieldWidget text => text,
        TitledWidget titled => titled.TitleField,
        _ => null,
    };

    [Stored]
    [AllowNull]
    public string Title
    {
        get => TitleField?.Text ?? m_Title ?? "";
        set
        {
            m_Title = value ?? "";
            TitleField?.Text = m_Title;
        }
    }

    [Stored]
    public Color TitleColor
    {
        get => TitleField?.Color ?? m_TitleColor ?? Color.White;
        set
        {
            m_TitleColor = value;
            TitleField?.Color = value;
        }
    }

    [Stored]
    public float TitleFontSize
    {
        get => TitleField?.FontSize ?? m_TitleFontSize ?? 0;
        set
        {
            m_TitleFontSize = value;
            TitleField?.FontSize = value;
        }
    }

    /// <summary>The URL of what the loader "icon" shows.</summary>
    [Stored]
    [AllowNull]
    public string Icon
    {
        get => IconLoader?.Url ?? m_Icon ?? "";
        set
        {
            m_Icon = value ?? "";
            IconLoader?.Url = m_Icon;
        }
    }

    private LoaderWidget? IconLoader => GetChild("icon") as LoaderWidget;

    // A description sets a component's own properties before it builds the children.
    protected override void HandleChildAdded(Widget child)
    {
        base.HandleChildAdded(child);
        if (child.Name == "icon" && m_Icon is not null)
            Icon = m_Icon;
        if (child.Name != "title" || TitleField is not { } title)
            return;

        title.Text = m_Title ?? title.Text;
        title.Color = m_TitleColor ?? title.Color;
        title.FontSize = m_TitleFontSize ?? title.FontSize;
    }
}
