/*
 * Compiles package sources and loads the resulting descriptions, checking the life of a package
 * from its lazily loaded atlas to its removal, what its items tell about themselves, and the
 * errors for bad input. Source faults are found by the compiler and name file, line and key;
 * damage to a compiled description is found by AddPackage. Packages are looked up through static
 * methods of UIPackage, and each test runs inside its own game, disposed afterwards.
 */
using System.Text;

namespace Vurn.Widgets.Tests;

public sealed class PackageTests : IDisposable
{
    private static readonly ImageData s_Square = TestPackages.Picture(4, 4, Pixels.Red);

    private readonly WidgetGame m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void An_atlas_is_asked_for_once_when_first_used_and_fills_its_images_later()
    {
        var stripes = TestPackages.Picture(3, 2, (_, y) => y == 0 ? Pixels.Green : Pixels.Blue);
        var compiled = TestPackages.Compile("Assets/P", "{}", ("square", s_Square), ("stripes", stripes));
        List<(string, string, Type)> requests = [];
        var package = UIPackage.AddPackage(
            compiled.Description, "Assets/P", (name, extension, type, _) => requests.Add((name, extension, type)));
        Assert.Empty(requests);

        // The texture knows its size from the description alone, before the atlas has any pixels.
        // Both images lie on one atlas, so the second lookup makes no new request.
        var texture = package.GetItemAsset("stripes")!;
        Assert.Same(texture.Atlas, package.GetItemAsset("square")!.Atlas);
        Assert.Equal([("Assets/P_atlas0", ".png", typeof(Texture2D))], requests);
        Assert.Equal((new Vector2(3, 2), null), (texture.Size, texture.Texture));

        // The atlas is the package's first item, and filling it completes the texture already
        // handed out, so holders needn't ask again.
        TestPackages.Fill(package.Items[0], compiled);

        Assert.Same(texture, UIPackage.GetItemByUrl("ui://P/stripes")!.Texture);
        var atlas = (Texture2D)texture.Texture!;
        // The point (0.5, 0.5) is the centre of the image's top left pixel. GetPixel counts rows
        // upwards, so the blue row below the green one is at Y - 1.
        var topLeft = texture.UvAt(new Vector2(0.5f)) * new Vector2(atlas.Width, atlas.Height);
        Assert.Equal(Pixels.Green, atlas.GetPixel((int)topLeft.X, (int)topLeft.Y));
        Assert.Equal(Pixels.Blue, atlas.GetPixel((int)topLeft.X, (int)topLeft.Y - 1));
    }

    [Fact]
    public void Removing_a_package_lets_its_atlas_go_undestroyed_and_uncovers_an_earlier_one_of_its_name()
    {
        // The later package of the same name hides this one until it is removed.
        var earlier = TestPackages.Add("P", "{}");
        var package = TestPackages.Add("P", "{}", ("square", s_Square));
        var texture = UIPackage.GetItemByUrl("ui://P/square")!.Texture!;
        var atlas = texture.Texture!;

        UIPackage.RemovePackage(package.Id);
        // Removing the package a second time does nothing; in particular it doesn't remove the
        // earlier package of that name.
        UIPackage.RemovePackage(package.Id);
        package.SetItemAsset(package.Items[0], atlas);
        m_Game.Step();

        // An atlas that arrives after the removal isn't attached to the texture any more. The
        // package doesn't destroy it either, so whoever supplied it still has it.
        Assert.Null(texture.Texture);
        Assert.True(atlas.IsAlive());
        Assert.Same(earlier, UIPackage.GetByName("P"));
        Assert.All([null, "", "ui://", "ui://P", "ui://P/square", "ui://Q/a"], url => Assert.Null(UIPackage.GetItemByUrl(url)));
    }

    [Fact]
    public void Items_tell_their_size_border_and_frames_and_the_package_what_it_depends_on()
    {
        var package = TestPackages.Add("P", """
            {
              "dependencies": ["Listed", "Used"],
              "images": {"a": {"border": [1, 0, 2, 4]}},
              "movieClips": {"clip": {"frames": ["a", "b", "a"], "fps": 4}},
              "strings": {"price": "<img src='ui://InText/gold'/> 5"},
              "components": {
                "Row": {"Size": [100, 20], "children": [{"type": "ui://Used/x"}]},
                "TallRow": {"type": "ui://P/Row", "Height": 50},
              },
            }
            """, ("a", s_Square), ("b", new ImageData(9, 1)));

        var clip = package.GetItem("clip")!;
        // The listed packages come first, then those found in use; "Used" is both and appears
        // once, and "InText" is found inside a string.
        Assert.Equal(["Listed", "Used", "InText"], package.Dependencies);
        Assert.Equal(new Vector4(1, 0, 2, 4), package.GetItem("a")!.Border);
        Assert.Equal(["a", "b", "a"], clip.Frames.Select(frame => frame.Name));
        // The clip takes the largest width and the largest height of its frames, 9 from b and 4
        // from a, and 4 frames a second make 0.25 each.
        Assert.Equal((new Vector2(9, 4), 0.25f), (clip.Size, clip.FrameSeconds));
        // The width comes from Row, and only the height is written on top.
        Assert.Equal(new Vector2(100, 50), package.GetItem("TallRow")!.Size);
        Assert.Null(package.GetItemAsset("Row"));
    }

    /// <summary>
    /// Each expected text starts with the line and the path of the key and may be cut short, as
    /// only the start of the message is compared. In the last case the loop exists only in the
    /// branch "zh", where A is replaced by B and B is itself made from A.
    /// </summary>
    [Theory]
    [InlineData("{\n\"components\": {\"A\" {}}}", ":2: components: Malformed JSON")]
    [InlineData("""{"component": {}}""", ":1: component: A package has no key")]
    [InlineData("""{"images": {"b": {}}}""", ":1: images.b: There is no picture")]
    [InlineData("""{"images": {"a": {"border": 3}}}""", ":1: images.a.border: The border does not fit")]
    [InlineData("""{"images": {"a": {"atlas": "../x"}}}""", ":1: images.a.atlas: \"../x\" cannot be a name")]
    [InlineData("""{"movieClips": {"m": {"frames": ["a", "z"]}}}""", ":1: movieClips.m.frames[1]: The package has no item")]
    [InlineData("""{"movieClips": {"m": {"frames": []}}}""", ":1: movieClips.m: A movie clip needs")]
    [InlineData("""{"components": {"a": {}}}""", ":1: components.a: The package has another item")]
    [InlineData("""{"components": {"A": {"type": "Buton"}}}""", ":1: components.A.type: Expected the URL of an item, or a kind")]
    [InlineData(
        "{\"components\": {\"A\": {\"children\": [\n\n{\"Alfa\": 1}]}}}",
        ":3: components.A.children[0].Alfa: Component has")]
    [InlineData("""{"components": {"A": {"Alpha": "half"}}}""", ":1: components.A.Alpha: Expected a number")]
    [InlineData("""{"components": {"A": {"type": "Group", "children": []}}}""", ":1: components.A.children: Group has no key")]
    [InlineData("""{"components": {"A": {"children": [{"group": "g"}]}}}""", ":1: components.A.children[0].group: Expected")]
    [InlineData("""{"components": {"A": {"Name": "@n"}}}""", ":1: components.A.Name: The package's \"strings\" have no")]
    [InlineData("""{"components": {"A": {"type": "ui://P/B"}}}""", ":1: components.A.type: The package P has no item")]
    [InlineData("""{"components": {"A": {"children": [{"type": "ui://P/A"}]}}}""", ":1: components.A.children[0].type: The comp")]
    [InlineData(
        """{"components": {"A": {}}, "branches": {"zh": {"A": "a"}}}""",
        ":1: branches.zh.A: Expected an item of the same")]
    [InlineData(
        """{"components": {"A": {}, "B": {"type": "ui://P/A"}}, "branches": {"zh": {"A": "B"}}}""",
        ":1: components.B.type: The component ui://P/B contains itself.")]
    public void A_malformed_source_is_one_error_with_its_place(string json, string expected)
    {
        // The picture "a" is there in each case: some need it to exist, one clashes with its name,
        // and one offers it as the variant of a component.
        var fault = Assert.Throws<AssetException>(() => TestPackages.Compile("Assets/P", json, ("a", s_Square)));

        Assert.StartsWith($"Assets/P.ui.json{expected}", fault.Message);
    }

    [Fact]
    public void A_damaged_description_is_an_error_that_adds_nothing()
    {
        byte[] whole = TestPackages.Compile("Assets/P", """{"components": {"A": {}}}""", ("a", s_Square)).Description;
        string text = Encoding.UTF8.GetString(whole);
        // The last two edits shift the picture's area by one pixel and rename the atlas in one
        // place. They depend on the exact text the compiler writes: if a replacement matched
        // nothing, the description would load and the test would fail.
        string[] changed = ["{}", "[]", text.Replace("[0,0,4,4]", "[1,0,4,4]"), text.Replace("{\"atlas0\"", "{\"other\"")];
        // Covers each length from zero to one byte short of the whole.
        var cutShort = Enumerable.Range(0, whole.Length).Select(length => whole[..length]);

        // The messages start with the path given to AddPackage, here "p".
        foreach (byte[] bytes in cutShort.Concat(changed.Select(Encoding.UTF8.GetBytes)))
            Assert.StartsWith("p", Assert.Throws<AssetException>(() => UIPackage.AddPackage(bytes, "p", delegate { })).Message);
        Assert.Null(UIPackage.GetByName("P"));
    }
}
