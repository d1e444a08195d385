/*
 * Cuts fenced code blocks out of the guide pages that lie in the docs folder beside the test
 * binaries, and runs them in a live client. JSON values are saved as resource files, loaded and,
 * if they are prefabs, cloned. Lua blocks are compiled but not run, and the qualified names in
 * them are evaluated. The ini block goes to the manifest parser. The tests get their text through
 * Blocks, which fails when a heading has been renamed, so the pages and the headings named here
 * must change together.
 */
using System.Text.RegularExpressions;
using Vurn.Client.Resource;

namespace Vurn.Client.Tests;

/// <summary>
/// Loads the file examples of the guides and checks their scripts against the binding, so that what a reader copies works.
/// The interface package, the skeleton and the first game have tests of their own.
/// </summary>
public sealed partial class DocumentedExamplesTests : IDisposable
{
    private readonly ClientGame m_Game = new();

    public DocumentedExamplesTests() => GameClient.RegisterTypes();

    public void Dispose() => m_Game.Dispose();

    // Each example's values, in order, and the extension under which it is saved. A component alone goes onto an object.
    [Theory]
    [InlineData("formats.md", "### Objects", 0, ".prefab")]
    [InlineData("formats.md", "### Materials, sprites, meshes and data assets", 0, ".mat", ".asset", ".asset")]
    [InlineData("formats.md", "### Materials, sprites, meshes and data assets", 1, ".asset")]
    [InlineData("formats.md", "## Skeletons", 1, ".prefab", ".prefab")]
    [InlineData("formats.md", "## Tile maps", 0, ".asset")]
    [InlineData("scripting.md", "## The 2D map", 0, ".prefab")]
    [InlineData("scripting.md", "## Tweens", 0, ".prefab")]
    [InlineData("scripting.md", "## Particles, lighting and quality", 0, ".prefab")]
    public void A_file_example_loads_and_clones_without_an_error(string page, string section, int index, params string[] kinds)
    {
        // The index counts from 0 among the section's own blocks, so adding a block ahead of an
        // example shifts it.
        string example = Blocks(page, section, "json")[index];
        // A blank line separates values. An example with three kinds therefore has exactly two
        // blank lines, and none inside a value.
        string[] values = example.Split("\n\n");
        Assert.Equal(kinds.Length, values.Length);
        // The art must exist before the first load. A path that occurs twice is written once, as
        // an 8 by 8 picture or a bare material.
        foreach (string path in ArtPath().Matches(example).Select(match => match.Groups[1].Value).Distinct())
        {
            m_Game.Files.Write(
                path, path.EndsWith(".png", StringComparison.Ordinal) ? new ImageData(8, 8).EncodeToPng() : """{"type": "Material"}"""u8.ToArray());
        }

        for (int i = 0; i < values.Length; i++)
        {
            string text = values[i].Trim();
            // A lone component is no prefab by itself: {"type": "X"} becomes {"components":
            // [{"type": "X"}]}. The trim above matters, since the test looks at the first
            // characters.
            if (kinds[i] == ".prefab" && text.StartsWith("{\"type\"", StringComparison.Ordinal))
                text = $$"""{"components": [{{text}}]}""";
            m_Game.Files.Write($"Assets/Resources/Example{i}{kinds[i]}", text);

            var asset = Resources.Load($"Example{i}");
            Assert.NotNull(asset);
            if (asset is GameObject template)
                GameObject.Instantiate(template);
        }
        // Errors can also come from frames that run with the clones, so some must pass before the
        // log is checked.
        m_Game.Step(2);

        // Pictures and materials stand in for the examples' art; a missing sprite, mesh or skeleton is only a warning.
        Assert.Empty(m_Game.Errors);
    }

    [Fact]
    public void Every_script_example_compiles_and_names_only_what_scripts_can_reach()
    {
        const string page = "scripting.md";
        foreach (string block in Blocks(page, "", "lua"))
        {
            // Lua's load gives only a function on success, and nil with a message on failure, so a
            // null message means that the block compiled. The [==[ quotes let a block contain ]]
            // itself.
            var compiled = m_Game.Run($"local _, message = load([==[{block}]==], 'example') return message");
            Assert.True(compiled[0] is null, $"{page}: {compiled[0]}\n{block}");

            foreach (string name in QualifiedName().Matches(block).Select(match => match.Value).Distinct())
            {
                // Indexing a missing table raises an error in Lua. The pcall turns that into
                // false, so the assertion below can name the culprit.
                var found = m_Game.Run($"local ok, value = pcall(function() return {name} end) return ok and value ~= nil");
                Assert.True(found[0] is true, $"{page}: scripts cannot reach {name}.");
            }
        }
    }

    [Fact]
    public void The_manifest_example_names_the_bundle_of_its_asset_and_the_one_that_it_needs()
    {
        var manifest = new ResListManifestData();
        Assert.True(manifest.Parse("[Version]\nVersion=1\n" + Blocks("formats.md", "## Manifest, stream asset list and download cache", "ini")[0]));

        const string asset = "Assets/Maps/Forest.prefab";
        Assert.Equal("maps/forest_0cc175b9c0f1b6a831c399e269772661", manifest.GetAssetRelatePackagePath(asset));
        Assert.Equal(["shared_92eb5ffee6ae2fec3ad71c777531578f"], manifest.GetAssetDependPackagePaths(asset)!);
    }

    [GeneratedRegex("\"(Assets/[^\"]+\\.(?:png|mat))\"")]
    private static partial Regex ArtPath();

    /// <summary>
    /// Takes one or two capitalised parts after the root: Engine.GameObject.Find matches whole,
    /// while Engine.Color.red gives Engine.Color.
    /// </summary>
    [GeneratedRegex(@"\b(?:Vurn|Engine)(?:\.[A-Z]\w*){1,2}")]
    private static partial Regex QualifiedName();

    /// <summary>The bodies of the page's code blocks in the language (jsonc counts as json), from the section's heading on.</summary>
    private static List<string> Blocks(string page, string section, string language)
    {
        string text = File.ReadAllText(Path.Join(AppContext.BaseDirectory, "docs", page));
        // An empty section finds the first line break, and the blocks then run to the end of the
        // page.
        int start = text.IndexOf(section + "\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"{page} has no \"{section}\".");
        int end = section.Length == 0 ? text.Length : NextHeading(text, start + section.Length, section);
        return
        [
            .. Regex.Matches(text[start..end], $"```{language}c?\n(.*?)```", RegexOptions.Singleline)
                .Select(match => match.Groups[1].Value),
        ];
    }

    /// <summary>
    /// Finds where a section ends: at the next heading of its own level or a higher one. For "###
    /// Objects" the level is "### ", four characters, so the pattern takes one to three # signs and
    /// passes over "####". The match index is relative to the slice, hence the added offset.
    /// </summary>
    private static int NextHeading(string text, int from, string section)
    {
        string level = section[..(section.IndexOf(' ') + 1)];
        var next = Regex.Match(text[from..], $"^#{{1,{level.Length - 1}}} ", RegexOptions.Multiline);
        return next.Success ? from + next.Index : text.Length;
    }
}
