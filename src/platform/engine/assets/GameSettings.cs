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

    /// <exception cref="AssetException">The file is there and is wrong.</exception>
    public static void Load(AssetLibrary library)
    {
        if (library.Source.Contains(Path))
            new AssetBatch(library).Require(new AssetAddress(Path), typeof(GameSettings));
    }
}
