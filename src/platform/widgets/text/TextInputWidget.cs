using System.Diagnostics.CodeAnalysis;

namespace Vurn.Widgets;

/// <summary>A text field that the player edits. It cuts its text off at its box and scrolls to follow the caret.</summary>
public partial class TextInputWidget : TextFieldWidget
{
    private const double BlinkSeconds = 0.5;
    private const float CaretWidth = 1.5f;

    private readonly TextEditor m_Editor = new() { IsSingleLine = true };
    private Vector2 m_Scroll;
    private double m_CaretMoveTime;
    private bool m_IsCaretLit;
    private bool m_MustShowCaret;

    public TextInputWidget()
    {
        Focusable = true;
        OnFocusIn.Add(_ => NoteCaretMoved());
        OnFocusOut.Add(_ => InvalidateMesh());
        OnTouchBegin.Add(PlaceCaret);
        OnTouchMove.Add(DragSelection);
        OnMouseWheel.Add(ScrollByWheel);
        OnKeyDown.Add(HandleKey);
        OnTextTyped.Add(HandleTyping);
    }

    /// <summary>The player changed the text.</summary>
    public EventListener OnChanged => Listener();

    /// <summary>The player pressed Return, or with several lines Control and Return.</summary>
    public EventListener OnSubmit => Listener();

    /// <summary>Setting it puts the caret at the end, and raises no event.</summary>
    [AllowNull]
    public override string Text
    {
        get => m_Editor.Text;
        set
        {
            // A listener that writes back what it has just read must not move the player's caret.
            if (value != Text)
                Reset(value ?? "");
        }
    }

    /// <summary>True to begin with. A single line has blanks in place of line feeds.</summary>
    public override bool SingleLine
    {
        get => m_Editor.IsSingleLine;
        set
        {
            m_Editor.IsSingleLine = value;
            Reset(Text);
        }
    }

    /// <summary>Shown while there is no text.</summary>
    [Stored]
    [AllowNull]
    public string Prompt { get; set => Change(ref field, value ?? ""); } = "";

    [Stored]
    public Color PromptColor { get; set => Change(ref field, value); } = new(0.55f, 0.55f, 0.55f);

    [Stored]
    public Color SelectionColor { get; set => Change(ref field, value); } = new(0.25f, 0.5f, 1, 0.5f);

    /// <summary>The most characters that the player can enter; 0 is no limit.</summary>
    [Stored]
    public int MaxLength
    {
        get => m_Editor.MaxLength;
        set => m_Editor.MaxLength = value;
    }

    /// <summary>In UTF-16 units of the text.</summary>
    public int CaretPosition => m_Editor.Caret;

    public string SelectedText => m_Editor.SelectedText;

    /// <summary>In the layout's space. An empty text's is that of the prompt's first character.</summary>
    private Rect CaretRect
    {
        get
        {
            // Blanks at the end of a wrapped line hang beyond the box.
            var caret = Layout.CaretAt(m_Editor.Caret);
            return caret with { X = SingleLine ? caret.X : Math.Min(caret.X, Width - CaretWidth), Width = CaretWidth };
        }
    }

    protected internal override void OnUpdate()
    {
        base.OnUpdate();
        bool isLit = IsFocused && (long)((Time.UnscaledElapsed - m_CaretMoveTime) / BlinkSeconds) % 2 == 0;
        if (isLit != m_IsCaretLit)
            InvalidateMesh();
        m_IsCaretLit = isLit;

        if (m_MustShowCaret && IsFocused)
            ShowCaret();
        m_MustShowCaret = false;
    }

    protected internal override void BuildMesh(WidgetMesh mesh)
    {
        ScrollTo(m_Scroll);
        if (IsFocused)
            AddSelection(mesh);
        AddText(mesh, -m_Scroll);
        if (m_IsCaretLit && !m_Editor.HasSelection)
            AddCaret(mesh);
    }

    protected override void HandleSizeChanged(Vector2 formerSize)
    {
        base.HandleSizeChanged(formerSize);
        DisplayObject.ClipRect = new Rect(0, 0, Width, Height);
        m_MustShowCaret = true;
    }

    private protected override string Compose(in TextStyle style, List<TextRun> runs)
    {
        bool isEmpty = Text.Length == 0;
        string text = isEmpty ? Prompt : Text;
        runs.Add(new TextRun(text.Length, isEmpty ? style with { Color = PromptColor } : style));
        return text;
    }

    private void Reset(string text)
    {
        m_Editor.Reset(text);
        m_Scroll = Vector2.Zero;
        InvalidateLayout();
        NoteCaretMoved();
    }

    private void NoteCaretMoved()
    {
        m_CaretMoveTime = Time.UnscaledElapsed;
        m_MustShowCaret = true;
        m_WantedCaretX = null;
        InvalidateMesh();
    }

    private void ShowCaret()
    {
        var caret = CaretRect;
        ScrollTo(Vector2.Min(Vector2.Max(m_Scroll, caret.Max - Size), caret.Min));

        var bottomLeft = Stage.FlipScreenY(DisplayObject.LocalToGlobal(new Vector2(caret.X, caret.YMax) - m_Scroll));
        var topRight = Stage.FlipScreenY(DisplayObject.LocalToGlobal(new Vector2(caret.XMax, caret.Y) - m_Scroll));
        Host.PlaceInputMethod(Rect.FromMinMax(bottomLeft, topRight));
    }

    /// <summary>A single line scrolls across and several scroll down, as far as the text reaches beyond the box.</summary>
    private void ScrollTo(Vector2 scroll)
    {
        var text = Layout.Bounds;
        var least = Vector2.Min(text.Min, Vector2.Zero);
        var most = Vector2.Max(text.Max + new Vector2(CaretWidth, 0) - Size, Vector2.Zero);
        m_Scroll = Vector2.Clamp(scroll, least, most) * (SingleLine ? Vector2.UnitX : Vector2.UnitY);
    }

    private void AddSelection(WidgetMesh mesh)
    {
        foreach (ref readonly var character in Layout.Characters)
        {
            if (character.Index >= m_Editor.SelectionStart && character.Index < m_Editor.SelectionEnd)
                mesh.AddQuad(Scrolled(Layout.CellOf(character)), SelectionColor);
        }
    }

    private void AddCaret(WidgetMesh mesh)
    {
        // Whole pixels, or it would be thicker in some places than in others.
        float pixel = 1 / Stage.Current.ContentScale;
        float width = Math.Max(MathF.Floor(CaretWidth / pixel), 1) * pixel;
        mesh.AddQuad(Scrolled(CaretRect) with { Width = width }, Color);
    }

    private Rect Scrolled(Rect area) => area with { X = area.X - m_Scroll.X, Y = area.Y - m_Scroll.Y };
}
