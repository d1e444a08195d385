namespace Vurn.Engine;

/// <summary>A ".scene": the object trees that a scene starts with.</summary>
internal sealed class SceneFile : AssetFile
{
    private readonly ObjectDescription[] m_Roots;

    public SceneFile(string path, DataNode node) : base(path) => m_Roots = ObjectForest.ReadScene(node, Context).Roots;

    public override Type AssetType => typeof(SceneAsset);

    // As an asset a scene is only its name. What it refers to is loaded when its objects are made.
    internal override IReadOnlyList<AssetReference> Needs => [];

    /// <summary>Brings the objects to life in <paramref name="scene"/>: all of them or, when a value is refused, none.</summary>
    public void Populate(Scene scene, Linker linker)
    {
        GameObject[] roots;
        try
        {
            roots = Array.ConvertAll(m_Roots, root => root.Create(linker));
            foreach (var root in m_Roots)
                root.Fill(linker);
        }
        catch (AssetException)
        {
            foreach (var made in linker.Objects.Values)
                EngineObject.DestroyImmediate(made);
            throw;
        }

        scene.Adopt(roots);
    }

    internal override EngineObject Create(Linker linker) => new SceneAsset { Name = AssetName };
}
