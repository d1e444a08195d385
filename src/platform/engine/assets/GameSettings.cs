namespace Vurn.Engine;

/// <summary>A game's optional "Assets/Settings.asset". Loading it, before the first scene is made, is what applies it.</summary>
internal sealed class GameSettings : DataAsset
{
    public const string Path = AssetPaths.Settings;

    /// <summary>The names of the sorting layers, from back to front.</summary>
    [Stored]
    public string[] SortingLayers
    {
        get;
        set
        {
            SortingLayer.Define(value);
            field = value;
        }
    } = [];

    /// <summary>One whose file is missing or broken has been reported, and is left out.</summary>
    [Stored]
    public RendererFeature?[] RendererFeatures
    {
        get;
        set
        {
            RenderPipeline.Current.SetFeatures(value.OfType<RendererFeature>());
            field = value;
        }
    } = [];

    /// <exception cref="AssetException">The file is there and is wrong.</exception>
    public static void Load(AssetLibrary library)
    {
        if (library.Source.Contains(Path))
            new AssetBatch(library).Require(new AssetAddress(Path), typeof(GameSettings));
    }
}
