namespace Vurn.Engine.Tests;

/// <summary>Builds scenes in which a world unit is a pixel and the origin is the screen's bottom-left corner.</summary>
internal static class Stage
{
    public static Camera AddCamera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = Screen.Height / 2f;
        camera.Transform.Position = new Vector3(Screen.Width / 2f, Screen.Height / 2f, -10);
        return camera;
    }

    public static T Add<T>(float x = 0, float y = 0) where T : Component
    {
        var component = new GameObject(typeof(T).Name).AddComponent<T>();
        component.Transform.Position = new Vector3(x, y, 0);
        return component;
    }

    /// <summary>A sprite of one colour that covers the area.</summary>
    public static SpriteRenderer AddBox(RectInt area, Color color)
    {
        var box = Add<SpriteRenderer>(area.X, area.Y);
        box.Sprite = new Sprite(Texture2D.White) { PixelsPerUnit = 1, Pivot = Vector2.Zero };
        box.Color = color;
        box.Transform.LocalScale = new Vector3(area.Width, area.Height, 1);
        return box;
    }
}
