namespace Vurn.Engine;

/// <summary>A game's own typeface. Wherever one is asked for, null stands for the default font, found on the system.</summary>
[Scriptable]
public sealed class Font(FontFace face) : EngineObject
{
    internal FontFace Face { get; } = face;

    /// <summary>Reads a .ttf or .ttc file. To do that on a worker, use <see cref="FontFace.Parse"/>.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a font that can be drawn; the message says why.</exception>
    public static Font FromBytes(ReadOnlySpan<byte> bytes) => new(FontFace.Parse(bytes));

    /// <summary>Whether this font has the character itself, rather than borrowing it from the default font.</summary>
    [Scriptable]
    public bool HasCharacter(int codePoint) => Face.FindGlyph(codePoint) != FontFace.MissingGlyph;
}
