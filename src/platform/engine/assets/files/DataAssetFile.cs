namespace Vurn.Engine;

/// <summary>An ".asset": the stored members of a data asset, a mesh or a sprite.</summary>
internal sealed class DataAssetFile : AssetFile
{
    private readonly DataNode m_Node;
    private readonly StoredValues m_Values;

    public DataAssetFile(string path, DataNode node) : base(path)
    {
        m_Node = node;
        AssetType = node[StoredValues.TypeKey]?.AsString() switch
        {
            nameof(Sprite) => typeof(Sprite),
            nameof(Mesh) => typeof(Mesh),
            null when path == GameSettings.Path => typeof(GameSettings),
            _ => TypeRegistry.Read<DataAsset>(node, "data asset"),
        };
        m_Values = StoredValues.Read(AssetType, node, Context);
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
        m_Values.Apply(asset, linker);
        (asset as DataAsset)?.Enable();
    }
}
