using System.Globalization;
using System.Text;

namespace Vurn.Client.GameExtensions;

/// <summary>Something that stands on a stage, and can describe itself to the game's server as the text of a Lua table.</summary>
[Scriptable(AllMembers = true)]
public abstract class KaMapStaticGameObjectBase : Behaviour
{
    [Stored]
    private int m_StaticGameObjectUID;

    public int StaticGameObjectUID
    {
        get => m_StaticGameObjectUID;
        set => m_StaticGameObjectUID = value;
    }

    /// <summary>The prefix heads every line but the first, so that the text can follow a key. No line feed ends it.</summary>
    public string ExportServerData(string? preStringPerLine)
    {
        var sb = new StringBuilder("{\n");
        AppendField(sb, preStringPerLine, "StaticGameObjectUID", m_StaticGameObjectUID);
        AppendField(sb, preStringPerLine, "KaMapStaticGameObjectType", GetStaticGameObjectType());
        CustomExportServerData(sb, preStringPerLine);
        return sb.Append(preStringPerLine).Append('}').ToString();
    }

    /// <summary>Appends the fields that only this kind of object has.</summary>
    public abstract void CustomExportServerData(StringBuilder sb, string? preStringPerLine);

    /// <summary>1 for a decoration, 2 for an event trigger and 3 for a dynamic block.</summary>
    public abstract int GetStaticGameObjectType();

    private protected static void AppendField<T>(StringBuilder sb, string? prefix, string key, T value) =>
        sb.Append(CultureInfo.InvariantCulture, $"{prefix}\t[\"{key}\"]={value},\n");

    private protected static void AppendVector(StringBuilder sb, string? prefix, string key, Vector3 value)
    {
        sb.Append(CultureInfo.InvariantCulture, $"{prefix}\t[\"{key}\"]={{\n");
        sb.Append(CultureInfo.InvariantCulture, $"{prefix}\t\tx={value.X}, y={value.Y}, z={value.Z},\n");
        sb.Append(CultureInfo.InvariantCulture, $"{prefix}\t}},\n");
    }

    /// <summary>A Lua string literal, which nothing in the text can end early.</summary>
    private protected static string Quote(string? text) =>
        $"\"{text?.Replace(@"\", @"\\").Replace("\"", "\\\"").Replace("\n", @"\n").Replace("\r", @"\r")}\"";

    private protected void AppendPosition(StringBuilder sb, string? prefix) =>
        AppendVector(sb, prefix, "Position", Transform.Position);
}
