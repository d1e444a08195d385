using Vurn.Client;

namespace Vurn.Packer;

/// <summary>A game's assets, each of them decoded once to check it, and which of them refer to which.</summary>
internal sealed class AssetGraph
{
    private readonly Dictionary<string, string[]> m_References = [];

    /// <exception cref="AssetException">An asset is broken, or refers to one that is missing or of another type.</exception>
    public AssetGraph(GameFolder game)
    {
        GameClient.RegisterTypes();
        Paths = [.. game.Shipped.Where(IsAsset)];

        var assets = InspectAll(game);
        foreach (string path in Paths)
        {
            foreach (var reference in assets[path].References)
                Check(reference, assets.GetValueOrDefault(reference.Path));

            m_References[path] = [.. assets[path].References.Select(reference => reference.Path).Distinct()];
        }
    }

    /// <summary>In ordinal order.</summary>
    public string[] Paths { get; }

    public static bool IsAsset(string path) => AssetFile.Extensions.Contains(Path.GetExtension(path));

    /// <summary>The given assets and all that they lead to, nearest first.</summary>
    /// <param name="isFollowed">Whether the references of an asset that is met on the way count too.</param>
    public List<string> Reach(IEnumerable<string> roots, Func<string, bool> isFollowed)
    {
        List<string> reached = [.. roots];
        HashSet<string> seen = [.. reached];
        int rootCount = reached.Count;
        for (int i = 0; i < reached.Count; i++)
        {
            if (i < rootCount || isFollowed(reached[i]))
                reached.AddRange(m_References[reached[i]].Where(seen.Add));
        }

        return reached;
    }

    private static void Check(AssetReference reference, Inspected? target)
    {
        if (target is null)
            throw new AssetException(reference.Place, $"There is no asset \"{reference.Path}\".");

        if (!target.Provides(reference.Type))
            throw new AssetException(reference.Place, $"\"{reference.Path}\" cannot be used as a {reference.Type.Name}.");
    }

    private static Inspected Inspect(GameFolder game, string path)
    {
        var file = AssetFile.Read(path, game.Read(path));

        // Only what refers to others or holds components is kept; a game's decoded art would not fit in memory.
        var type = file.AssetType;
        return type == typeof(GameObject)
            ? new Inspected(file.References, file.Provides)
            : new Inspected(file.References, wanted => AssetFile.CanStandFor(type, wanted));
    }

    private Dictionary<string, Inspected> InspectAll(GameFolder game)
    {
        var assets = new Inspected[Paths.Length];
        var faults = new AssetException?[Paths.Length];
        Parallel.For(0, Paths.Length, i =>
        {
            try
            {
                assets[i] = Inspect(game, Paths[i]);
            }
            catch (AssetException fault)
            {
                faults[i] = fault;
            }
        });

        // The first by path rather than the first to be found, so that every run names the same one.
        return faults.FirstOrDefault(fault => fault is not null) is { } first ? throw first : Paths.Zip(assets).ToDictionary();
    }

    private sealed record Inspected(IReadOnlyList<AssetReference> References, Func<Type, bool> Provides);
}
