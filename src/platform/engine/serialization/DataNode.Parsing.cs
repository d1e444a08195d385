/*
 * Turns JSON bytes into a tree of DataNodes that know their line and their place in the tree.
 * Parse prepares the input and hands it to Parser, where ReadValue, ReadMembers and ReadItems call
 * each other for nested values. They share one forward-only reader: ReadValue expects it on the
 * first token of a value and leaves it on the last. Malformed JSON comes out as an AssetException
 * that names the line and the innermost open container.
 */
using System.Text;
using System.Text.Json;

namespace Vurn.Engine;

public sealed partial class DataNode
{
    // These files are written by hand, so they may have comments and trailing commas.
    private static readonly JsonReaderOptions s_Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    public static DataNode Parse(string path, ReadOnlySpan<byte> json)
    {
        // Utf8JsonReader rejects a byte order mark, and the mark would also hide an otherwise
        // empty file from the next check.
        if (json.StartsWith(Encoding.UTF8.Preamble))
            json = json[Encoding.UTF8.Preamble.Length..];
        if (json.Trim(" \t\r\n"u8).IsEmpty)
            throw new AssetException(path, "The file is empty.");

        var parser = new Parser(path, json);
        try
        {
            return parser.ReadDocument();
        }
        catch (JsonException exception)
        {
            var place = new AssetPlace(path, (int)(exception.LineNumber ?? 0) + 1, parser.Container?.Keys ?? "");
            // System.Text.Json appends its own zero-based position to the message, which would
            // contradict the one given here.
            string reason = exception.Message.Split(" LineNumber:")[0];
            throw new AssetException(place, $"Malformed JSON at column {exception.BytePositionInLine + 1}: {reason}");
        }
    }

    private ref struct Parser(string path, ReadOnlySpan<byte> json)
    {
        private readonly ReadOnlySpan<byte> m_Json = json;
        private Utf8JsonReader m_Reader = new(json, s_Options);
        private int m_Line = 1;
        private int m_CountedUpTo;

        /// <summary>The innermost object or list that is still open.</summary>
        public DataNode? Container { get; private set; }

        public DataNode ReadDocument()
        {
            m_Reader.Read();
            var root = ReadValue(key: "");

            // Fails if anything follows the value.
            m_Reader.Read();
            return root;
        }

        private DataNode ReadValue(string key)
        {
            var (kind, text) = m_Reader.TokenType switch
            {
                JsonTokenType.StartObject => (JsonValueKind.Object, ""),
                JsonTokenType.StartArray => (JsonValueKind.Array, ""),
                JsonTokenType.String => (JsonValueKind.String, ReadString()),
                JsonTokenType.Number => (JsonValueKind.Number, Encoding.UTF8.GetString(m_Reader.ValueSpan)),
                JsonTokenType.True => (JsonValueKind.True, "true"),
                JsonTokenType.False => (JsonValueKind.False, "false"),
                _ => (JsonValueKind.Null, "null"),
            };

            // Built before its children are read, while the reader still stands on its first
            // token, and before the caller adds it to the parent's list, because the constructor
            // takes the list's count as the node's index.
            var node = new DataNode(path, CurrentLine(), Container, key, kind, text);
            if (node.m_Children is { } children)
            {
                // Not put back when reading throws, so that Parse can still name the container in
                // which it failed.
                Container = node;
                if (kind == JsonValueKind.Object)
                    ReadMembers(children);
                else
                    ReadItems(children);
                Container = node.m_Parent;
            }

            return node;
        }

        private void ReadMembers(List<DataNode> members)
        {
            HashSet<string> keys = [];
            while (m_Reader.Read() && m_Reader.TokenType != JsonTokenType.EndObject)
            {
                string key = ReadString();
                m_Reader.Read();
                members.Add(ReadValue(key));
                // Checked only after the value is in the list, so that the error points at the
                // second value.
                if (!keys.Add(key))
                    throw members[^1].Error($"The key \"{key}\" is given twice.");
            }
        }

        private void ReadItems(List<DataNode> items)
        {
            while (m_Reader.Read() && m_Reader.TokenType != JsonTokenType.EndArray)
                items.Add(ReadValue(key: ""));
        }

        private string ReadString()
        {
            try
            {
                // Throws InvalidOperationException, not JsonException, when the bytes or escapes
                // do not form valid text, so Parse would not catch it.
                return m_Reader.GetString()!;
            }
            catch (InvalidOperationException)
            {
                throw new AssetException(new AssetPlace(path, CurrentLine(), Container?.Keys ?? ""), "The text is not UTF-8.");
            }
        }

        private int CurrentLine()
        {
            int position = (int)m_Reader.TokenStartIndex;
            m_Line += m_Json[m_CountedUpTo..position].Count((byte)'\n');
            m_CountedUpTo = position;
            return m_Line;
        }
    }
}
