namespace Vurn.Widgets;

/// <summary>The files that a package is shipped as.</summary>
public sealed class CompiledPackage
{
    private readonly UIPackage m_Package;

    internal CompiledPackage(PackageSource source, UIPackage package, byte[] description, Dictionary<string, ImageData> atlases)
    {
        m_Package = package;
        Source = source;
        Description = description;
        Atlases = atlases;
    }

    public PackageSource Source { get; }

    /// <summary>What <see cref="UIPackage.AddPackage"/> reads.</summary>
    public byte[] Description { get; }

    /// <summary>By the paths that they belong at.</summary>
    public IReadOnlyDictionary<string, ImageData> Atlases { get; }

    /// <summary>Checks what the packages of one game say about each other.</summary>
    /// <exception cref="AssetException">The first fault.</exception>
    public static void CheckTogether(IEnumerable<CompiledPackage> packages)
    {
        Dictionary<string, CompiledPackage> byName = [];
        foreach (var package in packages)
        {
            var source = package.Source;
            if (!byName.TryAdd(source.Name, package))
                throw new AssetException(source.Path, $"{byName[source.Name].Source.Path} has the same name; rename one.");
        }

        PackageCheck.Together(byName.ToDictionary(entry => entry.Key, entry => entry.Value.m_Package));
    }
}
