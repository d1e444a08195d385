using Vurn.Client.Map2D;
using Vurn.Widgets;

namespace Vurn.Client.GameExtensions;

/// <summary>The fog over a mini-map of the 2D map: it shows which cells around the hero the hero has ever entered.</summary>
[Scriptable(AllMembers = true)]
public sealed class KaMap2DFogRenderTarget : Behaviour
{
    private const int GridChangeFlag = 3;
    private const string MiniMapCameraName = "MiniMapCamera";

    /// <summary>The size of the next texture that <see cref="BindMaterialToImage"/> makes.</summary>
    public int pixelX = 256;

    public int pixelY = 256;

    public Material? fogMat;

    public Material? clearMat;

    public Material? miniMapMat;

    /// <summary>What is stamped for each visited cell.</summary>
    public Texture? viewTex;

    /// <summary>The side of a stamp, in the texture's pixels.</summary>
    public float viewSize = 1;

    /// <summary>How many cells the texture spans, with the hero in the middle.</summary>
    public int gridPosRangeWidth = 30;

    public int gridPosRangeHeight = 20;

    private readonly FogSheet m_Sheet = new();
    private float? m_ViewCenter;
    private int m_BindMainHeroInstanceID;
    private byte[] m_HeroGridPosIdxList = [];
    private int m_CurHeroGridPosIdx;
    private int m_GridWidth;
    private int m_GridHeight;

    /// <summary>None before <see cref="BindMaterialToImage"/>.</summary>
    public RenderTexture? RT => m_Sheet.Texture;

    // Made on first need, since a script may bind a hero before the behaviour has started.
    private Map2DWalkComponent.TriggerParamsDelegate HeroGridChangeCB => field ??= OnHeroGridChange;

    private float ViewCenter => m_ViewCenter ??= viewSize * 0.5f;

    /// <summary>Has the image show the fog, in a new texture that is first drawn when a hero is bound or moves on.</summary>
    public void BindMaterialToImage(ImageWidget image)
    {
        m_Sheet.Renew(pixelX, pixelY);
        m_Sheet.Show(image, fogMat);
    }

    /// <summary>Has the image show what the camera of the object "MiniMapCamera" films.</summary>
    public void BindMaterialToMiniMapImage(ImageWidget image)
    {
        var film = GameObject.Find(MiniMapCameraName)?.GetComponent<Camera>()?.TargetTexture
            ?? throw new VurnException($"A mini-map needs an active \"{MiniMapCameraName}\" whose camera has a target texture.");
        FogSheet.Show(image, miniMapMat, new UITexture(film));
    }

    /// <summary>Follows the walker, with only its cell visited. Does nothing while one is bound, or for a missing one.</summary>
    public void BindMainHero(int instanceID)
    {
        if (m_BindMainHeroInstanceID != 0 || FromInstanceId(instanceID) is null)
            return;

        // Asked first: it refuses an object that is no walker.
        int gridIdx = -1;
        Map2DComponentUtil.GetMap2DWalkerCurGridPosIdx(instanceID, ref gridIdx);

        m_BindMainHeroInstanceID = instanceID;
        Map2DComponentUtil.GetGridWidthAndHeight(ref m_GridWidth, ref m_GridHeight);
        m_HeroGridPosIdxList = new byte[m_GridWidth * m_GridHeight];
        Map2DComponentUtil.AddMap2DWalkCB(instanceID, GridChangeFlag, HeroGridChangeCB);
        Visit(gridIdx);
    }

    /// <summary>Lets go of the hero, and covers everything.</summary>
    public void Reset()
    {
        UnbindHero();
        m_Sheet.Clear(clearMat);
    }

    protected override void OnStart() => m_ViewCenter = viewSize * 0.5f;

    protected override void OnDestroy()
    {
        UnbindHero();
        m_Sheet.Release();
    }

    private void UnbindHero()
    {
        if (m_BindMainHeroInstanceID != 0)
            Map2DComponentUtil.RemoveMap2DWalkCB(m_BindMainHeroInstanceID, GridChangeFlag, HeroGridChangeCB);
        m_BindMainHeroInstanceID = 0;
    }

    private void OnHeroGridChange(float x, float y, int flag1, int flag2)
    {
        // An earlier subscriber to the same step may have reset the fog.
        if (m_BindMainHeroInstanceID == 0)
            return;

        int gridIdx = -1;
        Map2DComponentUtil.GetGridIdxByGridPos((int)MathF.Floor(x), (int)MathF.Floor(y), ref gridIdx);
        Visit(gridIdx);
    }

    private void Visit(int gridIdx)
    {
        if (gridIdx < 0 || gridIdx >= m_HeroGridPosIdxList.Length)
            return;

        m_CurHeroGridPosIdx = gridIdx;
        m_HeroGridPosIdxList[gridIdx] = 1;
        Redraw();
    }

    private void Redraw()
    {
        m_Sheet.Clear(clearMat);
        if (gridPosRangeWidth > 0 && gridPosRangeHeight > 0)
            m_Sheet.Stamp(new Vector2(pixelX, pixelY), viewTex, viewSize, StampsInWindow(gridPosRangeWidth, gridPosRangeHeight));
    }

    private IEnumerable<Vector2> StampsInWindow(long width, long height)
    {
        var (heroRow, heroColumn) = Math.DivRem(m_CurHeroGridPosIdx, m_GridWidth);
        long left = heroColumn - width / 2;
        long top = heroRow + height / 2;
        for (long row = Math.Max(heroRow - height / 2, 0); row <= Math.Min(top, m_GridHeight - 1); row++)
        {
            for (long column = Math.Max(left, 0); column <= Math.Min(left + width, m_GridWidth - 1); column++)
            {
                if (m_HeroGridPosIdxList[column + row * m_GridWidth] == 0)
                    continue;

                var centre = new Vector2((column - left) * pixelX / width, (top - row) * pixelY / height);
                yield return centre - new Vector2(ViewCenter);
            }
        }
    }
}
