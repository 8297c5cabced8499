/*
 * Checks the conversions of OrthographicCamera between world, viewport, canvas and screen, and how
 * the main camera is chosen. The canvas is 1080 by 1920 with its centre at (540, 960), whatever
 * the window size, while screen positions are in window pixels and depend on the last Resize.
 * MakeCamera gives each test a world with one placed camera.
 */
using System.Numerics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Tests.Rendering;

public class OrthographicCameraTests
{
    /// <summary>
    /// The shapes include windows wider and narrower than the canvas, with mirroring on either axis
    /// and on both.
    /// </summary>
    public static TheoryData<int, int, bool, bool> Windows => new()
    {
        { 1080, 1920, false, false },
        { 540, 960, false, false },
        { 1280, 1024, false, false },
        { 2560, 1440, true, false },
        { 300, 900, false, true },
        { 777, 1333, true, true },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Screen_and_world_round_trip_at_any_window_size(int width, int height, bool flipH, bool flipV)
    {
        var (world, camera) = MakeCamera(new Vector3(3, -2, 0), 5f);
        camera.FlipHorizontal = flipH;
        camera.FlipVertical = flipV;
        world.Runtime.Screen.Resize(width, height);

        // The last point is 11 units above a camera that sees 5 units up, so conversions must also
        // hold outside the view and may not clamp.
        foreach (var point in new[] { new Vector3(3, -2, 0), new Vector3(0.25f, 1.5f, 0), new Vector3(-7, 9, 0) })
        {
            var screen = camera.WorldToScreen(point);
            var back = camera.ScreenToWorld(screen);
            Assert.Equal(point.X, back.X, 3);
            Assert.Equal(point.Y, back.Y, 3);
        }

        // The same trip from the other end, starting at a pixel; the tolerance is looser because
        // these are pixels, not world units.
        var pixel = new Vector2(width * 0.3f, height * 0.8f);
        var there = camera.WorldToScreen(camera.ScreenToWorld(pixel));
        Assert.Equal(pixel.X, there.X, 2);
        Assert.Equal(pixel.Y, there.Y, 2);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 1024)]
    public void The_view_centre_is_the_canvas_centre_and_its_top_edge_is_size_units_up(int width, int height)
    {
        var (world, camera) = MakeCamera(new Vector3(10, 4, 0), 5f);
        world.Runtime.Screen.Resize(width, height);
        var screen = world.Runtime.Screen;

        var centre = camera.WorldToScreen(new Vector3(10, 4, 0));
        Assert.Equal(width / 2f, centre.X, 2);
        Assert.Equal(height / 2f, centre.Y, 2);

        // y is up in the world and down on screen: the top of the view is the canvas's top edge.
        var top = camera.WorldToScreen(new Vector3(10, 9, 0));
        Assert.Equal(screen.ViewportY, top.Y, 2);
        // OrthographicSize is half the view's height, so half its width is that size times Aspect,
        // and this point lies on the right edge.
        var right = camera.WorldToCanvas(new Vector2(10 + (5 * OrthographicCamera.Aspect), 4));
        Assert.Equal(1080f, right.X, 2);
    }

    [Fact]
    public void Mirroring_swaps_left_and_right_but_keeps_the_centre()
    {
        var (_, camera) = MakeCamera(Vector3.Zero, 5f);
        var before = camera.WorldToCanvas(new Vector2(1, 1));
        camera.FlipHorizontal = true;
        var after = camera.WorldToCanvas(new Vector2(1, 1));

        // Mirroring about x = 540 turns x into 1080 - x, so 732 would become 348; y is untouched.
        Assert.Equal(1080 - before.X, after.X, 3);
        Assert.Equal(before.Y, after.Y, 3);
        Assert.Equal(new Vector2(540, 960), camera.WorldToCanvas(Vector2.Zero));
    }

    [Fact]
    public void The_first_enabled_camera_is_the_main_camera()
    {
        var (world, first) = MakeCamera(Vector3.Zero, 5f);
        var second = world.Create("Second").AddComponent<OrthographicCamera>();
        var renderer = WorldRenderer.For(world.Runtime);

        Assert.Same(first, renderer.MainCamera);
        Assert.Same(first, OrthographicCamera.Main);
        // Viewport (1, 1) must survive the trip exactly, and the top middle of the view lies 5
        // units above a camera at the origin.
        Assert.Equal(new Vector2(1, 1), first.WorldToViewport(first.ViewportToWorld(new Vector2(1, 1))));
        Assert.Equal(5f, first.ViewportToWorld(new Vector2(0.5f, 1f)).Y, 4);
        // The renderer was fetched before this change, so its MainCamera has to follow the enabled
        // state instead of keeping the first answer.
        first.Enabled = false;
        Assert.Same(second, renderer.MainCamera);
    }

    static (WorldTestScene World, OrthographicCamera Camera) MakeCamera(Vector3 position, float size)
    {
        var world = new WorldTestScene();
        var camera = world.Create("Camera").AddComponent<OrthographicCamera>();
        camera.Transform.Position = position;
        camera.OrthographicSize = size;
        return (world, camera);
    }
}
