/*
 * Checks in a packed game that a scene can replace a skeleton's material, and that a script can
 * then recolour the outline. The test writes a page, two materials, a skeleton and a scene, boots,
 * loads the scene, and compares two rendered screens, one before and one after the script.
 */
using Vurn.Client.Resource;
using Vurn.Desktop;
using static Vurn.Client.Tests.UI.SkeletonGame;
using static Vurn.Testing.Pixels;

namespace Vurn.Client.Tests.UI;

public sealed class PackedSkeletonTests
{
    private const string Scene = "Assets/Maps/War.scene";

    // The skeleton is built in, so the package holds a copy of each of its materials, while a scene refers to them
    // through their bundles unless they are built in too.
    [Theory]
    [InlineData("Assets/Resources/Art")]
    [InlineData("Assets/Art")]
    public void A_scenes_material_overrides_show_wherever_the_skeletons_materials_lie(string folder)
    {
        using var game = new PackedGame(new DesktopHost(new Vector2Int(64, 64), isOffscreen: true));
        // Both materials draw the same page and differ in their shader, so an override that finds
        // no match would still show the red body but no outline. Skeleton and camera both use one
        // pixel per unit, which makes skeleton units screen pixels.
        game.With($"{folder}/Page.png", DrawSquares(Red))
            .With($"{folder}/Plain.mat", $$"""{"Shader": "Skeleton", "MainTexture": "{{folder}}/Page.png"}""")
            .With($"{folder}/Outline.mat", $$"""{"Shader": "SkeletonOutline", "MainTexture": "{{folder}}/Page.png"}""")
            .With("Assets/Resources/Spine/Figure.asset", $$"""
                {"type": "SkeletonData", "PixelsPerUnit": 1, "Bounds": [-8, -8, 16, 16],
                 "Atlases": [{"Materials": ["{{folder}}/Plain.mat"], "Regions": [{"Name": "red", "Rect": [0, 0, 16, 16]}]}],
                 "Bones": [{"Name": "root"}],
                 "Slots": [{"Name": "body", "Bone": "root", "Attachment": "it"}],
                 "Skins": [{"Name": "red", "Attachments": [{"Slot": "body", "Name": "it", "Region": "red"}]}]}
                """)
            .With(Scene, $$"""
                {"objects": [{"name": "figure", "components": [
                  {"type": "SkeletonAnimation", "Data": "Assets/Resources/Spine/Figure.asset", "InitialSkin": "red"},
                  {"type": "VurnPubSkeletonRendererCustomMaterials", "AtlasOverrides": [
                    {"OriginalMaterial": "{{folder}}/Plain.mat", "ReplacementMaterial": "{{folder}}/Outline.mat"}]}]}]}
                """)
            .Boot();
        // Drops what the boot logged, so that the check at the end covers the scene and the script
        // alone.
        game.ClearLog();
        var scenes = GameEntry.Require<SceneComponent>();
        scenes.LoadScene(Scene);
        game.StepUntil(() => scenes.IsSceneLoaded(Scene));
        QuadStage.Show(pixelsPerUnit: 1);

        var own = QuadStage.Render(game);
        own.AssertFills(Body, Red);
        // The outline is white until a script sets a colour. Its bounds of 12 pixels from 26 on
        // lie around the screen's centre, as 26 + 6 = 32.
        Assert.Equal(new RectInt(26, 26, 12, 12), own.BoundsOf(Color.White));

        game.Run("""
            local figure = Engine.GameObject.Find("figure")
            Vurn.SpineUtil.ChangeCustomMaterialOverrideWithOutlineMaterial(figure.InstanceId, -1, Engine.Color(0, 1, 0, 1))
            """);
        var green = QuadStage.Render(game);
        green.AssertFills(Body, Red);
        // The same bounds in green show that the script changed the colour and neither moved nor
        // resized the outline.
        Assert.Equal(new RectInt(26, 26, 12, 12), green.BoundsOf(Green));
        Assert.Empty(game.Errors.Concat(game.Warnings));
    }
}
