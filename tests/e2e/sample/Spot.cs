using Vurn.Engine;

namespace Vurn.EndToEnd.Tests;

/// <summary>An area of the sample's interface as it is described: in 1920 by 1080 units from the top-left corner.</summary>
/// <param name="Anchor">Its share, on each axis, of the room that a window has beyond that.</param>
internal readonly record struct Spot(Vector2 Anchor, float X, float Y, float Width = 0, float Height = 0)
{
    public static readonly Vector2 TopLeft = new(0, 0);
    public static readonly Vector2 Top = new(0.5f, 0);
    public static readonly Vector2 TopRight = new(1, 0);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 1);
    public static readonly Vector2 Bottom = new(0.5f, 1);
    public static readonly Vector2 BottomRight = new(1, 1);

    private static readonly Vector2 s_Described = new(1920, 1080);
    private static readonly Vector2 s_LeastRoom = new(1200, 1080);

    /// <summary>How many units wide and high the interface is in a window of that size.</summary>
    public static Vector2 Room(Vector2Int window) => new Vector2(window.X, window.Y) / Scale(window);

    /// <summary>In pixels from the bottom-left corner of a window of that size.</summary>
    public RectInt In(Vector2Int window)
    {
        float scale = Scale(window);
        var corner = (new Vector2(X, Y + Height) + (Room(window) - s_Described) * Anchor) * scale;
        return new RectInt((int)corner.X, (int)(window.Y - corner.Y), (int)(Width * scale), (int)(Height * scale));
    }

    public Vector2Int MiddleIn(Vector2Int window)
    {
        var area = In(window);
        return new Vector2Int(area.X + area.Width / 2, area.Y + area.Height / 2);
    }

    public ImageData CutFrom(ImageData picture) => picture.Crop(In(new Vector2Int(picture.Width, picture.Height)));

    /// <summary>Pixels a unit.</summary>
    private static float Scale(Vector2Int window) => Math.Min(window.X / s_LeastRoom.X, window.Y / s_LeastRoom.Y);
}
