using Vurn.Client.Map2D;
using Vurn.Client.UI;
using Vurn.Widgets;

namespace Vurn.Client.GameExtensions;

/// <summary>The fog over a picture of a stage, opened by saved sets of cells. Its object survives scene loads.</summary>
[Scriptable(AllMembers = true)]
public sealed class KaStageMapFogRenderTarget : Behaviour
{
    /// <summary>The stage's size in cells, which the texture spans.</summary>
    public float width;

    public float height;

    /// <summary>The texture's size, which is read once, when the behaviour is created.</summary>
    public int pixelX = 256;

    public int pixelY = 256;

    public Material? fogMat;

    public Material? clearMat;

    /// <summary>What is stamped for each revealed cell. One of its pixels covers one cell.</summary>
    public Texture? viewTex;

    private readonly FogSheet m_Sheet = new();

    // None for a behaviour that a script has added, which gets its stamp only afterwards.
    private int? m_ViewSize;

    /// <summary>None if the behaviour was created without a size in pixels.</summary>
    public RenderTexture? RT => m_Sheet.Texture;

    /// <summary>The size in cells counts from the next stamping. The texture stays as large as it is.</summary>
    public void SetFogSizeData(float fWidth, float fHeight, int iPixelX, int iPixelY) =>
        (width, height, pixelX, pixelY) = (fWidth, fHeight, iPixelX, iPixelY);

    public void BindMaterialToImage(ImageWidget image) => m_Sheet.Show(image, fogMat);

    /// <summary>Ignores a uid that names no image.</summary>
    public void BindMaterialToImageWidgetId(string? widgetId)
    {
        if (FairyGUIUtil.GetFGUIGObject(widgetId) is ImageWidget image)
            BindMaterialToImage(image);
    }

    /// <summary>Covers everything again.</summary>
    public void Reset() => m_Sheet.Clear(clearMat);

    /// <summary>Also reveals these cells: bit j of word i is the cell i * bitSize + j, counted from the top left.</summary>
    public void SetFogBitData(int bitSize, ulong[]? fogBit)
    {
        if (fogBit is null or [] || !viewTex.IsAlive())
            return;

        // The cells are only counted out if the sheet accepts the size, and so never over no columns.
        var cells = FogBits.Cells(bitSize, fogBit, (int)MathF.Ceiling(width));
        m_ViewSize ??= viewTex.Width;
        m_Sheet.Stamp(
            new Vector2(width, height), viewTex, m_ViewSize.Value, cells.Select(cell => new Vector2(cell.Column, cell.Row)));
    }

    protected override void OnCreate()
    {
        GameObject.SurviveSceneLoads();
        m_ViewSize = viewTex?.Width;
        if (pixelX > 0 && pixelY > 0)
            m_Sheet.Renew(pixelX, pixelY);
    }

    protected override void OnDestroy() => m_Sheet.Release();
}
