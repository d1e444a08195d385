/*
 * Sets up a small running game for the skeleton tests, with a figure whose pixels can be worked
 * out by hand. The constructor writes the assets, starts the game, spawns the figure from its
 * prefab and hands it to Lua, so that a test can drive it by script at once. A test then calls
 * Show and compares the picture with Body and Hat, shifted by whatever the animation should have
 * done. Tests that read pixels pass isDrawn, which gives the game an offscreen screen of 64 by 64.
 */
using Vurn.Desktop;
using Vurn.Scripting;
using Vurn.Skeletons;

namespace Vurn.Client.Tests.UI;

/// <summary>
/// A figure of two squares, a body on the origin and a hat above it, at a pixel to the unit. Scripts know its object as
/// <c>figure</c>, that object's id as <c>id</c>, and <c>SpineUtil</c> as <c>S</c>.
/// </summary>
internal sealed class SkeletonGame : ClientGame
{
    /// <summary>
    /// The origin falls on the middle of the screen, so a square of 8 around it starts at 32 - 4 =
    /// 28. The hat's bone sits 16 higher, hence 28 + 16 = 44.
    /// </summary>
    public static readonly RectInt Body = new(28, 28, 8, 8);
    public static readonly RectInt Hat = new(28, 44, 8, 8);

    public SkeletonGame(bool isDrawn = false, string bounds = "[-10, -20, 40, 80]")
        : base(isDrawn ? new DesktopHost(new Vector2Int(64, 64), isOffscreen: true) : null)
    {
        WriteAssets(bounds);
        Start();
        // Tests count warnings and errors, so what the start logged must not be among them.
        ClearLog();
        QuadStage.Show(pixelsPerUnit: 1);
        Figure = Spawn();
        Run(LuaChecks.Script);
        // The chunk returns a function, so the object itself can be passed in as an argument.
        var introduce = (LuaFunction)Run("return function(it) figure, id, S = it, it.InstanceId, Vurn.SpineUtil end")[0]!;
        introduce.Call(Figure.GameObject);
    }

    public SkeletonAnimation Figure { get; }

    public static SkeletonAnimation Spawn(string prefab = "Figure") =>
        GameObject.Instantiate(Resources.Load<GameObject>(prefab)!).GetComponent<SkeletonAnimation>()!;

    /// <summary>Runs a script and then a frame, and gives the screen.</summary>
    public ImageData Show(string script = "", double seconds = FrameSeconds)
    {
        Run(script);
        Step(1, seconds);
        // An error in the script or the frame fails the test here. Warnings pass, and tests look
        // at them themselves.
        Assert.Empty(Errors);
        return Graphics.CaptureScreen();
    }

    /// <summary>A page of 16-pixel cells, each with a square of its colour in its middle.</summary>
    public static byte[] DrawSquares(params Color[] colors)
    {
        var page = new ImageData(16 * colors.Length, 16);
        for (int x = 0; x < page.Width; x++)
        {
            // At x = 20, 20 % 16 = 4 is inside the square and 20 / 16 = 1 picks the second colour;
            // at x = 19 the remainder 3 leaves the column empty.
            for (int y = 4; y < 12 && x % 16 is >= 4 and < 12; y++)
                page[x, y] = colors[x / 16];
        }

        return page.EncodeToPng();
    }

    private void WriteAssets(string bounds)
    {
        Files.Write("Assets/Page.png", DrawSquares(Pixels.Red, Pixels.Green, Pixels.Blue));
        Files.Write("Assets/Plain.mat", """{"Shader": "Skeleton", "MainTexture": "Assets/Page.png"}""");
        Files.Write("Assets/Outline.mat", """{"Shader": "SkeletonOutline", "MainTexture": "Assets/Page.png"}""");
        // One override lacks its original, one its replacement and one is complete. As they are
        // disabled, the figure starts out drawn with the plain material.
        Files.Write("Assets/Resources/Figure.prefab", """
            {"name": "figure", "components": [
              {"type": "SkeletonAnimation", "Data": "Assets/Figure.asset", "InitialSkin": "red"},
              {"type": "VurnPubSkeletonRendererCustomMaterials", "AtlasOverrides": [
                {"IsDisabled": true, "ReplacementMaterial": "Assets/Outline.mat"},
                {"IsDisabled": true, "OriginalMaterial": "Assets/Outline.mat"},
                {"IsDisabled": true, "OriginalMaterial": "Assets/Plain.mat", "ReplacementMaterial": "Assets/Outline.mat"}]}]}
            """);
        // The red and green skins fill the body slot and the hat skin fills the hat slot, so
        // mixing shows which skin won where. The hat's bone hangs on the root, so "slide" carries
        // both; key positions add to the bone's own, so "duck" puts the hat at 16 - 12 = 4.
        Files.Write("Assets/Figure.asset", $$"""
            {
              "type": "SkeletonData", "PixelsPerUnit": 1, "Bounds": {{bounds}},
              "Atlases": [{"Materials": ["Assets/Plain.mat"], "Regions": [
                {"Name": "red", "Rect": [0, 0, 16, 16]},
                {"Name": "green", "Rect": [16, 0, 16, 16]},
                {"Name": "blue", "Rect": [32, 0, 16, 16]}]}],
              "Bones": [{"Name": "root"}, {"Name": "hat", "Parent": "root", "Position": [0, 16]}],
              "Slots": [{"Name": "body", "Bone": "root", "Attachment": "it"}, {"Name": "hat", "Bone": "hat", "Attachment": "it"}],
              "Skins": [
                {"Name": "red", "Attachments": [{"Slot": "body", "Name": "it", "Region": "red"}]},
                {"Name": "green", "Attachments": [{"Slot": "body", "Name": "it", "Region": "green"}]},
                {"Name": "hat", "Attachments": [{"Slot": "hat", "Name": "it", "Region": "blue"}]}],
              "Animations": [
                {"Name": "slide", "Events": [{"Time": 0.5, "Name": "step"}],
                 "Bones": [{"Bone": "root", "Position": [{"Time": 0, "Value": [0, 0]}, {"Time": 1, "Value": [16, 0]}]}]},
                {"Name": "duck", "Bones": [{"Bone": "hat", "Position": [{"Time": 0, "Value": [0, -12]}]}]},
                {"Name": "doff",
                 "Bones": [{"Bone": "hat", "Position": [{"Time": 0, "Value": [0, 0]}, {"Time": 1, "Value": [0, 8]}]}]}]
            }
            """);
    }
}
