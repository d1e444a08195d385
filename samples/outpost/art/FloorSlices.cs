namespace Outpost.Art;

/// <summary>Cuts one large drawing into the square slices of a map's floor.</summary>
internal static class FloorSlices
{
    /// <param name="pathOf">Takes a slice's index, which counts row by row from the bottom-left corner.</param>
    /// <param name="area">Of the drawing; a whole number of slices.</param>
    /// <param name="scale">How many of the drawing's pixels go to one of a slice, along a side.</param>
    /// <param name="draw">Runs once, and each slice then replays only what touches it.</param>
    public static IEnumerable<ArtFile> Cut(
        Func<int, string> pathOf, SKRectI area, int slicePixels, int scale, Action<SKCanvas> draw)
    {
        var drawing = new Lazy<SKPicture>(() => Record(area, draw));
        int side = slicePixels * scale;
        int columns = area.Width / side;
        return Enumerable.Range(0, columns * (area.Height / side)).Select(Slice);

        ArtFile Slice(int index) => ArtFile.Picture(pathOf(index), slicePixels, slicePixels, canvas =>
        {
            canvas.Scale(1f / scale);
            canvas.Translate(-area.Left - index % columns * side, (index / columns + 1) * side - area.Bottom);
            canvas.DrawPicture(drawing.Value);
        });
    }

    private static SKPicture Record(SKRectI area, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(area, useRTree: true));
        return recorder.EndRecording();
    }
}
