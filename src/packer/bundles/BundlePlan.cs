namespace Vurn.Packer;

/// <summary>Where each of a game's assets goes: into a bundle, into the package as a built-in file, or both.</summary>
internal sealed class BundlePlan
{
    private readonly AssetGraph m_Graph;
    private readonly Dictionary<string, Bundle> m_BundlesByAsset = [];
    private readonly SortedDictionary<string, Bundle> m_BundlesByName = new(StringComparer.Ordinal);

    /// <param name="packs">The asset paths of the Lua pack and the proto pack.</param>
    /// <param name="warn">Hears of rules that do nothing.</param>
    /// <exception cref="AssetException">An asset could not be found again under its path.</exception>
    public BundlePlan(AssetGraph graph, IEnumerable<BundleRule> rules, string[] packs, Action<string> warn)
    {
        m_Graph = graph;
        foreach (var rule in rules)
        {
            if (!TryApply(rule))
                warn($"{rule.Place}: No asset is left that the rule \"{rule.Name}\" matches.");
        }

        foreach (string asset in Untaken())
        {
            if (packs.Contains(asset) || AssetPaths.IsScene(asset) || !IsResource(asset))
                Add(asset[AssetPaths.Root.Length..], isRemote: false, [asset]);
        }

        var unbundled = graph.Paths.Where(asset => !IsBundled(asset));
        BuiltIn = [.. graph.Reach(unbundled, isFollowed: _ => true).Order(StringComparer.Ordinal)];
        RequireDistinctResources();
    }

    /// <summary>In the order of their names.</summary>
    public IEnumerable<Bundle> Bundles => m_BundlesByName.Values;

    /// <summary>The assets that lie in the package as plain files, in ordinal order.</summary>
    public string[] BuiltIn { get; }

    /// <summary>The other bundles that hold what a bundled asset refers to, directly or through other assets.</summary>
    public IEnumerable<Bundle> DependenciesOf(string asset)
    {
        // All that a built-in asset needs is in the package, and a reference to a scene is only its name.
        var needed = m_Graph.Reach([asset], isFollowed: other => IsBundled(other) && !AssetPaths.IsScene(other));

        // The asset itself comes first, and so does its own bundle.
        return needed.Select(m_BundlesByAsset.GetValueOrDefault).OfType<Bundle>().Distinct().Skip(1);
    }

    private static bool IsResource(string asset) => asset.StartsWith(AssetPaths.ResourceRoot, StringComparison.Ordinal);

    private static bool IsNeverBundled(string asset) =>
        asset is Game.StartupScenePath or AssetPaths.Settings || asset.StartsWith(GameConfig.Folder, StringComparison.Ordinal);

    private bool IsBundled(string asset) => m_BundlesByAsset.ContainsKey(asset);

    private string[] Untaken() => [.. m_Graph.Paths.Where(asset => !IsNeverBundled(asset) && !IsBundled(asset))];

    private bool TryApply(BundleRule rule)
    {
        var stems = rule.Match(Untaken());
        string[] assets = [.. stems.Keys.Order(StringComparer.Ordinal)];
        if (rule.IsOneBundleEach)
        {
            foreach (string asset in assets)
                Add($"{rule.Name}/{stems[asset]}", rule.IsRemote, [asset]);
        }
        else if (assets.Length > 0)
        {
            Add(rule.Name, rule.IsRemote, assets);
        }

        return assets.Length > 0;
    }

    private void Add(string wantedName, bool isRemote, string[] assets)
    {
        var bundle = new Bundle(FreeName(wantedName), isRemote, assets);
        m_BundlesByName.Add(bundle.Name, bundle);
        foreach (string asset in assets)
        {
            if (asset.AsSpan().ContainsAny('=', '\n'))
                throw new AssetException(asset, "The manifest cannot list a path with '=' or a line break; rename the file.");

            m_BundlesByAsset.Add(asset, bundle);
        }
    }

    // The download cache takes two files of one name for two versions of one bundle.
    private string FreeName(string wanted)
    {
        string safe = string.Concat(wanted.Select(character => Bundle.IsSafeInName(character) ? character : '-'));
        string name = safe;
        for (int number = 2; m_BundlesByName.ContainsKey(name); number++)
            name = $"{safe}-{number}";

        return name;
    }

    private void RequireDistinctResources()
    {
        var namesakes = BuiltIn.Where(IsResource).GroupBy(asset => Path.ChangeExtension(asset, null));
        if (namesakes.FirstOrDefault(group => group.Count() > 1)?.ToArray() is [var first, var second, ..])
        {
            throw new AssetException(
                first, $"Built-in resources are found without their extension, so it cannot be told from {second}; rename one.");
        }
    }
}
