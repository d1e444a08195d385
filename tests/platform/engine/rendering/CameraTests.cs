/*
 * Checks cameras by what they put on a 96 by 64 screen: coordinate conversion, culling, drawing
 * order, the choice of the main camera, render textures and overlays. Stage builds scenes with one
 * world unit per pixel, OffscreenGame renders them, and the assertions read pixels or the state
 * left by the last frame. A change to a scene shows only after the next Step or Render.
 */
using static Vurn.Testing.Pixels;

namespace Vurn.Engine.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly OffscreenGame m_Game = new(96, 64);

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Conversions_and_rays_agree_with_what_is_drawn(bool isOrthographic)
    {
        var camera = Stage.AddCamera();
        camera.Orthographic = isOrthographic;
        camera.Transform.EulerAngles = new Vector3(20, -35, 70);
        // The camera's scale must not affect the view: the box below still has to cover 4 by 4
        // pixels.
        camera.Transform.LocalScale = new Vector3(3);
        // The z of a screen point is its depth in front of the camera, here 55 units.
        var screenPoint = new Vector3(80, 10, 55);
        var world = camera.ScreenToWorldPoint(screenPoint);
        var dot = Stage.AddBox(new RectInt(0, 0, 4, 4), Red);
        dot.Sprite!.Pivot = new Vector2(0.5f);
        dot.Transform.Position = world;
        // Turned like the camera, the box faces it and appears as an upright square. Its pivot is
        // its centre, so it spans 80 - 2 to 80 + 2 across and 10 - 2 to 10 + 2 up.
        dot.Transform.Rotation = camera.Transform.Rotation;

        m_Game.Render().AssertFills(new RectInt(78, 8, 4, 4), Red);
        Assert.True(Vector3.Distance(screenPoint, camera.WorldToScreenPoint(world)) < 1e-3f);
        var ray = camera.ScreenPointToRay(screenPoint);
        Assert.True(Vector3.Distance(world, ray.GetPoint(Vector3.Distance(ray.Origin, world))) < 1e-3f);
    }

    [Fact]
    public void What_a_camera_cannot_see_is_not_submitted()
    {
        Stage.AddCamera().CullingMask = ~(1 << 31);
        SpriteRenderer Box(int x, int y, float z = 0)
        {
            var box = Stage.AddBox(new RectInt(x, y, 10, 10), Red);
            box.Transform.Position += new Vector3(0, 0, z);
            return box;
        }

        // Each box only just reaches the view. The first covers -9 to 1, and the second starts one
        // pixel inside the far corner. With the camera at z -10, the next two lie at depths 0 and
        // 999.
        SpriteRenderer[] seen = [Box(-9, -9), Box(95, 63), Box(0, 0, -10), Box(0, 0, 989), Box(100, 0)];
        SpriteRenderer[] unseen = [Box(-11, 0), Box(97, 0), Box(0, -11), Box(0, 65), Box(0, 0, -11), Box(0, 0, 991), Box(0, 0)];
        // Unturned, this box would span x 100 to 110, off the screen. A quarter turn about its
        // bottom-left corner moves it to 90 to 100, so culling has to take rotation into account.
        seen[^1].Transform.EulerAngles = new Vector3(0, 0, 90);
        unseen[^1].GameObject.Layer = 31;
        m_Game.Step();

        Assert.Equal(seen, seen.Concat(unseen).Where(box => box.IsVisible));
        // Five visible boxes with four corners each give 20; a culled box that was still submitted
        // would raise the figure.
        Assert.Equal(new FrameStatistics(1, seen.Length * 4), Batcher.Current.Statistics);

        seen[0].Transform.Position = new Vector3(-50);
        m_Game.Step();
        Assert.False(seen[0].IsVisible);
    }

    [Fact]
    public void Cameras_draw_by_depth_and_the_screen_is_cleared_without_any()
    {
        // The front camera is created first but has the higher depth, so it must draw second.
        // Drawn first, its red box would be wiped by the other camera's clear.
        var (front, back) = (Stage.AddCamera(), Stage.AddCamera());
        (front.Depth, front.ClearFlags, front.CullingMask) = (1, CameraClearFlags.Nothing, 1 << 5);
        (back.BackgroundColor, back.CullingMask) = (Blue, 1);
        Stage.AddBox(new RectInt(4, 4, 4, 4), Red).GameObject.Layer = 5;
        Stage.AddBox(new RectInt(0, 0, 16, 16), Green);

        var image = m_Game.Render();
        image.AssertFills(new RectInt(4, 4, 4, 4), Red);
        image.AssertPixel(0, 0, Green);
        image.AssertPixel(50, 50, Blue);

        front.Enabled = back.Enabled = false;
        m_Game.Render().AssertFills(new RectInt(0, 0, 96, 64), Color.Black);
    }

    [Fact]
    public void The_main_camera_is_the_oldest_enabled_one_with_the_tag()
    {
        Camera[] cameras = [Stage.AddCamera(), Stage.AddCamera(), Stage.AddCamera()];
        Assert.Null(Camera.Main);

        cameras[1].GameObject.Tag = cameras[2].GameObject.Tag = Camera.MainTag;
        Assert.Same(cameras[1], Camera.Main);

        // An inactive object takes its camera out of the choice without a change to its tag.
        cameras[1].GameObject.SetActive(false);
        Assert.Same(cameras[2], Camera.Main);
    }

    [Fact]
    public void A_disabled_camera_renders_into_its_texture_on_demand()
    {
        var camera = Stage.AddCamera();
        camera.Enabled = false;
        camera.TargetTexture = new RenderTexture(32, 32);
        Stage.AddBox(new RectInt(16, 0, 16, 8), Red);

        camera.Render();

        // The view is 64 units high on 32 pixels, so the scale is one half. A square view centred
        // on x 48 starts at x 16, which puts the 16 by 8 box at (0, 0) with 8 by 4 pixels.
        var picture = camera.TargetTexture.ToImage();
        picture.AssertFills(new RectInt(0, 0, 8, 4), Red);
        picture.AssertPixel(20, 20, Color.Clear);
        Assert.Null(RenderTexture.Active);
        Assert.Equal(0, m_Game.Render().Count(Red));
    }

    [Fact]
    public void Overlays_draw_in_their_order_above_cameras_and_without_them()
    {
        var camera = Stage.AddCamera();
        Stage.AddBox(new RectInt(0, 0, 96, 64), Blue);
        var top = new Overlay(2, new Rect(4, 4, 2, 2), Red);
        RenderPipeline.Current.AddOverlay(top);
        // Added last but with the lower order, so it draws first and red ends up on top.
        RenderPipeline.Current.AddOverlay(new Overlay(1, new Rect(2, 3, 10, 20), Green));
        m_Game.Render().AssertFills(new RectInt(4, 4, 2, 2), Red);

        camera.Enabled = false;
        RenderPipeline.Current.RemoveOverlay(top);
        m_Game.Render().AssertFills(new RectInt(2, 3, 10, 20), Green);
    }

    private sealed record Overlay(int OverlayOrder, Rect Area, Color Color) : IScreenOverlay
    {
        public void DrawOverlay(Batcher batcher)
        {
            Vertex.WriteQuad(batcher.AddQuads(1, Material.Default), Area, default, Color);

            // Left behind on purpose: it must not reach the next overlay.
            batcher.Clip = new RectInt(0, 0, 1, 1);
        }
    }
}
