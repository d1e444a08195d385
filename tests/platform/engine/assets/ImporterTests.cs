/*
 * Checks how files of each format become assets, and what is reported when they are malformed.
 * Most tests write a file below the resource root, load it without its extension and inspect the
 * object, so they cover the importer together with the loading around it. The last two call
 * AssetFile.Read directly on bytes, which parses a file without making engine objects.
 */
using System.Text;
using StbImageWriteSharp;

namespace Vurn.Engine.Tests;

public sealed class ImporterTests : AssetTestBase
{
    /// <summary>
    /// The mark takes 3 bytes in UTF-8, the brackets 1 each and the character between them 3, which
    /// makes the 8 bytes expected. The text leaves the mark out while the bytes keep it.
    /// </summary>
    [Fact]
    public void A_text_keeps_its_bytes_and_reads_without_its_byte_order_mark()
    {
        Write("Config/Game.txt", "\uFEFF[城]");

        var text = Load<TextAsset>("Config/Game")!;

        Assert.Equal(("Game", "[城]", 8), (text.Name, text.Text, text.Bytes.Length));
    }

    [Fact]
    public void Sounds_fonts_and_meshes_load()
    {
        Write("beep.wav", TestSounds.Level(seconds: 0.5f));
        Write("blocks.ttf", BlockFont.Bytes());
        Write("wedge.asset", """{"type": "Mesh", "Triangles": [0, 2, 1], "Vertices": [[0, 0, 0], [2, 0, 0], [0, 1, 0]]}""");

        var mesh = Load<Mesh>("wedge")!;

        Assert.Equal(0.5f, Load<AudioClip>("beep")!.Length);
        Assert.Equal("blocks", Load<Font>("blocks")!.Name);
        Assert.Equal([0, 2, 1], mesh.Triangles);
        Assert.Equal(new Vector3(2, 1, 0), mesh.Bounds.Size);
    }

    [Fact]
    public void Photographs_music_and_font_collections_load()
    {
        var jpeg = new MemoryStream();
        // One grey byte per pixel, top row first: 8 rows of white, then 8 rows of black.
        byte[] whiteAboveBlack = [.. Enumerable.Repeat((byte)255, 8 * 8), .. new byte[8 * 8]];
        new ImageWriter().WriteJpg(whiteAboveBlack, 8, 16, ColorComponents.Grey, jpeg, quality: 100);
        byte[] ogg = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "audio", "tone.ogg"));
        Write("photo.jpg", jpeg.ToArray());
        Write("tone.ogg", ogg);
        Write("family.ttc", BlockFont.CollectionBytes());

        var (photo, font) = (Load<Texture2D>("photo")!, Load<Font>("family")!);

        Assert.Equal((8, 16), (photo.Width, photo.Height));
        // Row 0 of a texture is the bottom one, so the black half is found at y = 0 and the white
        // at y = 15. Rounding absorbs what JPEG compression changes.
        Assert.Equal((0, 1), (MathF.Round(photo.GetPixel(0, 0).R), MathF.Round(photo.GetPixel(0, 15).R)));
        Assert.Equal(AudioData.Decode(ogg).FrameCount, Load<AudioClip>("tone")!.Data.FrameCount);
        Assert.Equal((true, false), (font.HasCharacter('A'), font.HasCharacter('城')));
        Assert.Empty(Game.Messages);
    }

    /// <summary>
    /// At pitch 2 the clip of 1 second lasts 0.5 seconds. The source is therefore still playing
    /// after 0.4 seconds and has ended after 0.6, which shows that both the pitch and PlayOnCreate
    /// were taken from the file.
    /// </summary>
    [Fact]
    public void A_source_in_a_scene_file_plays_its_clip_as_the_file_says()
    {
        Write("beep.wav", TestSounds.Level(seconds: 1));
        Game.Files.Write(Engine.Game.StartupScenePath, """
            {"objects": [{"components": [{"type": "AudioSource", "PlayOnCreate": true, "Pitch": 2, "Volume": 0.25,
                                          "Clip": "Assets/Resources/beep.wav"}]}]}
            """);

        SceneManager.LoadStartupScene();
        var source = GameObject.FindObjectOfType<AudioSource>()!;

        Game.Step(seconds: 0.4);
        Assert.Equal((true, 0.25f), (source.IsPlaying, source.Volume));
        Game.Step(seconds: 0.2);
        Assert.False(source.IsPlaying);
        Assert.Empty(Game.Messages);
    }

    /// <summary>
    /// A picture loaded as a sprite is covered whole, with its pivot in the middle and 100 pixels
    /// to the unit, so 200 by 50 pixels measure 2 by 0.5. The cut is 32 by 16 pixels at 16 to the
    /// unit, which gives 2 by 1. Both must share one texture object.
    /// </summary>
    [Fact]
    public void A_sprite_is_a_whole_picture_or_what_its_file_cuts_out()
    {
        Write("sheet.png", Png(200, 50));
        Write("cut.asset", """
            {"type": "Sprite", "Texture": "Assets/Resources/sheet.png", "Rect": [8, 0, 32, 16], "Pivot": [0.5, 0],
             "Border": [1, 2, 3, 4], "PixelsPerUnit": 16}
            """);

        var (whole, cut) = (Load<Sprite>("sheet")!, Load<Sprite>("cut")!);

        Assert.Equal((new Vector2(2, 0.5f), new Vector2(0.5f)), (whole.Size, whole.Pivot));
        Assert.Equal((new Vector2(2, 1), new Vector2(0.5f, 0), new Vector4(1, 2, 3, 4)), (cut.Size, cut.Pivot, cut.Border));
        Assert.Same(whole.Texture, cut.Texture);
    }

    /// <summary>
    /// Keys that start with an underscore are properties of the shader, and the others are members
    /// of the material. The colour and the main texture are read back through the material's own
    /// members, so both routes must reach the same value.
    /// </summary>
    [Fact]
    public void A_material_takes_members_keywords_and_its_shaders_properties()
    {
        Write("sheet.png", Png(1, 1));
        Write("ghost.mat", """
            {"type": "Material", "Shader": "Sprite", "BlendMode": "Additive", "Keywords": ["GRAYSCALE"],
             "_Color": "#FF0000", "_GlobalLayerAlpha": 0.5, "_MainTex": "Assets/Resources/sheet.png"}
            """);

        var material = Load<Material>("ghost")!;

        Assert.Equal(("ghost", BlendMode.Additive, new Color(1, 0, 0)), (material.Name, material.BlendMode, material.Color));
        Assert.Equal((true, 0.5f), (material.IsKeywordEnabled("GRAYSCALE"), material.GetFloat("_GlobalLayerAlpha")));
        Assert.Same(Load<Texture2D>("sheet"), material.MainTexture);
    }

    /// <summary>
    /// The icon names a file that does not exist, yet nothing is logged: loading a scene as an
    /// asset neither creates its objects nor resolves their references.
    /// </summary>
    [Fact]
    public void A_scene_loaded_as_an_asset_makes_no_objects()
    {
        Write("level.scene", """{"objects": [{"components": [{"type": "Keeper", "Icon": "Assets/gone.png"}]}]}""");

        Assert.IsType<SceneAsset>(Load<EngineObject>("level"));
        Assert.Empty(ObjectTable.Snapshot<GameObject>());
        Assert.Empty(Game.Messages);
    }

    [Theory]
    [InlineData("x.png", "not a picture", "x.png: ")]
    [InlineData("x.wav", "RIFF", "x.wav: ")]
    [InlineData("x.ogg", "OggS", "x.ogg: ")]
    [InlineData("x.ttc", "ttcf", "x.ttc: ")]
    [InlineData("x.ttf", "not a font at all", "x.ttf: ")]
    [InlineData("x.prefab", " \n", "x.prefab: The file is empty.")]
    [InlineData("x.prefab", "// later", "x.prefab:1: Malformed JSON")]
    [InlineData("x.prefab", "{} {}", "x.prefab:1: Malformed JSON at column 4")]
    [InlineData("x.prefab", """{"name": "\uD800"}""", "x.prefab:1: The text is not UTF-8.")]
    [InlineData("x.asset", "{}", "x.asset:1: A data asset needs a \"type\".")]
    [InlineData("x.asset", """{"type": "Keeper"}""", "x.asset:1: type: Unknown data asset type \"Keeper\".")]
    [InlineData("x.asset", """{"type": "Sprite", "PixelsPerUnit": 0}""", "x.asset:1: PixelsPerUnit: A sprite's pixels")]
    [InlineData("x.asset", """{"type": "Mesh", "Vertices": [[0, 0, 0]], "Triangles": [0, 0, 1]}""", "x.asset:1: Triangles[2]: ")]
    [InlineData("x.mat", """{"Shader": "Shiny"}""", "x.mat:1: Shader: Expected the name of a shader (Sprite, ")]
    [InlineData("x.mat", """{"_Colour": 1}""", "x.mat:1: _Colour: Material has no key")]
    [InlineData("x.mat", """{"Keywords": ["GREY"]}""", "x.mat:1: Keywords[0]: Expected a keyword")]
    public void A_broken_file_gives_nothing_and_one_message(string file, string content, string expected)
    {
        Write(file, content);

        // Asking for the base type accepts whatever the file might hold, so a null here comes from
        // the broken content and not from a mismatch of types.
        Assert.Null(Load<EngineObject>("x"));
        Assert.StartsWith(AssetPaths.ResourceRoot + expected, Assert.Single(Game.Messages));
    }

    /// <summary>
    /// Each repeat opens an object and an array and closes neither. The reader has to stop at a
    /// depth limit, because a stack overflow cannot be caught in .NET and would end the whole test
    /// run.
    /// </summary>
    [Fact]
    public void Nesting_without_end_is_an_error_and_not_a_stack_overflow()
    {
        byte[] bytes = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("""{"children": [""", 100_000)));

        var error = Assert.Throws<AssetException>(() => AssetFile.Read("Assets/deep.prefab", bytes));

        Assert.Contains("depth", error.Message);
    }

    [Fact]
    public void References_can_be_listed_and_checked_without_a_game()
    {
        // The game is disposed before the files are read, so reading cannot depend on one.
        Game.Game.Dispose();
        var template = AssetFile.Read("Assets/k.prefab", Encoding.UTF8.GetBytes("""
            {"components": [{"type": "Keeper", "Friend": "#",
                             "Icon": "Assets/hero.png"}]}
            """));
        var picture = AssetFile.Read("Assets/hero.png", Png(1, 1));

        // The icon stands on the second line of the text, hence the 2. "#" in Friend does not
        // appear in the list, which holds references to files only.
        var place = new AssetPlace("Assets/k.prefab", 2, "components[0].Icon");
        Assert.Equal([new AssetReference("Assets/hero.png", typeof(Sprite), place)], template.References);
        Type[] types = [typeof(Sprite), typeof(Texture), typeof(GameObject), typeof(KeeperBase), typeof(Ledger)];
        // A picture serves as a texture or a sprite, also under a base type such as Texture. A
        // prefab serves as its game object or as a component on it, here asked for by the base
        // class KeeperBase.
        Assert.Equal([typeof(Sprite), typeof(Texture)], types.Where(picture.Provides));
        Assert.Equal([typeof(GameObject), typeof(KeeperBase)], types.Where(template.Provides));
        Assert.Equal(0, ObjectTable.Count);
    }
}
