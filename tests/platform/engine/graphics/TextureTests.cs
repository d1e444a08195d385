/*
 * Checks decoding, pixel access and size limits of textures, mostly by comparing whole pixel
 * arrays. Pixels are listed row by row from the bottom, so index y * width + x belongs to (x, y).
 * The shared colours and CreateTexture come from the statically imported helper, which takes the
 * width and derives the height from the number of colours.
 */
using System.Buffers.Binary;
using StbImageWriteSharp;
using static Vurn.Testing.Pixels;

namespace Vurn.Engine.Tests;

public sealed class TextureTests : IDisposable
{
    private readonly TestGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_png_keeps_every_pixel_and_gives_the_texture_its_size()
    {
        // Six pixels at width 2 make three rows. The components of the translucent colour are
        // whole bytes (0.2 is 51 / 255), so the exact comparison has no rounding to allow for.
        var original = CreateTexture(2, Red, Green, Blue, Color.Clear, new Color(0.2f, 0.4f, 0.6f, 0.2f), Color.White);
        var loaded = new Texture2D(1, 1, TextureFormat.Alpha8);

        Assert.True(loaded.LoadImage(original.EncodeToPng()));
        Assert.Equal((2, 3, TextureFormat.RGBA32), (loaded.Width, loaded.Height, loaded.Format));
        Assert.Equal(original.GetPixels(), loaded.GetPixels());
    }

    [Fact]
    public void The_first_row_of_a_jpeg_becomes_the_top()
    {
        var image = ImageData.Decode(CreateJpegWithWhiteTopHalf());

        // Rows 8 to 15 are the upper half because y points up. The edge lies on a border of JPEG's
        // 8 by 8 blocks, so compression does not smear it.
        image.AssertFills(new RectInt(0, 8, 16, 8), Color.White);
    }

    [Fact]
    public void A_broken_image_gives_one_warning_and_changes_nothing()
    {
        byte[] png = CreateTexture(2, Red, Green, Blue, Red).EncodeToPng();
        byte[] huge = [.. png];
        // A PNG's width is a big-endian integer at byte 16, after the 8-byte signature and the
        // header chunk's length and type. The height stays 2.
        BinaryPrimitives.WriteInt32BigEndian(huge.AsSpan(16), 100_000);
        (byte[] File, string Reason)[] cases =
        [
            ([], "not a PNG or JPEG"),
            ("GIF89a"u8.ToArray(), "not a PNG or JPEG"),
            (png[..10], "damaged"),
            (png[..^25], "damaged"),
            (CreateJpegWithWhiteTopHalf()[..100], "damaged"),
            (CreateJpegWithWhiteTopHalf()[..^6], "damaged"),
            (huge, "100000 by 2"),
        ];

        var texture = CreateTexture(1, Blue);
        foreach (var (file, reason) in cases)
        {
            // Emptied for each file, so that Single counts the warnings of this one alone.
            m_Game.ClearLog();
            Assert.False(texture.LoadImage(file), $"{file.Length} bytes were accepted.");
            Assert.Contains(reason, Assert.Single(m_Game.Warnings));
            Assert.Equal([Blue], texture.GetPixels());
        }
    }

    [Fact]
    public void Half_floats_keep_what_a_byte_cannot()
    {
        var texture = new Texture2D(2, 2, TextureFormat.RGBAHalf);
        // A half stores these values exactly; a byte would round 1 / 1024 to 0 and cannot hold -2
        // or 300.
        var color = new Color(1 / 1024f, -2, 300, 0.5f);
        texture.SetPixel(1, 1, color);

        Assert.Equal([Color.Clear, Color.Clear, Color.Clear, color], texture.GetPixels());
    }

    [Fact]
    public void Outside_the_texture_reads_wrap_and_writes_change_nothing()
    {
        var texture = CreateTexture(2, Red, Green, Blue, Color.White);
        texture.SetPixel(2, 0, Color.Black);
        // The area covers columns 1 and 2 of a texture with columns 0 and 1. The next call offers
        // five bytes for a pixel of four.
        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new RectInt(1, 0, 2, 1), new Color32[2]));
        Assert.Throws<ArgumentException>(() => texture.SetRawPixels(new RectInt(0, 0, 1, 1), new byte[5]));

        Assert.Equal([Red, Green, Blue, Color.White], texture.GetPixels());
        // Clamping takes (-1, 2) to (0, 1), which is blue; repeating takes it to (1, 0), which is
        // green.
        Assert.Equal(Blue, texture.GetPixel(-1, 2));
        texture.WrapMode = TextureWrapMode.Repeat;
        Assert.Equal(Green, texture.GetPixel(-1, 2));
    }

    [Fact]
    public void An_impossible_size_is_refused_and_leaves_no_object()
    {
        int objects = ObjectTable.Count;
        Assert.Throws<ArgumentException>(() => new Texture2D(0, 4));
        Assert.Throws<ArgumentException>(() => new RenderTexture(4, Texture.MaxSize + 1));
        // The size must be refused before the object is registered, or the count would have grown.
        Assert.Equal(objects, ObjectTable.Count);
    }

    private static byte[] CreateJpegWithWhiteTopHalf()
    {
        byte[] topDown = new byte[16 * 16 * 3];
        topDown.AsSpan(0, topDown.Length / 2).Fill(255);
        using var file = new MemoryStream();
        new ImageWriter().WriteJpg(topDown, 16, 16, ColorComponents.RedGreenBlue, file, quality: 100);
        return file.ToArray();
    }
}
