using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Vurn.Widgets;

/// <summary>How a text field and its text are made to fit each other.</summary>
public enum TextAutoSize
{
    /// <summary>Text that does not fit reaches beyond the box.</summary>
    None,

    /// <summary>The box takes the size of the text, whose lines end only at line feeds.</summary>
    Both,

    /// <summary>The text wraps at the box's width, and the box takes its height.</summary>
    Height,

    /// <summary>Text that does not fit is made smaller.</summary>
    Shrink,
}

/// <summary>Shows text of one style in its box.</summary>
public partial class TextFieldWidget : Widget
{
    private const float ShrinkStep = 0.95f;
    private const float SmallestShrink = 0.25f;

    private readonly TextLayout m_Layout = new();
    private readonly TextMesh m_Glyphs;
    private readonly List<TextRun> m_Runs = [];
    private string m_Text = "";
    private bool m_IsLayoutStale = true;
    private Vector2 m_LaidOutSize;
    private Font? m_LaidOutFont;

    public TextFieldWidget() => m_Glyphs = new TextMesh(m_Layout);

    /// <summary>None is the default font.</summary>
    public Font? Font { get; set => Change(ref field, value); }

    [Stored]
    public float FontSize { get; set => Change(ref field, value); } = 18;

    /// <summary>Its alpha fades the stroke too.</summary>
    [Stored]
    public Color Color { get; set => Change(ref field, value); } = Color.White;

    [Stored]
    public bool Bold { get; set => Change(ref field, value); }

    [Stored]
    public bool Italic { get; set => Change(ref field, value); }

    [Stored]
    public bool Underline { get; set => Change(ref field, value); }

    /// <summary>How far the stroke reaches beyond the glyphs; 0 is none.</summary>
    [Stored]
    public float StrokeWidth { get; set => Change(ref field, value); }

    [Stored]
    public Color StrokeColor { get; set => Change(ref field, value); } = Color.Black;

    [Stored]
    public TextAlignment Alignment { get; set => Change(ref field, value); }

    [Stored]
    public TextVerticalAlignment VerticalAlignment { get; set => Change(ref field, value); }

    /// <summary>Extra room between one line and the next.</summary>
    [Stored]
    public float LineSpacing { get; set => Change(ref field, value); }

    /// <summary>Extra room after each character.</summary>
    [Stored]
    public float LetterSpacing { get; set => Change(ref field, value); }

    /// <summary>Keeps the text from wrapping.</summary>
    [Stored]
    public virtual bool SingleLine { get; set => Change(ref field, value); }

    /// <summary>As it was given, with its markup and its variables' names.</summary>
    [Stored]
    [AllowNull]
    public virtual string Text
    {
        get => m_Text;
        set
        {
            if (m_Text == value)
                return;

            Typing?.Cancel();
            Change(ref m_Text, value ?? "");
        }
    }

    [Stored]
    public TextAutoSize AutoSize { get; set => Change(ref field, value); }

    /// <summary>What takes the place of "{name}" in the text. A map that has been changed must be set again.</summary>
    public Dictionary<string, string>? TemplateVariables
    {
        get;
        set
        {
            field = value;
            InvalidateLayout();
        }
    }

    /// <summary>The room that the text takes, whatever the size of the box.</summary>
    public Vector2 TextSize => Layout.Bounds.Size;

    /// <summary>The effect that is uncovering the text.</summary>
    internal TypingEffect? Typing { get; set; }

    internal int VisibleCharacters
    {
        get;
        set
        {
            if (field != value)
                InvalidateMesh();
            field = value;
        }
    } = int.MaxValue;

    internal TextLayout Layout
    {
        get
        {
            if (m_IsLayoutStale)
                LayOut();
            return m_Layout;
        }
    }

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Variable { get; }

    private Font? ShownFont => Font.OrNull() ?? Stage.Current.DefaultFont;

    protected internal override void OnUpdate()
    {
        // The default font may have been replaced, or a font unloaded.
        if (!ReferenceEquals(m_LaidOutFont, ShownFont))
            InvalidateLayout();
    }

    protected internal override void BuildMesh(WidgetMesh mesh) => AddText(mesh, Vector2.Zero);

    protected override void HandleSizeChanged(Vector2 formerSize)
    {
        if (Size != m_LaidOutSize)
            InvalidateLayout();
    }

    /// <summary>Returns the characters to show, and adds their styles to the list.</summary>
    private protected virtual string Compose(in TextStyle style, List<TextRun> runs)
    {
        string text = FillTemplate(static value => value);
        runs.Add(new TextRun(text.Length, style));
        return text;
    }

    private protected string FillTemplate(Func<string, string> escape) => TemplateVariables is { } variables
        ? Variable.Replace(Text, match => variables.TryGetValue(match.Groups[1].Value, out string? value)
            ? escape(value ?? "")
            : match.Value)
        : Text;

    private protected void AddText(WidgetMesh mesh, Vector2 origin)
    {
        if (!Layout.Characters.IsEmpty)
            mesh.AddText(m_Glyphs, origin, Color.White with { A = Color.A }, VisibleCharacters);
    }

    private protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        InvalidateLayout();
    }

    private protected void InvalidateLayout()
    {
        m_IsLayoutStale = true;
        InvalidateMesh();

        // The size must be right at once: a list measures a row as soon as it has been filled.
        if (AutoSize is TextAutoSize.Both or TextAutoSize.Height)
            LayOut();
    }

    private void LayOut()
    {
        m_IsLayoutStale = false;
        m_LaidOutFont = ShownFont;
        Stage.Current.LayoutCount++;
        m_Runs.Clear();
        string text = Compose(MakeStyle(), m_Runs);
        var runs = CollectionsMarshal.AsSpan(m_Runs);
        var box = MakeBox();
        m_Layout.Set(text, runs, box);
        if (AutoSize == TextAutoSize.Shrink)
            Shrink(text, runs, box);

        m_LaidOutSize = FittedSize();
        if (m_LaidOutSize == Size)
            return;

        m_Layout.Set(text, runs, box with { Width = m_LaidOutSize.X, Height = m_LaidOutSize.Y });
        Size = m_LaidOutSize;
    }

    private TextStyle MakeStyle() => new(FontSize, Color with { A = 1 })
    {
        Font = ShownFont,
        Bold = Bold,
        Italic = Italic,
        Underline = Underline,
        LetterSpacing = LetterSpacing,
        OutlineWidth = StrokeWidth,
        OutlineColor = StrokeColor,
    };

    private TextBox MakeBox() => new(Width, Height)
    {
        Wrap = !SingleLine && AutoSize != TextAutoSize.Both && Width > 0,
        Alignment = Alignment,
        VerticalAlignment = VerticalAlignment,
        LineSpacing = LineSpacing,
    };

    private Vector2 FittedSize() => AutoSize switch
    {
        TextAutoSize.Both => new Vector2(MathF.Ceiling(m_Layout.Bounds.Width), MathF.Ceiling(m_Layout.Bounds.Height)),
        TextAutoSize.Height => new Vector2(Width, MathF.Ceiling(m_Layout.Bounds.Height)),
        _ => Size,
    };

    private void Shrink(string text, Span<TextRun> runs, in TextBox box)
    {
        for (float scale = ShrinkStep; scale >= SmallestShrink && Overflows(); scale *= ShrinkStep)
        {
            foreach (ref var run in runs)
                run = run with { Style = run.Style with { Size = run.Style.Size * ShrinkStep } };
            m_Layout.Set(text, runs, box);
        }

        bool Overflows() => m_Layout.Bounds.Width > Width || m_Layout.Bounds.Height > Height;
    }
}
