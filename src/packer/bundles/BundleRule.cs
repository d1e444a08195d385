/*
 * Reads pack.json into the rules by which BundlePlan groups assets. ReadAll parses the file and
 * builds one rule per entry, and the constructor rejects a malformed entry before any asset is
 * matched. The plan then calls Match on each rule in file order, passing only assets that no
 * earlier rule took, so the first matching rule wins. Matching compares path text and opens no
 * asset.
 */
using System.Text.Json;
using Microsoft.Extensions.FileSystemGlobbing;

namespace Vurn.Packer;

/// <summary>One entry of pack.json: which assets share a bundle, and whether the package ships it.</summary>
internal sealed class BundleRule
{
    private const string FileName = "pack.json";

    private readonly Matcher m_Matcher = new(StringComparison.Ordinal);

    private BundleRule(DataNode rule)
    {
        rule.RequireKeysAmong("A rule", ["name", "assets", "remote", "each"]);
        Place = rule.Place;
        Name = ReadName(Require(rule, "name"));
        IsRemote = ReadFlag(rule["remote"]);
        IsOneBundleEach = ReadFlag(rule["each"]);
        foreach (var pattern in Require(rule, "assets").AsList())
        {
            // The slash is trimmed for this check only; the matcher still gets it and takes
            // "Assets/Maps/" as everything below that folder.
            if (!AssetPaths.IsValid(pattern.AsString().TrimEnd('/')))
                throw pattern.Expected("a pattern of asset paths, such as \"Assets/Maps/**\"");

            m_Matcher.AddInclude(pattern.Text);
        }
    }

    public AssetPlace Place { get; }

    public string Name { get; }

    public bool IsRemote { get; }

    public bool IsOneBundleEach { get; }

    /// <summary>The rules in their order; none for a game without the file.</summary>
    /// <exception cref="AssetException">The file is malformed.</exception>
    public static List<BundleRule> ReadAll(GameFolder game)
    {
        string path = Path.Join(game.Root, FileName);
        if (!File.Exists(path))
            return [];

        var document = DataNode.Parse(FileName, Disk.Read(path));
        document.RequireKeysAmong(FileName, ["bundles"]);

        List<BundleRule> rules = [];
        foreach (var node in document["bundles"]?.AsList() ?? [])
        {
            var rule = new BundleRule(node);
            // Without this check, BundlePlan would number the second bundle, as in "maps-2".
            if (rules.Exists(earlier => earlier.Name == rule.Name))
                throw node.Error($"An earlier rule is named \"{rule.Name}\" too; rename one, or join their assets.");

            rules.Add(rule);
        }

        return rules;
    }

    /// <summary>Those of the assets that match, each with its path from where the pattern's wildcards begin.</summary>
    public Dictionary<string, string> Match(IEnumerable<string> assets) =>
        m_Matcher.Match("/", assets).Files.ToDictionary(match => match.Path, match => match.Stem ?? match.Path);

    private static DataNode Require(DataNode rule, string key) => rule[key] ?? throw rule.Error($"A rule needs \"{key}\".");

    /// <summary>
    /// The root is prepended only so that the asset path check can judge the name.
    /// </summary>
    private static string ReadName(DataNode name) =>
        AssetPaths.IsValid(AssetPaths.Root + name.AsString()) && name.Text.All(Bundle.IsSafeInName)
            ? name.Text
            : throw name.Expected("a name of letters, digits, '.', '-' and '_', with '/' between its parts");

    /// <summary>
    /// A missing flag means false, but a quoted "true" is an error.
    /// </summary>
    private static bool ReadFlag(DataNode? flag) => flag?.Kind switch
    {
        null or JsonValueKind.False => false,
        JsonValueKind.True => true,
        _ => throw flag.Expected("true or false"),
    };
}
