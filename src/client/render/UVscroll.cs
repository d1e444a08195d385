namespace Vurn.Client.Render;

/// <summary>Scrolls the main texture of one of its renderer's materials with game time.</summary>
public sealed class UVscroll : Behaviour
{
    /// <summary>An index into the renderer's materials.</summary>
    public int materialId;

    // In texture widths and heights a second.
    public float scrollSpeedX = 0.5f;
    public float scrollSpeedY = 0.5f;

    private Renderer? rend;

    protected override void OnStart() => rend = GetComponent<Renderer>();

    protected override void OnUpdate()
    {
        if (rend.OrNull()?.GetMaterial(materialId) is { } material)
        {
            material.MainTextureOffset = new Vector2(scrollSpeedX, scrollSpeedY) * (float)Time.Elapsed;
        }
    }
}
