using Vurn.Client.UI;

namespace Vurn.Client.Maps;

/// <summary>What <see cref="FloorSliceQuads{TData}"/> needs of the floor that it shows.</summary>
internal interface IFloorSliceQuadOwner<out TData> where TData : FloorSliceShowData
{
    TData CreateShowData(int sliceIdx);

    FloorSliceData? GetSliceData(int sliceIdx);

    string GetQuadName(string templateName, int sliceIdx);
}

/// <summary>
/// The quads of one grid of slices. A slice gets its quad when it is in view and both its image and the template are there,
/// in whichever order that comes about, and keeps it until the reset.
/// </summary>
internal sealed class FloorSliceQuads<TData>(IFloorSliceQuadOwner<TData> owner) where TData : FloorSliceShowData
{
    private readonly Dictionary<int, TData> m_FloorSliceShowDatas = [];
    private GameObject? m_FloorSlicePrefab;

    /// <summary>The parent of the quads. Without one they stand at the scene's root.</summary>
    public Transform? FloorTransform
    {
        get => field.OrNull();
        set;
    }

    public SliceRange View { get; private set; } = SliceRange.None;

    public void SetFloorSlicePrefab(GameObject? template)
    {
        m_FloorSlicePrefab = template?.GetComponent<SpriteComponent>() is null ? null : template;
        foreach (int sliceIdx in View)
            SetFloorSliceShow(GenFloorSliceShowData(sliceIdx), true);
    }

    public void SetView(SliceRange view)
    {
        var oldView = View;
        View = view;
        foreach (int sliceIdx in oldView)
        {
            if (!view.Contains(sliceIdx))
                SetFloorSliceShow(GenFloorSliceShowData(sliceIdx), false);
        }

        foreach (int sliceIdx in view)
        {
            if (!oldView.Contains(sliceIdx))
                SetFloorSliceShow(GenFloorSliceShowData(sliceIdx), true);
        }
    }

    /// <param name="texture">Null for a slice that failed.</param>
    public void SetTexture(int sliceIdx, Texture2D? texture)
    {
        var data = GenFloorSliceShowData(sliceIdx);
        data.SetSliceTexture(texture);
        if (data.IsShow)
            SetFloorSliceShow(data, true);
    }

    public TData GenFloorSliceShowData(int sliceIdx)
    {
        if (!m_FloorSliceShowDatas.TryGetValue(sliceIdx, out var data))
            m_FloorSliceShowDatas.Add(sliceIdx, data = owner.CreateShowData(sliceIdx));
        return data;
    }

    /// <summary>Destroys the quads.</summary>
    public void Reset()
    {
        foreach (var data in m_FloorSliceShowDatas.Values)
            FloorSliceShowData.Release(data);
        m_FloorSliceShowDatas.Clear();
        (FloorTransform, m_FloorSlicePrefab, View) = (null, null, SliceRange.None);
    }

    private void SetFloorSliceShow(TData data, bool isShow)
    {
        data.SetShow(isShow);
        if (!isShow || data.SliceTexture is not { } texture)
        {
            data.SliceSpriteComponent?.SetVisible(false);
            return;
        }

        if (data.SliceSpriteComponent is null)
            data.SetSliceSpriteComponent(CreateFloorSliceSpriteComponent(data.SliceIdx));
        if (data.SliceSpriteComponent is not { } quad)
            return;

        quad.SetVisible(true);
        if (quad.Texture != texture)
            quad.SetTexture(texture);
    }

    private SpriteComponent? CreateFloorSliceSpriteComponent(int sliceIdx)
    {
        if (m_FloorSlicePrefab is not { } template || owner.GetSliceData(sliceIdx) is not { } slice)
            return null;

        var instance = GameObject.Instantiate(template, FloorTransform);
        instance.Name = owner.GetQuadName(template.Name, sliceIdx);
        instance.Transform.LocalPosition = instance.Transform.LocalPosition with
        {
            X = slice.LocalCenterX,
            Y = slice.LocalCenterY,
        };
        return instance.GetComponent<SpriteComponent>();
    }
}
