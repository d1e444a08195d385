namespace Vurn.Client.Maps;

/// <summary>Where one slice of a floor lies. Pooled.</summary>
internal abstract class FloorSliceData : IReference
{
    public int SliceIdx { get; private set; } = -1;

    /// <summary>The slice's centre, relative to the scene object that holds the slices.</summary>
    public float LocalCenterX { get; private set; }

    public float LocalCenterY { get; private set; }

    public static void Release(FloorSliceData data) => ReferencePool.Release(data);

    /// <summary>Records from the pool, numbered from 0.</summary>
    public static T[] CreateAll<T>(int count) where T : FloorSliceData, new()
    {
        var slices = new T[count];
        for (int i = 0; i < count; i++)
        {
            slices[i] = ReferencePool.Acquire<T>();
            slices[i].SetSliceIdx(i);
        }

        return slices;
    }

    public void SetSliceIdx(int sliceIdx) => SliceIdx = sliceIdx;

    public void SetLocalCenterPos(float localX, float localY) => (LocalCenterX, LocalCenterY) = (localX, localY);

    public void Clear() => (SliceIdx, LocalCenterX, LocalCenterY) = (-1, 0, 0);
}
