namespace Vurn.Client.TileMap;

/// <summary>Links a scene object to its tile-map asset for the tools that edit and bake it.</summary>
/// <remarks>The game only shows baked maps, so in a running game the link has no use and removes itself at once.</remarks>
public sealed class TileMapHolder : Behaviour
{
    public TileMapData? data;

    protected override void OnCreate() => Destroy(this);
}
