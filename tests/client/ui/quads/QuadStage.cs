namespace Vurn.Client.Tests.UI;

/// <summary>A camera on the world's origin, with nothing in front of it.</summary>
internal static class QuadStage
{
    public static void Show(float pixelsPerUnit)
    {
        EngineObject.DestroyImmediate(GameObject.FindObjectOfType<FirstLoadingView>()?.GameObject);
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.OrthographicSize = Screen.Height / pixelsPerUnit / 2;
    }

    public static ImageData Render(TestGame game)
    {
        game.Step();
        return Graphics.CaptureScreen();
    }
}
