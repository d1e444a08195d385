namespace Vurn.Client.Map2D;

/// <summary>
/// Keeps the texture of a map's fog, and every few frames stamps a brush into it where the player stands. The texture shows
/// the area turned by 180 degrees. One pixel of the brush covers one world unit.
/// </summary>
[Scriptable]
public sealed class MAP2DFogRenderTarget : Behaviour
{
    /// <summary>The object that clears the fog.</summary>
    [Scriptable]
    public GameObject? player;

    // In world units, centred on this object.
    [Stored]
    private float width = 0;

    [Stored]
    private float height = 0;

    [Stored]
    private int pixelX = 256;

    [Stored]
    private int pixelY = 256;

    // Two frames more than this lie between stamps.
    [Stored]
    private int refreshFrame = 20;

    [Stored]
    private Material? fogMat = null;

    [Stored]
    private Material? clearMat = null;

    [Stored]
    private Texture? viewTex = null;

    private int m_ViewSize;
    private Vector2 m_DrawPos;
    private int m_FrameCount;
    private long m_StampCount;
    private Matrix4x4 m_OuterMatrix = Matrix4x4.Identity;

    /// <summary>x + y * width is the stamp's cell, as <see cref="InitFog"/> counts them.</summary>
    public delegate void TriggerFogChangeParamsDelegate(int x, int y, int width);

    [Scriptable]
    public event TriggerFogChangeParamsDelegate? Map2DFogChangeEventHandler;

    /// <summary>Red where the player has been.</summary>
    [Scriptable]
    public RenderTexture? RT { get; private set; }

    /// <summary>Setting 0 also deactivates the object, which no other value undoes.</summary>
    [Scriptable]
    public int EnableFlag
    {
        get;
        set
        {
            if (value == 0 && field != 0)
                GameObject.SetActive(false);
            field = value;
        }
    } = 1;

    private int Columns => (int)MathF.Ceiling(width);

    /// <summary>Starts afresh, with nothing explored, around where the object now stands.</summary>
    [Scriptable]
    public void Init()
    {
        if (!(width > 0 && height > 0) || !viewTex.IsAlive())
            throw new VurnException($"The fog \"{Name}\" needs a viewTex, and a width and a height above 0.");

        Destroy(RT);
        RT = new RenderTexture(pixelX, pixelY, TextureFormat.R8) { Name = "Fog" };
        fogMat?.MainTexture = RT;

        m_ViewSize = viewTex.Width;
        var leftBottomPos = new Vector2(Transform.Position.X - width / 2, Transform.Position.Y - height / 2);
        m_DrawPos = leftBottomPos + new Vector2(-1, 1) * (m_ViewSize / 2);
    }

    [Scriptable]
    public void Reset() => Init();

    /// <summary>Stamps the cells of a saved bit set, and tells nobody.</summary>
    [Scriptable]
    public void InitFog(int bitSize, ulong[]? fogBit)
    {
        if (fogBit is null or [])
            return;

        GLRTInit();
        foreach (var (column, row) in FogBits.Cells(bitSize, fogBit, Columns))
            DrawBrush(column, row);
        GLRTClear();
    }

    /// <summary>Stamps where the player stands.</summary>
    [Scriptable]
    public void DispareFog()
    {
        if (!player.IsAlive())
            return;

        GLRTInit();
        int x = (int)MathF.Ceiling(player.Transform.Position.X - m_DrawPos.X);
        int y = (int)MathF.Floor(player.Transform.Position.Y - m_DrawPos.Y);
        DrawBrush(x, y);
        GLRTClear();

        foreach (var subscriber in Delegate.EnumerateInvocationList(Map2DFogChangeEventHandler))
            EngineLog.Guard((subscriber, x, y, Columns), static call => call.subscriber(call.x, call.y, call.Columns));
    }

    /// <summary>Passes the texture through the clear material, which may bring fog back. Without one, nothing changes.</summary>
    [Scriptable]
    public void ClearFog()
    {
        if (RT.IsAlive() && clearMat.IsAlive())
            Graphics.Blit(RT, RT, clearMat);
    }

    /// <summary>Draws go into the fog's texture, in world units from its top left, until <see cref="GLRTClear"/>.</summary>
    public void GLRTInit()
    {
        InitOnce();
        m_OuterMatrix = Batcher.Current.Matrix;
        Batcher.Current.State = DrawState.TopDown(RT!, width, height);
    }

    public void GLRTClear() => Batcher.Current.State = new DrawState(null, m_OuterMatrix);

    protected override void OnStart() => InitOnce();

    protected override void OnUpdate()
    {
        if (EnableFlag == 0 || m_FrameCount++ <= refreshFrame)
            return;

        m_FrameCount = 0;
        DispareFog();
        if (m_StampCount++ > 3 * refreshFrame)
            ClearFog();
    }

    protected override void OnDestroy() => Destroy(RT);

    // A script may replay a saved fog as soon as the scene is there, and the start that follows must not wipe it.
    private void InitOnce()
    {
        if (!RT.IsAlive())
            Init();
    }

    private void DrawBrush(int x, int y) => Graphics.DrawTexture(new Rect(width - x, y, m_ViewSize, m_ViewSize), viewTex!);
}
