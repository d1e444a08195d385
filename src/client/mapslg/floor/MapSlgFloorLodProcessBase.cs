/*
 * Gives a level's load and show processes their shared state: the context and the level number,
 * through which both reach the level's data. Create sets only the number, so SetContext has to
 * follow before LodData or CalcInterectFloorSlices is used.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>The loading or the showing of one level's floor, from a map's load to its reset. Pooled.</summary>
internal abstract class MapSlgFloorLodProcessBase : IReference
{
    protected MapSlgContext Context { get; private set; } = null!;

    protected int Lod { get; private set; } = -1;

    /// <summary>
    /// Looked up on each use rather than stored. The level must exist in the current map, since a
    /// missing one yields null despite the type.
    /// </summary>
    protected MapSlgLodData LodData => Context.MapSlgData.GetFloorLodData(Lod)!;

    public static void Release(MapSlgFloorLodProcessBase process) => ReferencePool.Release(process);

    public void SetContext(MapSlgContext context) => Context = context;

    public SliceRange CalcInterectFloorSlices(Rect view) => SliceRange.Covering(view, Context.MapSlgData, LodData.FloorSlices);

    public virtual void Clear() => (Context, Lod) = (null!, -1);

    protected static T Create<T>(int lod) where T : MapSlgFloorLodProcessBase, new()
    {
        var process = ReferencePool.Acquire<T>();
        process.Lod = lod;
        return process;
    }
}
