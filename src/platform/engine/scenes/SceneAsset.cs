namespace Vurn.Engine;

/// <summary>A scene's file loaded as an asset: a sign that it is there and sound, without its objects.</summary>
public sealed class SceneAsset : EngineObject;
