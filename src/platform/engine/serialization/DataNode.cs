using System.Text.Json;

namespace Vurn.Engine;

/// <summary>A JSON value that knows where it stands in its file, so that whatever is wrong with it can be pointed at.</summary>
public sealed partial class DataNode
{
    private readonly string m_Path;
    private readonly int m_Line;
    private readonly DataNode? m_Parent;
    private readonly int m_Index;
    private readonly List<DataNode>? m_Children;

    private DataNode(string path, int line, DataNode? parent, string key, JsonValueKind kind, string text)
    {
        m_Path = path;
        m_Line = line;
        m_Parent = parent;
        m_Index = parent?.m_Children!.Count ?? 0;
        m_Children = kind is JsonValueKind.Object or JsonValueKind.Array ? [] : null;
        Key = key;
        Kind = kind;
        Text = text;
    }

    public JsonValueKind Kind { get; }

    /// <summary>Empty unless the value is a member of an object.</summary>
    public string Key { get; }

    /// <summary>A string's content, or a number or literal as it is written.</summary>
    public string Text { get; }

    public bool IsNull => Kind == JsonValueKind.Null;

    public AssetPlace Place => new(m_Path, m_Line, Keys);

    private string Keys => m_Parent switch
    {
        null => "",
        { Kind: JsonValueKind.Array } => $"{m_Parent.Keys}[{m_Index}]",
        { m_Parent: null } => Key,
        _ => $"{m_Parent.Keys}.{Key}",
    };

    /// <summary>This object's member, if it has one of that name.</summary>
    public DataNode? this[string key] => AsObject().Find(member => member.Key == key);

    public List<DataNode> AsObject() => Kind == JsonValueKind.Object ? m_Children! : throw Expected("an object in braces");

    public List<DataNode> AsList() => Kind == JsonValueKind.Array ? m_Children! : throw Expected("a list in brackets");

    public string AsString() => Kind == JsonValueKind.String ? Text : throw Expected("a text in quotes");

    /// <summary>A number, vector, colour or the like, written as for a stored member.</summary>
    public T As<T>() where T : struct => ValueCodec.Read<T>(this);

    /// <summary>This value and all that it holds, in the order of the file.</summary>
    public IEnumerable<DataNode> SelfAndDescendants() =>
        (m_Children ?? []).SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public DataNode Require(string key) => this[key] ?? throw Error($"The key \"{key}\" is missing.");

    public void RequireKeysAmong(string owner, IReadOnlyCollection<string> keys)
    {
        if (AsObject().Find(member => !keys.Contains(member.Key)) is { } unknown)
            throw unknown.Error($"{owner} has no key \"{unknown.Key}\". Its keys are: {string.Join(", ", keys)}.");
    }

    public AssetException Error(string problem) => new(Place, problem);

    public AssetException Expected(string what) => Error($"Expected {what}, not {Describe()}.");

    /// <summary>Runs code that checks a value as it takes it, and reports a refusal as a fault of this place.</summary>
    public void Blame(Action useValue)
    {
        try
        {
            useValue();
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            throw Error(exception.GetBaseException().Message);
        }
    }

    private string Describe() => Kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => $"a list of {m_Children!.Count}",
        JsonValueKind.String => Text.Length > 80 ? $"\"{Text[..80]}...\"" : $"\"{Text}\"",
        _ => Text,
    };
}
