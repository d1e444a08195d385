/*
 * Keeps texts in a dictionary and mirrors it in a JSON file. The constructor loads the file, Find
 * answers from memory alone, and Set changes memory before it saves. A file that cannot be read
 * stays in place until the first save, which moves it aside before writing.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vurn.Engine;

/// <summary>The preferences file, read when first needed and rewritten whole at every change.</summary>
internal sealed class PreferenceStore : EngineModule
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions s_Format = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly string m_Path = Path.Combine(Game.Current.Options.PersistentDataPath, FileName);
    private readonly Dictionary<string, string> m_Values = [];
    private bool m_IsFileUnreadable;
    /// <summary>
    /// Stays true after a failed save, so the next Set tries again even if its value is unchanged.
    /// </summary>
    private bool m_HasUnsavedChanges;

    public PreferenceStore()
    {
        try
        {
            if (File.Exists(m_Path))
                m_Values = Read();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            m_IsFileUnreadable = true;
            EngineLog.Warning(
                $"The preferences in {m_Path} cannot be read ({exception.Message}). " +
                $"The game starts without them, and keeps the file as {SparePath()} when it saves new ones.");
        }
    }

    public string? Find(string key) => m_Values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        // A stored null would make Read reject the whole file at the next start.
        ArgumentNullException.ThrowIfNull(value);
        // Must precede the assignment. A missing key gives null, so even a new empty text counts
        // as a change.
        m_HasUnsavedChanges |= Find(key) != value;
        m_Values[key] = value;
        if (m_HasUnsavedChanges)
            Save();
    }

    private Dictionary<string, string> Read()
    {
        using var stream = File.OpenRead(m_Path);
        var values = JsonSerializer.Deserialize<Dictionary<string, string>>(stream);
        return values is null || values.ContainsValue(null!) ? throw new JsonException("Expected a text, not null.") : values;
    }

    private void Save()
    {
        try
        {
            if (m_IsFileUnreadable && File.Exists(m_Path))
                File.Move(m_Path, SparePath());
            // Reached only when no unreadable file is left at the path: if the move throws, the
            // flag stays and nothing is overwritten.
            m_IsFileUnreadable = false;

            AtomicFile.Write(m_Path, JsonSerializer.SerializeToUtf8Bytes(m_Values, s_Format));
            m_HasUnsavedChanges = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The preferences cannot be saved to {m_Path}: {exception.Message}");
        }
    }

    /// <summary>
    /// Takes the first free number: with damaged-1 present, the result ends in damaged-2.
    /// </summary>
    private string SparePath() =>
        Enumerable.InfiniteSequence(1, 1).Select(number => $"{m_Path}.damaged-{number}").First(path => !Path.Exists(path));
}
