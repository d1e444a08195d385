using System.Globalization;
using Vurn.Client.Resource;
using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>Shows an image of a UI package as a quad in the world. It adds its own mesh filter and mesh renderer.</summary>
[Scriptable(AllMembers = true)]
public sealed class UISpriteComponent : Behaviour
{
    /// <summary>It applies from <see cref="RefreshSortingLayer"/> on.</summary>
    [Stored]
    public int m_SortingLayerID;

    /// <summary>It applies from <see cref="RefreshOrderInLayer"/> on.</summary>
    [Stored]
    public int m_OrderInLayer;

    [Stored]
    private Shader? m_Shader = null;

    [Stored]
    private int m_PixelPerUnit = 100;

    [Stored]
    private Vector2 m_Pivot = new(0.5f);

    private MeshRenderer? m_MeshRenderer;
    private Mesh? m_Mesh;
    private Color m_Color = Color.White;
    private LoadUITextureCallbacks? m_LoadUITextureCallbacks;
    private string? m_DescFilePath;
    private string? m_SpriteName;
    private string? m_MaterialKey;

    // The quad holds a reference on the package exactly while this is true. Until then the request holds it.
    private bool m_MeshBuild;

    private static UIComponent UI => GameEntry.Require<UIComponent>();

    private static ResourceComponent Resource => GameEntry.Require<ResourceComponent>();

    /// <summary>Releases the image shown and loads another, which appears inside the call if it is ready.</summary>
    public void SetUISprite(string? descFilePath, string? spriteName)
    {
        if (descFilePath == m_DescFilePath && spriteName == m_SpriteName)
            return;

        ReleaseUISprite();
        if (descFilePath is null || spriteName is null)
            return;

        m_LoadUITextureCallbacks ??= new LoadUITextureCallbacks(OnLoadUITextureSuccess, OnLoadUITextureFailure);
        (m_DescFilePath, m_SpriteName) = (descFilePath, spriteName);
        UI.LoadPackageTexture(descFilePath, spriteName, m_LoadUITextureCallbacks, null);
    }

    /// <summary>Shows nothing any more. An image that is still loading is given back when it arrives.</summary>
    public void ReleaseUISprite()
    {
        if (m_MeshBuild)
        {
            m_MeshBuild = false;
            m_Mesh?.Clear();
            ReleaseMaterial();
            UI.UnloadPackageTexture(m_DescFilePath!, m_SpriteName);
        }

        (m_DescFilePath, m_SpriteName) = (null, null);
    }

    public Color GetColor() => m_Color;

    public void SetColor(float r, float g, float b, float a)
    {
        m_Color = new Color(r, g, b, a);
        if (m_MeshBuild)
            SpriteHelper.SetColor(m_Mesh!, m_Color);
    }

    public void RefreshSortingLayer() => m_MeshRenderer?.SortingLayerId = m_SortingLayerID;

    public void RefreshOrderInLayer() => m_MeshRenderer?.SortingOrder = m_OrderInLayer;

    protected override void OnCreate()
    {
        // The clone of a quad comes with a filter and a renderer already.
        m_Mesh = new Mesh { Name = Name };
        GameObject.GetOrAddComponent<MeshFilter>().SharedMesh = m_Mesh;
        m_MeshRenderer = GameObject.GetOrAddComponent<MeshRenderer>();
        RefreshSortingLayer();
        RefreshOrderInLayer();
    }

    protected override void OnDestroy()
    {
        ReleaseUISprite();
        Destroy(m_Mesh);
        m_Mesh = null;
    }

    private bool IsWaitingFor(string descFilePath, string textureName) =>
        !m_MeshBuild && descFilePath == m_DescFilePath && textureName == m_SpriteName;

    private void OnLoadUITextureSuccess(
        string descFilePath, string textureName, UITexture nTexture, float duration, object? userData)
    {
        if (!IsWaitingFor(descFilePath, textureName))
        {
            UI.UnloadPackageTexture(descFilePath, textureName);
            return;
        }

        BuildMesh(nTexture);
        LoadMaterial(nTexture.Texture!);
    }

    private void OnLoadUITextureFailure(string descFilePath, string textureName, string errorMessage, object? userData)
    {
        if (!IsWaitingFor(descFilePath, textureName))
            return;

        Log.Warning(
            "[VurnPub] {0} UISpriteComponent SetUISprite Failed, descFilePath:{1}, spriteName:{2}, errorMessage:{3}",
            Name, descFilePath, textureName, errorMessage);
        (m_DescFilePath, m_SpriteName) = (null, null);
    }

    private void BuildMesh(UITexture texture)
    {
        SpriteHelper.BuildPlaneMesh(m_Mesh!, texture.Size / m_PixelPerUnit, m_Pivot, texture.UvRect, m_Color);
        m_MeshBuild = true;
    }

    private void LoadMaterial(Texture atlas)
    {
        if (m_Shader is null)
            return;

        m_MaterialKey = atlas.InstanceId.ToString(CultureInfo.InvariantCulture);
        var material = Resource.LoadSharedMaterial(m_Shader, m_MaterialKey);
        material.MainTexture ??= atlas;
        m_MeshRenderer!.SharedMaterial = material;
    }

    private void ReleaseMaterial()
    {
        m_MeshRenderer!.SharedMaterial = null;
        if (m_Shader is not null && m_MaterialKey is not null)
            Resource.UnloadSharedMaterial(m_Shader, m_MaterialKey);
        m_MaterialKey = null;
    }
}
