using Vurn.Client.Maps;

namespace Vurn.Client.MapSlg;

/// <summary>Shows the slices of one level under its floor node, and drops the images of those that stay out of view.</summary>
internal sealed class MapSlgFloorLodShowProcess : MapSlgFloorLodProcessBase, IFloorSliceQuadOwner<MapSlgFloorSliceShowData>
{
    private readonly FloorSliceQuads<MapSlgFloorSliceShowData> m_Quads;
    private readonly HashSet<MapSlgFloorSliceShowData> m_IdleFloorSlices = [];
    private bool m_IsShow;

    public MapSlgFloorLodShowProcess() => m_Quads = new FloorSliceQuads<MapSlgFloorSliceShowData>(this);

    public RecycleMapSlgOneFloorSliceCallback? RecycleMapSlgOneFloorSliceCallback { private get; set; }

    public static MapSlgFloorLodShowProcess Create(int lod) => Create<MapSlgFloorLodShowProcess>(lod);

    public void LoadFloorTransform()
    {
        // The node is looked for under the floor, where it is found although an earlier load has left it inactive.
        string path = TextUtil.Format("/{0}/{1}", MapSlgComponent.MapStageGameObjectName, MapSlgComponent.FloorGameObjectName);
        m_Quads.FloorTransform = GameObject.Find(path)?.Transform.Find(MapSlgDataLoaderBase.GetLodGameObjectName(Lod));
        m_Quads.FloorTransform?.GameObject.SetActive(false);
    }

    public void SetFloorSlicePrefab(GameObject template) => m_Quads.SetFloorSlicePrefab(template);

    /// <summary>Slices that are hidden with their level do not become idle: they keep their images for the way back.</summary>
    public void SetLodShow(bool isShow)
    {
        if (m_IsShow == isShow)
            return;

        m_IsShow = isShow;
        m_Quads.FloorTransform?.GameObject.SetActive(isShow);
        if (!isShow)
            m_Quads.SetView(SliceRange.None);
    }

    public void ShowCameraViewFloorSlices(Rect view)
    {
        var (oldSlices, slices) = (m_Quads.View, CalcInterectFloorSlices(view));
        if (slices == oldSlices)
            return;

        m_Quads.SetView(slices);
        foreach (int sliceIdx in oldSlices)
        {
            if (!slices.Contains(sliceIdx))
                AddFloorSliceIntoIdleSets(m_Quads.GenFloorSliceShowData(sliceIdx));
        }

        foreach (int sliceIdx in slices)
            RemoveFloorSliceFromIdleSets(m_Quads.GenFloorSliceShowData(sliceIdx));
    }

    public void OnOneFloorSliceTextureLoadDone(int sliceIdx, Texture2D? texture) => m_Quads.SetTexture(sliceIdx, texture);

    /// <summary>A slice whose image is still on its way stays idle, so that a later check gives the image back.</summary>
    public void CheckRecycleIdleFloorSlices(float recycleIdleSec)
    {
        double now = Time.UnscaledElapsed;
        var due = m_IdleFloorSlices.Where(data => data.SliceTexture is not null && now - data.IdleTimestamp >= recycleIdleSec);
        foreach (var data in due.ToArray())
        {
            RemoveFloorSliceFromIdleSets(data);
            RecycleOneFloorSlice(data);
        }
    }

    /// <summary>The floor node stays active or inactive, as it is.</summary>
    public override void Clear()
    {
        base.Clear();
        m_Quads.Reset();
        m_IdleFloorSlices.Clear();
        (m_IsShow, RecycleMapSlgOneFloorSliceCallback) = (false, null);
    }

    public MapSlgFloorSliceShowData CreateShowData(int sliceIdx) => MapSlgFloorSliceShowData.Create(sliceIdx);

    public FloorSliceData? GetSliceData(int sliceIdx) => LodData.GetFloorSliceDataBySliceIdx(sliceIdx);

    public string GetQuadName(string templateName, int sliceIdx) =>
        TextUtil.Format("{0}_Lod{1}_{2}", templateName, Lod, sliceIdx);

    private void AddFloorSliceIntoIdleSets(MapSlgFloorSliceShowData data)
    {
        if (m_IdleFloorSlices.Add(data))
            data.RecordIdleTimestamp();
    }

    private void RemoveFloorSliceFromIdleSets(MapSlgFloorSliceShowData data) => m_IdleFloorSlices.Remove(data);

    private void RecycleOneFloorSlice(MapSlgFloorSliceShowData data)
    {
        data.SetSliceTexture(null);
        data.SliceSpriteComponent?.SetTexture(null);
        RecycleMapSlgOneFloorSliceCallback?.Invoke(Lod, data.SliceIdx);
    }
}
