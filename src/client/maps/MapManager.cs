namespace Vurn.Client.Maps;

/// <summary>One of the managers of a map, which reaches the others through the map's context.</summary>
internal abstract class MapManager<TContext> where TContext : class
{
    /// <summary>Set by the component right after it has made the manager.</summary>
    protected TContext Context { get; private set; } = null!;

    public void SetContext(TContext context) => Context = context;
}
