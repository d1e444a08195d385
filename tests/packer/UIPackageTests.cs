/*
 * Builds two UI packages that refer to each other and checks the binary packages and atlases made
 * from their sources. The constructor writes both, and the first test compares the output of a
 * pack with the overlay for an unpacked game, then loads one package to see that it is usable. The
 * second test breaks one file per row and packs without any earlier output, so the output folder
 * must not even appear.
 */
using Vurn.Widgets;

namespace Vurn.Packer.Tests;

public sealed class UIPackageTests : IDisposable
{
    private const string Icons = "Assets/Resources/FairyGui/Common/Icons/";
    private const string Menu = "Assets/Resources/FairyGui/Menu/";
    private const string MenuSource = Menu + "Menu.ui.json";

    private readonly Studio m_Studio = new();

    /// <summary>
    /// The packages depend on each other, but their components do not: Title holds Frame, and Frame
    /// holds Inner, which is empty. The logo asks for an atlas of its own, and the other two
    /// pictures share the default one. The brace in the comment would upset a reader that does not
    /// skip comments.
    /// </summary>
    public UIPackageTests() => m_Studio
        .Write(Icons + "Common_Icons.ui.json", """
            // A brace in a comment: {
            {"images": {"logo": {"atlas": "atlas10"}}, "components": {"Frame": {"children": [{"type": "ui://Menu/Inner"}]}}}
            """)
        .WritePictures(Icons + "images/gold.png", Icons + "images/more/gem.png", Icons + "images/logo.png")
        .Write(MenuSource, """{"components": {"Inner": {}, "Title": {"children": [{"type": "ui://Common_Icons/Frame"}]}}}""");

    public void Dispose() => m_Studio.Dispose();

    [Fact]
    public void Packing_and_playing_unpacked_make_the_same_files_and_ship_no_source()
    {
        var report = m_Studio.Pack();
        GamePacker.WriteOverlay(m_Studio.Files["game"], m_Studio.Files["overlay"]);

        const string Root = "Assets/Resources/FairyGui";
        var packed = m_Studio.Snapshot($"out/app/{Root}");
        // Neither the .ui.json sources nor the single pictures are in the package.
        Assert.Equal(
            [
                "Common/Icons/Common_Icons_atlas0.png", "Common/Icons/Common_Icons_atlas10.png",
                "Common/Icons/Common_Icons_fui.bytes", "Menu/Menu_fui.bytes",
            ],
            packed.Keys);
        Assert.Equal(packed, m_Studio.Snapshot($"overlay/{Root}"));
        Assert.DoesNotContain(report.Warnings, warning => warning.Contains(Root));

        using var game = new TestGame();
        var package = UIPackage.AddPackage(m_Studio.Output($"app/{Icons}Common_Icons_fui.bytes"), "p", delegate { });
        Assert.Equal(["Menu"], package.Dependencies);
        // The picture is found by its bare name although it lies in a subfolder, and its atlas
        // file name starts with the prefix "p" given above.
        Assert.Equal("p_atlas0.png", package.GetItem("gem")!.Atlas!.File);
    }

    /// <summary>
    /// Lines and key paths point at the reference at fault. In the fourth row Inner takes the type
    /// Frame, which already contains Inner, so the component would contain itself.
    /// </summary>
    [Theory]
    [InlineData(
        MenuSource, """{"dependencies": ["Shop"], "components": {"Inner": {}}}""",
        ":1: dependencies[0]: The game has no")]
    [InlineData(
        MenuSource, "{\"components\": {\n\"Inner\": {\"type\": \"ui://Shop/a\"}}}",
        ":2: components.Inner.type: The game")]
    [InlineData(
        MenuSource, """{"components": {"Inner": {"type": "ui://Common_Icons/x"}}}""",
        ":1: components.Inner.type: The pa")]
    [InlineData(
        MenuSource, """{"components": {"Inner": {"type": "ui://Common_Icons/Frame"}}}""",
        ":1: components.Inner.type: The c")]
    [InlineData(
        MenuSource, """{"components": {"Inner": {"type": "ui://Common_Icons/gem", "X1": 1}}}""",
        ":1: components.Inner.X1")]
    [InlineData(MenuSource, """{"imageFolder": "../x"}""", ":1: imageFolder: Expected")]
    [InlineData("Assets/Z/Menu.ui.json", "{}", ": " + MenuSource + " has the same name")]
    [InlineData(Icons + "images/bad.png", "not a picture", ": The data is not")]
    [InlineData(Menu + "Menu_fui.bytes", "", ": A file of this name is made from " + MenuSource)]
    public void A_fault_in_a_package_or_between_two_stops_the_pack(string path, string text, string expected)
    {
        m_Studio.Write(path, text);

        Assert.StartsWith(path + expected, Assert.Throws<AssetException>(() => m_Studio.Pack()).Message);
        Assert.False(Directory.Exists(m_Studio.Files["out"]));
    }
}
