using Vurn.Widgets;

namespace Vurn.Client.UI;

/// <summary>Makes a loader a scratch card: touches rub discs out of a copy of its picture until enough of it is gone.</summary>
[Scriptable]
public sealed class FGuiLoaderEraseComponent : Behaviour
{
    private Texture2D? m_EraseTexture;
    private Texture2D? m_BackTexture;

    // The picture's part of the back texture, which may be an atlas. In pixels from the top-left corner.
    private Rect m_BackRegion;
    private int m_EraseLength;
    private bool m_IsFinish;

    /// <summary>In pixels of the picture.</summary>
    [Scriptable]
    public int EarseRadius { get; set; } = 10;

    /// <summary>The share of all pixels that finishes the card. Those that were clear from the start never count.</summary>
    [Scriptable]
    public float CalFinishPercent { get; set; } = 0.9f;

    /// <summary>The erased share, rounded to two decimals.</summary>
    [Scriptable]
    public float CurrentPercent { get; private set; }

    public Action? EraseFinishEvent { get; set; }

    public Action? OnTouchStartEvent { get; set; }

    public Action? OnTouchMoveEvent { get; set; }

    public Action? OnTouchEndEvent { get; set; }

    private LoaderWidget MaskLoader => field ??= GameObject.GetComponent<DisplayObjectLink>()?.Widget as LoaderWidget
        ?? throw new VurnException($"\"{GameObject.Name}\" is not the scene object of a loader.");

    /// <summary>Starts again from the whole picture. While that has not arrived, nothing happens.</summary>
    [Scriptable]
    public void ReInit()
    {
        // The loader may have been given another picture, or may never have been on the stage.
        OnImagePaint();
        if (!m_BackTexture.IsAlive())
            return;

        Destroy(m_EraseTexture);
        m_EraseTexture = CopyPicture(m_BackTexture, m_BackRegion);
        MaskLoader.Texture = new UITexture(m_EraseTexture);
        m_IsFinish = false;
        m_EraseLength = 0;
        CurrentPercent = 0;
    }

    /// <summary>Erases around a point in global space. One outside the picture erases nothing.</summary>
    [Scriptable]
    public void ErasePoint(Vector3 pScreenPos)
    {
        if (!m_EraseTexture.IsAlive())
            return;

        // From the top-left corner whatever the pivot, and by the size of the moment, which follows the window's.
        var size = new Vector2(m_EraseTexture.Width, m_EraseTexture.Height);
        var pixel = MaskLoader.DisplayObject.GlobalToLocal(pScreenPos.AsVector2()) / (MaskLoader.Size / size);
        bool isInside = pixel.X >= 0 && pixel.Y >= 0 && pixel.X < size.X && pixel.Y <= size.Y;
        if (!isInside)
            return;

        EraseDisc(m_EraseTexture, pixel);
        m_EraseTexture.Apply();
        RefreshErasePercent();
    }

    [Scriptable]
    public void RefreshErasePercent()
    {
        if (m_IsFinish || !m_EraseTexture.IsAlive())
            return;

        int textureLength = m_EraseTexture.Width * m_EraseTexture.Height;
        CurrentPercent = (float)Math.Round((decimal)m_EraseLength / textureLength, 2, MidpointRounding.ToEven);
        if (CalFinishPercent <= CurrentPercent)
        {
            m_IsFinish = true;
            EraseFinishEvent?.Invoke();
        }
    }

    /// <summary>Stops watching for the loader's picture.</summary>
    [Scriptable]
    public void Dispose() => MaskLoader.DisplayObject.Paint -= OnImagePaint;

    /// <summary>Takes what the loader shows as the picture to copy, once it has arrived.</summary>
    [Scriptable]
    public void OnImagePaint()
    {
        // The erased copy is never the source, or the next card would begin scratched.
        if (MaskLoader.Texture is not { Texture: Texture2D texture } picture || texture == m_EraseTexture)
            return;

        m_BackRegion = picture.Region;
        if (texture == m_BackTexture)
            return;

        m_BackTexture = texture;
        MaskLoader.OnTouchBegin.Add(OnTouchBegin);
        MaskLoader.OnTouchMove.Add(OnTouchMove);
        MaskLoader.OnTouchEnd.Add(OnTouchEnd);
    }

    /// <summary>Erases under the touch, and keeps the moves and the end that follow for this card.</summary>
    [Scriptable]
    public void OnTouchBegin(EventContext context)
    {
        if (!TryErase(context))
            return;

        context.CaptureTouch();
        OnTouchStartEvent?.Invoke();
    }

    [Scriptable]
    public void OnTouchMove(EventContext context)
    {
        if (TryErase(context))
            OnTouchMoveEvent?.Invoke();
    }

    [Scriptable]
    public void OnTouchEnd(EventContext context)
    {
        if (TryErase(context))
            OnTouchEndEvent?.Invoke();
    }

    internal static FGuiLoaderEraseComponent Of(LoaderWidget loader) =>
        loader.DisplayObject.GameObject.GetOrAddComponent<FGuiLoaderEraseComponent>();

    protected override void OnCreate()
    {
        if (MaskLoader.Texture?.Texture is Texture2D)
            OnImagePaint();
        else
            MaskLoader.DisplayObject.Paint += OnImagePaint;
    }

    protected override void OnDestroy()
    {
        // A loader that lives on still shows the erased picture.
        if (MaskLoader.IsDisposed)
            Destroy(m_EraseTexture);

        Dispose();
        MaskLoader.OnTouchBegin.Remove(OnTouchBegin);
        MaskLoader.OnTouchMove.Remove(OnTouchMove);
        MaskLoader.OnTouchEnd.Remove(OnTouchEnd);
    }

    private static Texture2D CopyPicture(Texture2D source, Rect region)
    {
        var picture = new ImageData((int)region.Width, (int)region.Height);
        int bottom = source.Height - (int)region.YMax;
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
                picture[x, y] = source.GetPixel((int)region.X + x, bottom + y);
        }

        return new Texture2D(picture) { FilterMode = source.FilterMode, WrapMode = TextureWrapMode.Clamp };
    }

    /// <summary>False if the card was finished before this touch.</summary>
    private bool TryErase(EventContext context)
    {
        if (m_IsFinish)
            return false;

        ErasePoint(new Vector3(context.Position, 0));
        return true;
    }

    /// <summary>The square that is looked at lies a pixel up and to the left, which flattens the disc's other sides.</summary>
    private void EraseDisc(Texture2D texture, Vector2 centre)
    {
        int radius = Math.Min(EarseRadius, texture.Width + texture.Height);
        int startX = Math.Max((int)centre.X - radius - 1, 0);
        int endX = Math.Min((int)centre.X + radius, texture.Width);
        int startY = Math.Max((int)centre.Y - radius - 1, 1);
        int endY = Math.Min((int)centre.Y + radius, texture.Height + 1);
        for (int x = startX; x < endX; x++)
        {
            for (int y = startY; y < endY; y++)
            {
                // The interface's rows count down and the texture's up.
                int pixelY = texture.Height - y;
                var color = texture.GetPixel(x, pixelY);
                if (color.A == 0 || Vector2.Distance(new Vector2(x, y), centre) > radius)
                    continue;

                texture.SetPixel(x, pixelY, color with { A = 0 });
                m_EraseLength++;
            }
        }
    }
}
