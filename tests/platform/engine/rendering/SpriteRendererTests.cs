/*
 * Checks sprites by comparing small pictures written as letters. CreateSprite turns such text into
 * a texture through s_Palette, the game renders it at one unit per pixel, and Describe reads the
 * screen's bottom-left corner back into text. Both list rows from the top while the image counts
 * them from the bottom, so both reverse them.
 */
using static Vurn.Testing.Pixels;

namespace Vurn.Engine.Tests;

public sealed class SpriteRendererTests : IDisposable
{
    /// <summary>
    /// Colours must differ from one another, because Describe looks up the letter by colour. The
    /// dot is the black background.
    /// </summary>
    private static readonly Dictionary<char, Color> s_Palette = new()
    {
        ['r'] = Red,
        ['g'] = Green,
        ['b'] = Blue,
        ['w'] = Color.White,
        ['.'] = Color.Black,
    };

    private readonly OffscreenGame m_Game = new();

    public SpriteRendererTests() => Stage.AddCamera();

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(false, false, 0, "..rg ..bw .... ....")]
    [InlineData(true, false, 0, "gr.. wb.. .... ....")]
    [InlineData(false, true, 0, ".... .... ..bw ..rg")]
    [InlineData(false, false, 90, "gw.. rb.. .... ....")]
    public void A_part_of_a_texture_is_flipped_and_turned_about_its_pivot(bool flipX, bool flipY, float angle, string expected)
    {
        var renderer = Stage.Add<SpriteRenderer>(2, 2);
        renderer.Sprite = CreateSprite("wrg wbw ggg");
        // Cuts out the top right 2 by 2 pixels, "rg" above "bw". The pivot is the part's
        // bottom-left corner, placed at (2, 2), so flips and turns swing the picture around that
        // point.
        renderer.Sprite.Rect = new Rect(1, 1, 2, 2);
        (renderer.FlipX, renderer.FlipY) = (flipX, flipY);
        renderer.Transform.EulerAngles = new Vector3(0, 0, angle);

        Assert.Equal(expected, Describe(m_Game.Render(), 4, 4));
    }

    [Theory]
    [InlineData(SpriteDrawMode.Sliced, 7, 4, "wggggww. brrggbb. brrggbb. wrrrrww.")]
    [InlineData(SpriteDrawMode.Tiled, 8, 4, "wgggggww brgrgrbb brgrgrbb wrrrrrww")]
    [InlineData(SpriteDrawMode.Tiled, 3, 2, "........ ........ www..... www.....")]
    [InlineData(SpriteDrawMode.Tiled, 0, 4, "........ ........ ........ ........")]
    [InlineData(SpriteDrawMode.Simple, 8, 4, "........ wggww... brgbb... wrrww...")]
    public void Borders_keep_their_size_around_the_middle(SpriteDrawMode mode, float width, float height, string expected)
    {
        var renderer = Stage.Add<SpriteRenderer>();
        renderer.Sprite = CreateSprite("wggww brgbb wrrww");
        // Left border 1, right border 2. At width 7 the two middle columns are stretched over 7 -
        // 3 = 4 pixels, and at width 8 they are tiled over 5, with the last tile cut. Width 3
        // leaves only borders, and simple mode ignores the size.
        renderer.Sprite.Border = new Vector4(1, 1, 2, 1);
        renderer.DrawMode = mode;
        renderer.Size = new Vector2(width, height);

        Assert.Equal(expected, Describe(m_Game.Render(), 8, 4));
    }

    [Fact]
    public void An_absurd_number_of_tiles_is_stretched_with_one_warning()
    {
        var renderer = Stage.AddBox(new RectInt(0, 0, 1, 1), Red);
        renderer.DrawMode = SpriteDrawMode.Tiled;
        // Would take 10,000 by 10,000 tiles of one unit. Two frames are drawn, yet a single
        // warning is allowed.
        renderer.Size = new Vector2(1e4f);
        m_Game.Step();

        m_Game.Render().AssertPixel(30, 30, Red);
        Assert.Single(m_Game.Warnings);
    }

    [Fact]
    public void Private_materials_and_blocks_change_one_renderer_only()
    {
        var shared = new Material { Color = Red };
        // ToList matters: enumerating the query again would add three more boxes.
        var boxes = Enumerable.Range(0, 3).Select(x => Stage.AddBox(new RectInt(x, 0, 1, 1), Color.White)).ToList();
        boxes.ForEach(box => box.SharedMaterial = shared);
        var copy = boxes[1].Material!;
        // The second read must return the copy made by the first, or the green would land on
        // another material and copy would not be the one in use.
        boxes[1].Material!.Color = Green;
        var block = new MaterialPropertyBlock();
        block.SetColor("_Color", Blue);
        boxes[2].SetPropertyBlock(block);
        // Changing the block after it was set must not reach the renderer, which stays blue.
        block.SetColor("_Color", Color.White);
        Assert.Equal("rgb", Describe(m_Game.Render(), 3, 1));

        var lastCopy = boxes[0].Material!;
        EngineObject.Destroy(boxes[0]);
        // Replacing the private copy destroys it, as destroying a renderer does with its own. The
        // shared material outlives both.
        boxes[1].SharedMaterial = shared;
        boxes[2].SetPropertyBlock(null);
        Assert.Equal(".rr", Describe(m_Game.Render(), 3, 1));
        Assert.True(copy.IsDestroyed && lastCopy.IsDestroyed && !shared.IsDestroyed);
    }

    [Fact]
    public void A_sprite_whose_texture_is_gone_draws_nothing()
    {
        var renderer = Stage.Add<SpriteRenderer>();
        renderer.Sprite = CreateSprite("r");
        EngineObject.Destroy(renderer.Sprite.Texture);

        Assert.Equal(".", Describe(m_Game.Render(), 1, 1));
    }

    // Pictures are written as their rows from the top, with blanks between.
    private static Sprite CreateSprite(string picture)
    {
        string[] rows = picture.Split(' ');
        // For "wrg wbw ggg" the pixels run g g g, w b w, w r g: bottom row first.
        var texture = CreateTexture(rows[0].Length, [.. rows.Reverse().SelectMany(row => row).Select(pixel => s_Palette[pixel])]);
        return new Sprite(texture) { PixelsPerUnit = 1, Pivot = Vector2.Zero };
    }

    private static string Describe(ImageData image, int width, int height)
    {
        // Single throws on a colour that is not in the palette, so a blended pixel fails the test
        // instead of being misread.
        char Letter(int x, int y) => s_Palette.Single(entry => entry.Value == (Color)image[x, y]).Key;
        string Row(int y) => string.Concat(Enumerable.Range(0, width).Select(x => Letter(x, y)));
        return string.Join(' ', Enumerable.Range(0, height).Reverse().Select(Row));
    }
}
