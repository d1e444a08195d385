/*
 * Decodes an asset made of stored members in two stages. The constructor picks the type, reads the
 * values and runs the checks, all without making an engine object; Create then makes an empty
 * instance, and Fill puts the values on it.
 */
using System.Reflection;

namespace Vurn.Engine;

/// <summary>An ".asset": the stored members of a data asset, a mesh or a sprite.</summary>
internal sealed class DataAssetFile : AssetFile
{
    private readonly DataNode m_Node;
    private readonly StoredValues m_Values;

    public DataAssetFile(string path, DataNode node) : base(path)
    {
        m_Node = node;
        // Only the settings file at its fixed path may leave the type out; elsewhere a missing
        // type goes to the registry like any other name.
        AssetType = node[StoredValues.TypeKey]?.AsString() switch
        {
            nameof(Sprite) => typeof(Sprite),
            nameof(Mesh) => typeof(Mesh),
            null when path == GameSettings.Path => typeof(GameSettings),
            _ => TypeRegistry.Read<DataAsset>(node, "data asset"),
        };
        m_Values = StoredValues.Read(AssetType, node, Context);
        if (AssetType == typeof(Mesh))
            CheckTriangles(node);
        if (AssetType.IsAssignableTo(typeof(ICheckedAsset)))
            CheckOwnRules(node);
    }

    public override Type AssetType { get; }

    internal override EngineObject Create(Linker linker)
    {
        EngineObject asset = null!;
        m_Node.Blame(() => asset = (EngineObject)StoredType.Of(AssetType).CreateInstance());
        asset.Name = AssetName;
        return asset;
    }

    internal override void Fill(EngineObject asset, Linker linker)
    {
        // Enable comes after the values, so that it sees them; a mesh or a sprite skips it.
        m_Values.Apply(asset, linker);
        (asset as DataAsset)?.Enable();
    }

    /// <summary>
    /// Single relies on the interface having one method. Unwrapped, an AssetException from the
    /// check reaches AssetFile.Read as it is, with its own message.
    /// </summary>
    private void CheckOwnRules(DataNode node) => AssetType.GetInterfaceMap(typeof(ICheckedAsset)).TargetMethods.Single()
        .Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null);

    // A mesh itself only notices a stray index when it is drawn, and by then the place in the file is lost.
    private static void CheckTriangles(DataNode mesh)
    {
        int vertexCount = ItemsOf(mesh[nameof(Mesh.Vertices)]).Count;
        var lists = ItemsOf(mesh[nameof(Mesh.SubMeshes)]).Append(mesh[nameof(Mesh.Triangles)]);
        foreach (var index in lists.SelectMany(ItemsOf))
        {
            // The cast turns -1 into 4294967295, so one comparison covers both ends: with 3
            // vertices, 0 to 2 pass.
            if ((uint)ValueCodec.Read<int>(index) >= vertexCount)
                throw index.Expected($"the index of one of the mesh's {vertexCount} vertices");
        }

        static List<DataNode> ItemsOf(DataNode? list) => list is { IsNull: false } ? list.AsList() : [];
    }
}
