/*
 * Connects the floor slice quads to the scene and the map data. FloorSliceQuads holds the view,
 * the textures and the parent transform, and gets slice data, show data and quad names from this
 * class as its owner. The prefab arrives separately, through the template, which is given the
 * quads' setter as its callback.
 */
using Vurn.Client.Maps;

namespace Vurn.Client.Map2D;

/// <summary>Shows the slices in view as quads under the scene's floor object.</summary>
internal sealed class Map2DFloorSliceShowManager : MapManager<Map2DContext>, IFloorSliceQuadOwner<Map2DFloorSliceShowData>
{
    private readonly FloorSliceQuads<Map2DFloorSliceShowData> m_Quads;
    private readonly FloorSliceTemplate m_Template;

    public Map2DFloorSliceShowManager()
    {
        m_Quads = new FloorSliceQuads<Map2DFloorSliceShowData>(this);
        // The delegate binds to the object that m_Quads holds at this moment, so the quads have to
        // be created first.
        m_Template = new FloorSliceTemplate(m_Quads.SetFloorSlicePrefab);
    }

    public SliceRange ShownSlices => m_Quads.View;

    public void LoadFloorTransform()
    {
        string path = TextUtil.Format("/{0}/{1}", Map2DComponent.MapStageGameObjectName, Map2DComponent.FloorGameObjectName);
        // When no object is found at the path, the quads keep whatever transform they had.
        if (GameObject.Find(path) is { } floor)
            m_Quads.FloorTransform = floor.Transform;
    }

    public void LoadFloorSlicePrefab(LoadMap2DFloorSlicePrefabCallbacks? callbacks, object? userData) =>
        m_Template.Load(Context.Map2DDataManager.GetCurRuntimeSceneFloorSlicePrefabAssetName(), callbacks, userData);

    public void SetCameraViewSliceIdxs(SliceRange slices) => m_Quads.SetView(slices);

    public void OnOneFloorSliceTextureLoadDone(int sliceIdx, Texture2D? texture) => m_Quads.SetTexture(sliceIdx, texture);

    public void Reset()
    {
        m_Quads.Reset();
        m_Template.Reset();
    }

    public Map2DFloorSliceShowData CreateShowData(int sliceIdx) => Map2DFloorSliceShowData.Create(sliceIdx);

    public FloorSliceData? GetSliceData(int sliceIdx) => Context.Map2DData.GetFloorSliceDataBySliceIdx(sliceIdx);

    public string GetQuadName(string templateName, int sliceIdx) => TextUtil.Format("{0}_{1}", templateName, sliceIdx);
}
