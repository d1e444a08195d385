using Vurn.Client.UI;

namespace Vurn.Client.Maps;

/// <summary>One slice's image and quad, either of which it may lack. Pooled.</summary>
internal abstract class FloorSliceShowData : IReference
{
    public int SliceIdx { get; private set; } = -1;

    public Texture2D? SliceTexture { get; private set; }

    /// <summary>Null also once the quad has been destroyed with its scene.</summary>
    public SpriteComponent? SliceSpriteComponent
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The slice is in view.</summary>
    public bool IsShow { get; private set; }

    public static void Release(FloorSliceShowData data) => ReferencePool.Release(data);

    public void SetShow(bool isShow) => IsShow = isShow;

    public void SetSliceTexture(Texture2D? texture) => SliceTexture = texture;

    public void SetSliceSpriteComponent(SpriteComponent? quad) => SliceSpriteComponent = quad;

    /// <summary>Destroys the quad.</summary>
    public virtual void Clear()
    {
        EngineObject.Destroy(SliceSpriteComponent?.GameObject);
        (SliceIdx, SliceTexture, SliceSpriteComponent, IsShow) = (-1, null, null, false);
    }

    protected static T Create<T>(int sliceIdx) where T : FloorSliceShowData, new()
    {
        var data = ReferencePool.Acquire<T>();
        data.SliceIdx = sliceIdx;
        return data;
    }
}
