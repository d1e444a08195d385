namespace Vurn.Engine;

/// <summary>A file's content as it is.</summary>
[Scriptable]
public sealed class TextAsset(byte[] bytes) : EngineObject
{
    /// <summary>Shared by everyone who holds the asset: copy it before changing it.</summary>
    [Scriptable]
    public byte[] Bytes { get; } = bytes;

    /// <summary>UTF-8, unless a byte order mark says otherwise; the mark is left out.</summary>
    [Scriptable]
    public string Text => field ??= Decode(Bytes);

    private static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }
}
