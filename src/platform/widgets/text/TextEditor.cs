using System.Globalization;
using System.Text;

namespace Vurn.Widgets;

/// <summary>
/// A text with a caret and a selection. Places count UTF-16 units, and the editor's own steps never end inside what the
/// player sees as one character.
/// </summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays when the caret moves; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>In characters as the player counts them; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsSingleLine { get; set; }

    /// <summary>Takes a text from the game, which the maximum length does not cut.</summary>
    public void Reset(string text)
    {
        Text = Clean(text);
        MoveTo(Text.Length);
    }

    public void MoveTo(int place, bool isSelecting = false)
    {
        Caret = place >= Text.Length ? Text.Length : Before(place + 1);
        if (!isSelecting)
            Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        MoveTo(anchor);
        MoveTo(caret, isSelecting: true);
    }

    public void SelectWordAt(int place)
    {
        int start = Math.Min(place, Before(Text.Length));
        int end = After(start);
        if (start < end && IsInWord(start))
            (start, end) = (WordBefore(end), WordAfter(start));
        Select(start, end);
    }

    /// <summary>Puts as much of the text as there is room for in place of the selection.</summary>
    public void Insert(string text)
    {
        text = Clean(text);
        if (MaxLength > 0)
        {
            int room = Math.Max(MaxLength - CountCharacters(Text) + CountCharacters(SelectedText), 0);
            if (CountCharacters(text) > room)
                text = new StringInfo(text).SubstringByTextElements(0, room);
        }

        if (text.Length > 0)
            ReplaceSelection(text);
    }

    /// <summary>Deletes the selection or, without one, from the caret to the place.</summary>
    public void DeleteTo(int place)
    {
        if (!HasSelection)
            MoveTo(place, isSelecting: true);
        ReplaceSelection("");
    }

    /// <summary>Where the character before the place begins.</summary>
    public int Before(int place)
    {
        // Characters can only be told apart going forwards.
        int start = 0;
        for (int next = 0; next < Math.Min(place, Text.Length); next = After(next))
            start = next;
        return start;
    }

    public int After(int place) => place + StringInfo.GetNextTextElementLength(Text, place);

    public int WordBefore(int place)
    {
        while (place > 0 && !IsInWord(place - 1))
            place--;
        while (place > 0 && IsInWord(place - 1))
            place--;
        return place;
    }

    public int WordAfter(int place)
    {
        while (place < Text.Length && !IsInWord(place))
            place++;
        while (place < Text.Length && IsInWord(place))
            place++;
        return place;
    }

    private bool IsInWord(int index) => !char.IsWhiteSpace(Text[index]) && !char.IsPunctuation(Text[index]);

    private void ReplaceSelection(string text)
    {
        int start = SelectionStart;
        Text = string.Concat(Text.AsSpan(0, start), text, Text.AsSpan(SelectionEnd));
        Caret = Anchor = start + text.Length;
    }

    private string Clean(string text)
    {
        var clean = new StringBuilder(text.Length);
        foreach (char character in text.ReplaceLineEndings(IsSingleLine ? " " : "\n"))
        {
            if (character is '\n' or '\t' || !char.IsControl(character))
                clean.Append(character);
        }

        return clean.ToString();
    }

    private static int CountCharacters(string text) => new StringInfo(text).LengthInTextElements;
}
