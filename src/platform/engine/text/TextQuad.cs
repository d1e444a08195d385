namespace Vurn.Engine;

/// <summary>A glyph, its stroke or a piece of underline, in the space of its layout.</summary>
/// <param name="Uv">Its least corner belongs to the least corner of <paramref name="Area"/>.</param>
/// <param name="Character">The entry of <see cref="TextLayout.Characters"/> that it shows.</param>
public readonly record struct TextQuad(Texture2D Page, Rect Area, Rect Uv, Color32 Color, int Character)
{
    /// <summary>Fills the four vertices of a quad that was queued with <see cref="Page"/>.</summary>
    public void Write(Span<Vertex> vertices, in Matrix4x4 transform, Color tint)
    {
        Vertex.WriteQuad(vertices, Area, Uv, tint == Engine.Color.White ? Color : (Color32)(Color * tint));
        foreach (ref var vertex in vertices)
            vertex.Position = Vector3.Transform(vertex.Position, transform);
    }
}
