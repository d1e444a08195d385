namespace Vurn.Engine;

/// <summary>A ".prefab": one object tree, which is loaded outside any scene and only ever cloned.</summary>
internal sealed class TemplateFile : AssetFile
{
    private readonly ObjectDescription m_Root;

    public TemplateFile(string path, DataNode node) : base(path) =>
        m_Root = ObjectForest.ReadTemplate(node, AssetName, Context).Roots[0];

    public override Type AssetType => typeof(GameObject);

    public override bool Provides(Type type) => m_Root.Provides(type);

    internal override EngineObject Create(Linker linker) => m_Root.Create(linker);

    internal override void Fill(EngineObject asset, Linker linker) => m_Root.Fill(linker);
}
