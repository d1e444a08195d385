/*
 * Turns an asset's members into indented JSON text by recursion. FormatAsset puts the type's name
 * first and then the entries of the members; Format picks the form of each value, and lists and
 * records come back to it through FormatAt for what they hold. FormatAt keeps m_Keys in step with
 * the recursion, and both the indentation and the place named in errors are taken from it. An
 * instance therefore handles one value at a time and is not for use by several threads at once.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vurn.Engine;

/// <summary>Writes stored values in the forms that <see cref="ValueCodec"/> reads, laid out for people and for diffs.</summary>
/// <param name="path">Of the file, for messages.</param>
/// <param name="pathOf">The asset path of an object, or null if it has none.</param>
internal sealed class ValueFormatter(string path, Func<EngineObject, string?> pathOf)
{
    /// <summary>
    /// Counts the items already on a line plus the next one, but not the separator before it or the
    /// indentation, so a finished line can be somewhat longer.
    /// </summary>
    private const int LineWidth = 120;
    /// <summary>
    /// Stops records that refer to each other in a ring with an error that names the place, before
    /// the recursion can exhaust the stack.
    /// </summary>
    private const int MaxDepth = 64;

    // The way to the value at hand, as ".key" and "[index]"; its length is also the depth of indentation.
    private readonly List<string> m_Keys = [];

    public string FormatAsset(string typeName, EngineObject asset, IEnumerable<StoredMember> members) =>
        Block('{', [Entry(StoredValues.TypeKey, Quote(typeName)), .. Entries(asset, members)], '}') + "\n";

    /// <summary>
    /// The relaxed encoder leaves letters such as é readable, but still escapes quotes, backslashes
    /// and line breaks. FormatList relies on the last.
    /// </summary>
    private static string Quote(string text) =>
        $"\"{JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping)}\"";

    private static string Entry(string key, string value) => $"{Quote(key)}: {value}";

    private static string Indent(int depth) => new(' ', 2 * depth);

    /// <summary>
    /// The order of the cases matters. A destroyed object has to be caught before its path is asked
    /// for, numbers that are not finite before the general number case, and a shader, which is
    /// written by name, before the objects that are written by path. What fits no case is written
    /// as a record of its stored members.
    /// </summary>
    private string Format(object? value) => value switch
    {
        null or EngineObject { IsDestroyed: true } => "null",
        bool flag => flag ? "true" : "false",
        string or Enum or Shader => Quote(value.ToString()!),
        float number when !float.IsFinite(number) => throw NotFinite(number),
        double number when !double.IsFinite(number) => throw NotFinite(number),
        byte or sbyte or short or ushort or int or uint or long or ulong or float or double =>
            Convert.ToString(value, CultureInfo.InvariantCulture)!,
        Vector2 vector => Tuple(vector.X, vector.Y),
        Vector3 vector => Tuple(vector.X, vector.Y, vector.Z),
        Vector4 vector => Tuple(vector.X, vector.Y, vector.Z, vector.W),
        Vector2Int cell => Tuple(cell.X, cell.Y),
        Quaternion rotation => Format(Rotations.ToEuler(rotation)),
        Rect rect => Tuple(rect.X, rect.Y, rect.Width, rect.Height),
        RectInt rect => Tuple(rect.X, rect.Y, rect.Width, rect.Height),
        Color color => Tuple(color.R, color.G, color.B, color.A),
        Color32 color => Quote($"#{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}"),
        LayerMask mask => Format(mask.Value),
        EngineObject target => Quote(pathOf(target) ?? throw Error($"{target} has no asset path by which to refer to it.")),
        IList list => FormatList(list),
        _ => Block('{', Entries(value, StoredType.Of(value.GetType()).Members), '}'),
    };

    /// <summary>
    /// Each number goes through Format, so a component that is not finite is refused as well. No
    /// key is added for it, so the error names the whole vector or colour.
    /// </summary>
    private string Tuple(params object[] numbers) => $"[{string.Join(", ", numbers.Select(Format))}]";

    private List<string> Entries(object owner, IEnumerable<StoredMember> members) =>
        [.. members.Select(member => Entry(member.Name, FormatAt($".{member.Name}", member.Get(owner))))];

    /// <summary>
    /// The key is in place while the value is formatted, so nested blocks indent one step further
    /// and errors can name it. It is taken off before the caller builds its own block, which needs
    /// the outer depth.
    /// </summary>
    private string FormatAt(string key, object? value)
    {
        if (m_Keys.Count == MaxDepth)
            throw Error("The values are nested too deeply; do records hold each other in a ring?");

        m_Keys.Add(key);
        string text = Format(value);
        m_Keys.RemoveAt(m_Keys.Count - 1);
        return text;
    }

    /// <summary>
    /// Only Block puts a line break into an item, so a break means that the list holds records or
    /// long lists, and each item then starts on a line of its own. Other lists are packed, and stay
    /// in brackets on one line if they fit, as in [1, 2, 3].
    /// </summary>
    private string FormatList(IList list)
    {
        List<string> items = [.. list.Cast<object?>().Select((item, index) => FormatAt($"[{index}]", item))];
        if (items.Exists(item => item.Contains('\n')))
            return Block('[', items, ']');

        var lines = FillLines(items);
        return lines.Count > 1 ? Block('[', lines, ']') : $"[{lines[0]}]";
    }

    // Meshes and maps hold tens of thousands of small values, which would drown on a line each.
    private static List<string> FillLines(List<string> items)
    {
        List<string> lines = [];
        var line = new StringBuilder();
        foreach (string item in items)
        {
            // The test for an empty line lets an item that is longer than the limit have a line to
            // itself, without an empty line before it.
            if (line.Length > 0 && line.Length + item.Length > LineWidth)
            {
                lines.Add(line.ToString());
                line.Clear();
            }

            line.Append(line.Length > 0 ? ", " : "").Append(item);
        }

        // Added even when there were no items, so there is at least one line: FormatList can take
        // lines[0], and an empty list becomes [].
        lines.Add(line.ToString());
        return lines;
    }

    /// <summary>
    /// Expects m_Keys to be back at the depth of the value that the block belongs to. At depth 0
    /// the lines get two spaces and the closing bracket none. The commas between lines are added
    /// here, so the lines must not end in one.
    /// </summary>
    private string Block(char open, List<string> lines, char close)
    {
        string indent = Indent(m_Keys.Count + 1);
        return $"{open}\n{indent}{string.Join($",\n{indent}", lines)}\n{Indent(m_Keys.Count)}{close}";
    }

    private AssetException NotFinite(double number) => Error($"Only finite numbers can be saved, not {number}.");

    /// <summary>
    /// Joins the keys into one path without the leading dot: ".items", "[2]" and ".name" become
    /// items[2].name.
    /// </summary>
    private AssetException Error(string problem) =>
        new(new AssetPlace(path, Keys: string.Concat(m_Keys).TrimStart('.')), problem);
}
