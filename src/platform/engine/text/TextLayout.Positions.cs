namespace Vurn.Engine;

// What carets, selections and links need. An index counts UTF-16 units of the text.
public sealed partial class TextLayout
{
    /// <summary>The caret before the character at <paramref name="index"/>: no width, and as high as its line.</summary>
    public Rect CaretAt(int index)
    {
        if (Lines.IsEmpty)
            return default;
        if (index < m_TextLength && !Characters.IsEmpty)
            return CellOf(Characters[FindCharacter(index)]) with { Width = 0 };

        var line = Lines[^1];
        float x = line.Count == 0 ? line.Bounds.X : CellOf(Characters[^1]).XMax;
        return line.Bounds with { X = x, Width = 0 };
    }

    /// <summary>The index of the caret nearest to a point, which is never inside a surrogate pair.</summary>
    public int IndexAt(Vector2 point)
    {
        if (Lines.IsEmpty)
            return 0;

        var line = LineAt(point.Y);
        var characters = Characters.Slice(line.First, line.Count);
        foreach (ref readonly var character in characters)
        {
            if (point.X < character.X + character.Advance / 2 || character.Rune.Value is '\r' or '\n')
                return character.Index;
        }

        // The index after a wrapped line's last character would put the caret on the next line.
        return line.First + line.Count == Characters.Length ? m_TextLength : characters[^1].Index;
    }

    /// <summary>The entry of <see cref="Characters"/> under a point, or -1.</summary>
    public int CharacterAt(Vector2 point)
    {
        var line = Lines.IsEmpty ? default : LineAt(point.Y);
        for (int i = line.First; i < line.First + line.Count; i++)
        {
            if (CellOf(Characters[i]).Contains(point))
                return i;
        }

        return -1;
    }

    /// <summary>The room that a character takes in its line. A selection is the cells of its characters.</summary>
    public Rect CellOf(in TextCharacter character) =>
        Lines[character.Line].Bounds with { X = character.X, Width = character.Advance };

    private TextLine LineAt(float y)
    {
        foreach (var line in Lines)
        {
            if (y < line.Bounds.YMax)
                return line;
        }

        return Lines[^1];
    }

    private int FindCharacter(int index)
    {
        // A character is never earlier in the text than in the list, and only later by the surrogate pairs before it.
        int i = Math.Clamp(index, 0, Characters.Length - 1);
        while (i > 0 && Characters[i].Index > index)
            i--;
        return i;
    }
}
