/*
 * Holds at most one entry per id in an unsorted list: setting a value replaces the id's entry in
 * place or appends one, and lookups search from the start. An entry carries either a vector or an
 * engine object, so giving an id one kind drops the other. Changes are reported through
 * DrawSettings.NoteChange.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vurn.Engine;

/// <summary>Shader inputs by property id. There are only ever a few, so a list beats a dictionary.</summary>
internal sealed class PropertyTable
{
    private readonly List<Entry> m_Entries = [];

    public bool IsEmpty => m_Entries.Count == 0;

    public static Color ToColor(Vector4 value) => Unsafe.BitCast<Vector4, Color>(value);

    public bool Contains(int id) => IndexOf(id) >= 0;

    /// <summary>
    /// Null both for a missing id and for one that holds a resource, which lets Material fall back
    /// to the shader's default.
    /// </summary>
    public Vector4? GetValue(int id) => IndexOf(id) is >= 0 and var index ? m_Entries[index].Value : null;

    public Texture? GetTexture(int id) => GetResource(id) as Texture;

    public StructuredBuffer? GetBuffer(int id) => GetResource(id) as StructuredBuffer;

    public void Set(int id, float value) => Set(id, new Vector4(value, 0, 0, 0));

    public void Set(int id, Color value) => Set(id, Unsafe.BitCast<Color, Vector4>(value));

    public void Set(int id, Vector4 value) => Set(new Entry(id, value, null));

    /// <summary>
    /// A null texture still leaves an entry, so Contains is true while GetTexture gives null.
    /// </summary>
    public void Set(int id, Texture? texture) => Set(new Entry(id, null, texture));

    public void Set(int id, StructuredBuffer? buffer) => Set(new Entry(id, null, buffer));

    public void Clear()
    {
        m_Entries.Clear();
        DrawSettings.NoteChange();
    }

    public void CopyFrom(PropertyTable source)
    {
        // Clearing first would otherwise empty the source as well.
        if (source == this)
            return;

        Clear();
        m_Entries.AddRange(source.m_Entries);
    }

    private EngineObject? GetResource(int id) => IndexOf(id) is >= 0 and var index ? m_Entries[index].Resource.OrNull() : null;

    private void Set(Entry entry)
    {
        int index = IndexOf(entry.Id);
        if (index < 0)
            m_Entries.Add(entry);
        else
            m_Entries[index] = entry;
        DrawSettings.NoteChange();
    }

    private int IndexOf(int id)
    {
        // This views the list's own storage, so the list must not change size during the loop.
        var entries = CollectionsMarshal.AsSpan(m_Entries);
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i].Id == id)
                return i;
        }

        return -1;
    }

    private readonly record struct Entry(int Id, Vector4? Value, EngineObject? Resource);
}
