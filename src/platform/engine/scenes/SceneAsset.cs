namespace Vurn.Engine;

/// <summary>What a scene's file is when it is loaded as an asset: a sign that it is there and sound, without its objects.</summary>
public sealed class SceneAsset : EngineObject;
