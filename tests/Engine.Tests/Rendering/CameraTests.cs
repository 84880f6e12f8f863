/*
 * Checks the arithmetic of an orthographic camera: mapping between world, viewport and canvas, the
 * size of the view, the choice of main camera and the cull test. Each test makes its own world and
 * places cameras through MakeCamera, so the expected numbers follow from position and half height
 * alone, at a 16:9 aspect.
 */
using System.Numerics;

namespace Wavebreak.Engine.Tests.Rendering;

[Collection("World")]
public sealed class CameraTests
{
    static Camera2D MakeCamera(World world, Vector3 position, float size = 5f, string name = "cam")
    {
        var cam = world.CreateObject(name).AddComponent<Camera2D>();
        cam.Transform.Position = position;
        cam.OrthographicSize = size;
        return cam;
    }

    /// <summary>
    /// Viewport = 0.5 + (point - camera) / view size. In the last row the view is 17.78 by 10, so x
    /// = 0.5 + 10 / 17.78 = 1.0625: points outside the view are not clamped, which lets the way
    /// back recover them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f)]              // the camera's own position is the middle
    [InlineData(0f, -8.888889f, -5f, 0f, 0f)]          // bottom-left corner of a 16:9 view of size 5
    [InlineData(0f, 8.888889f, 5f, 1f, 1f)]
    [InlineData(3f, 13f, 2.5f, 0.5f + 10f / 17.777779f, 0.75f)] // a camera moved right
    public void World_points_map_to_viewport_fractions_around_the_camera(float camX, float x, float y, float vx, float vy)
    {
        var world = new World();
        var cam = MakeCamera(world, new Vector3(camX, 0f, -10f));
        var v = cam.WorldToViewport(new Vector3(x, y, 0f));
        Assert.Equal(vx, v.X, 4);
        Assert.Equal(vy, v.Y, 4);
        var back = cam.ViewportToWorld(v);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }

    [Fact]
    public void View_size_follows_the_orthographic_size_and_the_aspect()
    {
        var world = new World();
        var cam = MakeCamera(world, Vector3.Zero, size: 6f);
        Assert.Equal(12f, cam.ViewHeight);
        Assert.Equal(12f * 16f / 9f, cam.ViewWidth, 4);
        Assert.Equal(new Vector2(6f * 16f / 9f, 6f), cam.HalfSize);
        // The given aspect replaces the camera's own for this call: 12 × 4/3 = 16.
        Assert.Equal(16f, cam.ViewWidthFor(4f / 3f), 4);
        cam.OrthographicSize = 3f; // a zoom changes the view at once
        Assert.Equal(6f, cam.ViewHeight);
    }

    [Fact]
    public void Canvas_pixels_run_top_down()
    {
        var world = new World();
        var cam = MakeCamera(world, new Vector3(2f, 1f, 0f));
        var canvas = new Vector2(1920f, 1080f);
        // The view spans y from -4 to 6, so its top edge lands on pixel row 0.
        var top = cam.WorldToCanvas(new Vector3(2f, 6f, 0f), canvas);
        Assert.Equal(new Vector2(960f, 0f), top);
        var world2 = cam.CanvasToWorld(new Vector2(0f, 1080f), canvas);
        Assert.Equal(2f - 5f * 16f / 9f, world2.X, 4);
        Assert.Equal(-4f, world2.Y, 4);
    }

    [Fact]
    public void The_main_camera_is_the_flagged_one_else_the_first_active()
    {
        var world = new World();
        Assert.Null(Camera2D.MainOf(world));
        var first = MakeCamera(world, Vector3.Zero, name: "a");
        var second = MakeCamera(world, Vector3.Zero, name: "b");
        Assert.Same(first, Camera2D.MainOf(world));
        second.Main = true;
        Assert.Same(second, Camera2D.MainOf(world));
        // An inactive object loses the role despite its flag, and a disabled component is passed
        // over as well.
        second.GameObject.SetActive(false);
        Assert.Same(first, Camera2D.MainOf(world));
        first.Enabled = false;
        Assert.Null(Camera2D.MainOf(world));
    }

    [Fact]
    public void The_cull_test_sees_boxes_touching_the_view_only()
    {
        var world = new World();
        // Half height 2 gives half width 3.56, so the view covers x from 6.44 to 13.56 and y from
        // -2 to 2. The second box starts just right of it, the third just above.
        var cam = MakeCamera(world, new Vector3(10f, 0f, 0f), size: 2f);
        Assert.True(cam.Sees(new Vector2(12f, -1f), new Vector2(20f, 1f)));
        Assert.False(cam.Sees(new Vector2(13.6f, -1f), new Vector2(20f, 1f)));
        Assert.False(cam.Sees(new Vector2(9f, 2.1f), new Vector2(11f, 3f)));
    }
}
