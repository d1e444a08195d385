/*
 * Renders a small offscreen scene, changes it through script calls and compares the captured
 * pixels. The constructor builds the scene and hands the camera, the box, U and quality to the
 * scripts as globals. Show is the common path: it runs a script, steps one frame, requires that no
 * error was logged and returns the screen.
 */
using static Vurn.Testing.Pixels;

namespace Vurn.Client.Tests;

/// <summary>Lighting, the render scale and captures from scripts, on a white box of 32 pixels in a blue view of 64.</summary>
public sealed class EffectsTests : IDisposable
{
    /// <summary>
    /// A box of 32 pixels centred in 64 starts at (64 - 32) / 2 = 16.
    /// </summary>
    private static readonly RectInt s_Box = new(16, 16, 32, 32);

    private readonly ClientGame m_Game = new(new Desktop.DesktopHost(new Vector2Int(64, 64), isOffscreen: true));
    private readonly Camera m_Camera;
    private readonly SpriteRenderer m_Box;

    public EffectsTests()
    {
        m_Game.Start();
        // Drops what start-up logged, so that the errors Show looks for stem from the test.
        m_Game.ClearLog();
        // The orthographic size is half the view's height, so 32 shows 64 units on 64 pixels: one
        // unit is one pixel.
        m_Camera = new GameObject("Camera").AddComponent<Camera>();
        (m_Camera.OrthographicSize, m_Camera.BackgroundColor) = (32, Blue);
        m_Box = new GameObject("Box").AddComponent<SpriteRenderer>();
        // One texture pixel spans 32 units.
        m_Box.Sprite = new Sprite(Texture2D.White) { PixelsPerUnit = 1 / 32f };

        m_Game.Run(LuaChecks.Script);
        m_Game.Lua.SetGlobal("camera", m_Camera);
        m_Game.Lua.SetGlobal("box", m_Box);
        m_Game.Run("U, quality = Vurn.UnityUtil, Vurn.GameEntry.GetComponent('QualitySettingComponent')");
    }

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_darkness_colour_tints_the_managers_cameras_alone_and_a_light_lifts_it()
    {
        var manager = new GameObject("Night").AddComponent<LightingManager2D>();
        var night = new Color(0.25f, 0.5f, 0.5f);
        Show("U.SetLight2dProfileDarknessColor('Night', 0, 0.25, 0.5, 0.5, 1)").AssertFills(s_Box, Color.White);
        // The manager's first slot follows the main camera, so the tint appears once the camera
        // carries that tag.
        Show("camera.GameObject.Tag = 'MainCamera'").AssertFills(s_Box, night);
        // Putting another, disabled camera into slot 0 takes the test's camera out of the
        // manager's care again.
        manager.SetCustomCamera(0, new GameObject().AddComponent<Camera>());
        manager.CustomCameras[0].Camera!.Enabled = false;
        Show("").AssertFills(s_Box, Color.White);

        // Slot 2 takes the test's camera. The box has no camera, so its id changes nothing, and
        // neither does index -1. The four misses would turn the scene red if one were applied, and
        // Show would fail if one logged an error.
        var dark = Show("""
            U.SetLight2dMgrCustomCamera('/Night', 2, camera.GameObject.InstanceId)
            U.SetLight2dMgrCustomCamera('/Night', 2, box.GameObject.InstanceId)
            U.SetLight2dMgrCustomCamera('/Night', -1, camera.GameObject.InstanceId)
            for _, miss in ipairs { { 'Night', -1 }, { 'Night', 1 }, { 'Box', 0 }, { 'Nowhere', 0 } } do
                U.SetLight2dProfileDarknessColor(miss[1], miss[2], 1, 0, 0, 1)
            end
            """);
        dark.AssertFills(s_Box, night);
        dark.AssertPixel(0, 0, Blue * night);
        // Alpha sets the strength of the darkness: black at 0.5 goes halfway from white, to grey.
        Show("U.SetLight2dProfileDarknessColor('Night', 0, 0, 0, 0, 0.5)").AssertFills(s_Box, new Color(0.5f, 0.5f, 0.5f));

        // The camera looks at the origin, which is pixel 32, so the light lies at pixel 40, 40.
        // Pixel 40, 24 is 16 away, beyond the radius of 4.
        var light = new GameObject().AddComponent<Light2D>();
        (light.Radius, light.Transform.Position) = (4, new Vector3(8, 8, 0));
        var lit = Show("U.SetLight2dProfileResolution('Night', 0, 0)");
        lit.AssertPixel(40, 40, Color.White);
        lit.AssertPixel(40, 24, new Color(0.5f, 0.5f, 0.5f));

        // The light falls between the pixels of so coarse a lightmap.
        Assert.Equal(0, Show("U.SetLight2dProfileResolution('Night', 0, 1 / 32)").Count(Color.White));
        manager.Enabled = false;
        Show("").AssertFills(s_Box, Color.White);
    }

    [Fact]
    public void The_render_scale_coarsens_the_scene_in_place_but_not_an_overlay_or_a_capture()
    {
        RenderPipeline.Current.AddOverlay(new RedPixel());
        var coarse = Show("U.SetQualityRenderScaling(0.25)");

        // A pixel is stretched over four, so the box's edges are spread over two on either side.
        coarse.AssertFills(new RectInt(18, 18, 28, 28), Color.White);
        // At a quarter scale, the scene pixels on either side of the edge have their centres at 14
        // and 18. Screen pixel 15 has its centre at 15.5, so it takes (15.5 - 14) / 4 = 0.375 of
        // the white.
        coarse.AssertPixel(15, 32, new Color(0.375f, 0.375f, 1));
        // The overlay is drawn after the stretching, so its pixel stays one pixel wide.
        coarse.AssertFills(new RectInt(1, 1, 1, 1), Red);
        UnityUtil.CameraRenderTexture(m_Camera).ToImage().AssertFills(s_Box, Color.White);
        // A scale of 1.5 is clamped to 1.
        Show("U.SetQualityRenderScaling(1.5); near(1)(quality.CurrentRenderScale)").AssertFills(s_Box, Color.White);
    }

    [Fact]
    public void The_quality_setting_clamps_and_follows_the_active_pipeline_asset()
    {
        // Without an active asset the component reports the value it holds, which is -1 until a
        // set succeeds; the attempt to set 0.5 just logs an error. 0.1 is clamped to 0.2 and held.
        // A new active asset reports its own scale of 1.
        m_Game.Run("""
            local Asset = Engine.RenderPipelineAsset
            local first = Asset.Active
            Asset.Active = nil
            quality:SetRenderScale(0.5)
            near(-1)(quality.CurrentRenderScale)

            Asset.Active = first
            quality:SetRenderScale(0.1)
            Asset.Active = nil
            near(0.2, 0.2)(first.RenderScale, quality.CurrentRenderScale)
            Asset.Active = Asset()
            near(1)(quality.CurrentRenderScale)
            """);
        Assert.Contains("QualitySetting (SetRenderScale): Current Pipeline is null", Assert.Single(m_Game.Errors));

        // What it holds is applied at start-up.
        GameEntry.Require<QualitySettingComponent>().InitComponent();
        Assert.Equal(0.2f, RenderPipelineAsset.Active!.RenderScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_capture_holds_the_scenes_pixels_and_leaves_the_camera_as_it_was(bool isPixelPerfect)
    {
        var pixelPerfect = m_Camera.GameObject.AddComponent<PixelPerfectCamera>();
        (pixelPerfect.AssetsPixelsPerUnit, pixelPerfect.Enabled) = (1, isPixelPerfect);
        // 0.51 of 64 is 32.64, and the box is expected where a 32-pixel target puts it, at 8 with
        // a size of 16. Null arguments must raise an error, and the checks below also cover what
        // those failed calls leave behind.
        object?[] captures = m_Game.Run("""
            U.SetRendererMaterialColorProperty(box, '_Color', 1, 0, 0, 1)
            local half = U.CreateScreenRenderTexture(0.51)
            U.CaptureCameraToRenderTexture(camera, half)
            assert(not pcall(U.CaptureCameraToRenderTexture, camera, nil) and not pcall(U.CameraRenderTexture, nil))
            return U.CameraRenderTexture(camera), half
            """);

        Assert.IsType<Texture2D>(captures[0]).ToImage().AssertFills(s_Box, Red);
        Assert.IsType<RenderTexture>(captures[1]).ToImage().AssertFills(new RectInt(8, 8, 16, 16), Red);
        Assert.Equal((isPixelPerfect, 32f), (pixelPerfect.Enabled, m_Camera.OrthographicSize));
        // The colour property belongs to this renderer alone; the shared material stays white.
        Assert.Equal(Color.White, m_Box.SharedMaterial!.Color);
        Assert.Null(RenderTexture.Active);
        Show("").AssertFills(s_Box, Red);
    }

    private ImageData Show(string script)
    {
        m_Game.Run(script);
        m_Game.Step();
        Assert.Empty(m_Game.Errors);
        return Graphics.CaptureScreen();
    }

    private sealed class RedPixel : IScreenOverlay
    {
        public int OverlayOrder => 0;

        /// <summary>
        /// Covers the pixel at 1, 1 in screen coordinates, independent of the scene camera.
        /// </summary>
        public void DrawOverlay(Batcher batcher) =>
            Vertex.WriteQuad(batcher.AddQuads(1, Material.Default), new Rect(1, 1, 1, 1), default, Red);
    }
}
