using System.Text;

namespace Vurn.Engine;

/// <summary>Saves a data asset, a mesh or a sprite as an ".asset" file, for the programs that make a game's content.</summary>
public static class AssetWriter
{
    private const string Extension = ".asset";

    /// <summary>Writes every stored member. The same values always give the same bytes.</summary>
    /// <param name="filePath">On disk. Missing folders are made, and a file that is there is replaced.</param>
    /// <param name="pathOf">
    /// The asset path of an object that the asset refers to. Where it is missing or gives null, the path from which
    /// the object was loaded is taken.
    /// </param>
    /// <exception cref="AssetException">The file could not be loaded again; nothing has been written.</exception>
    public static void Save(EngineObject asset, string filePath, Func<EngineObject, string?>? pathOf = null)
    {
        if (!filePath.EndsWith(Extension, StringComparison.Ordinal))
            throw new AssetException(filePath, $"The name of a saved asset ends in {Extension}.");

        string typeName = asset switch
        {
            Mesh or Sprite => asset.GetType().Name,
            DataAsset => TypeRegistry.NameOf<DataAsset>(asset.GetType()),
            _ => throw new AssetException(filePath, $"Only a data asset, a mesh or a sprite can be saved, not {asset}."),
        };
        var library = Game.Module<AssetLibrary>();
        var formatter = new ValueFormatter(filePath, target => pathOf?.Invoke(target) ?? library.PathOf(target));
        var members = StoredType.Of(asset.GetType()).Members.Where(member => !IsRedundant(asset, member));
        byte[] bytes = Encoding.UTF8.GetBytes(formatter.FormatAsset(typeName, asset, members));

        // The reader knows best what is allowed, and a file that it would refuse must not replace a good one.
        AssetFile.Read(filePath, bytes);
        AtomicFile.Write(filePath, bytes);
    }

    // A mesh offers its triangles twice, and either member sets them all.
    private static bool IsRedundant(EngineObject asset, StoredMember member) =>
        asset is Mesh mesh && member.Name == (mesh.SubMeshCount == 1 ? nameof(Mesh.SubMeshes) : nameof(Mesh.Triangles));
}
