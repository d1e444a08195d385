using System.Text.Json;

namespace Outpost.Art;

/// <summary>The generated files of one part of the game. They have the same bytes every time: seed whatever is random.</summary>
internal interface IArtSet
{
    IEnumerable<ArtFile> Files { get; }
}

/// <summary>One generated file. Files are made side by side, so <paramref name="Make"/> changes nothing that is shared.</summary>
/// <param name="Path">Its asset path.</param>
internal sealed record ArtFile(string Path, Func<byte[]> Make)
{
    /// <summary>A PNG that starts out transparent. The canvas counts pixels from the top-left corner.</summary>
    public static ArtFile Picture(string path, int width, int height, Action<SKCanvas> draw) => new(path, () =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        draw(surface.Canvas);

        // Trying every filter, or compressing harder, takes several times as long and saves little.
        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return png!.ToArray();
    });

    /// <summary>A template or another asset, from an anonymous object whose members have the names of its keys.</summary>
    public static ArtFile Json(string path, object content) => new(path, () => JsonSerializer.SerializeToUtf8Bytes(content));
}
