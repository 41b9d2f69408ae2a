/*
 * Checks the mapping between world and screen, and how cameras are ordered and the main one
 * chosen. MakeCamera places a camera and aims it, and the tests project points through it or
 * compare several cameras. The expected pixels assume a 1280 by 720 screen with its origin at the
 * bottom left.
 */
using System.Numerics;
using Skyhop.Engine;

namespace Skyhop.Engine.Tests.Rendering;

public sealed class CameraTests : EngineFixture
{
    private Camera MakeCamera(Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject("Camera");
        var camera = go.AddComponent<Camera>();
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return camera;
    }

    [Fact]
    public void World_x_appears_on_the_right_and_world_y_at_the_top_of_the_screen()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var centre = camera.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        var right = camera.WorldToScreenPoint(new Vector3(3f, 0f, 10f));
        var up = camera.WorldToScreenPoint(new Vector3(0f, 3f, 10f));
        Assert.Equal(640f, centre.X, 2);
        Assert.Equal(360f, centre.Y, 2);
        // The third component is the distance in front of the camera in world units, not a
        // normalised depth value.
        Assert.Equal(10f, centre.Z, 3);
        Assert.True(right.X > 700f, $"+X drew at x = {right.X}");
        Assert.True(up.Y > 400f, $"+Y drew at y = {up.Y} (origin bottom left)");
    }

    [Theory]
    [InlineData(100f, 600f, 5f)]
    [InlineData(1279f, 0f, 250f)]
    [InlineData(640f, 360f, 0.5f)]
    public void Screen_points_and_rays_invert_the_projection(float x, float y, float depth)
    {
        var camera = MakeCamera(new Vector3(3f, 20f, -7f), new Vector3(40f, 0f, 90f));
        var world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(x, back.X, 1);
        Assert.Equal(y, back.Y, 1);
        Assert.Equal(depth, back.Z, 2);

        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Points along a pixel's ray project back to that pixel whatever their distance, so 123 is
        // an arbitrary choice.
        var onRay = camera.WorldToScreenPoint(ray.GetPoint(123f));
        Assert.Equal(x, onRay.X, 1);
        Assert.Equal(y, onRay.Y, 1);
    }

    [Fact]
    public void Viewport_and_depth_order_pick_the_pixels_and_the_main_camera()
    {
        var back = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        back.Depth = 5f;
        var inset = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        inset.Depth = -1f;
        inset.Viewport = new Rect(0.5f, 0.5f, 0.5f, 0.5f);
        // Half of 1280 by 720 is 640 by 360, both as offset and as size. The centre of that
        // rectangle is at x = 640 + 320 = 960.
        Assert.Equal(new Rect(640f, 360f, 640f, 360f), inset.PixelRect);
        Assert.Equal(960f, inset.WorldToScreenPoint(new Vector3(0f, 0f, 10f)).X, 2);
        // Lower depth draws first, so -1 comes before 5.
        Assert.Equal([inset, back], RenderWorld.Current.CamerasInDrawOrder());
        // With no tagged camera the inset is chosen; a tag takes precedence over that, but only
        // while its object is active.
        Assert.Same(inset, Camera.Main);
        back.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(back, Camera.Main);
        back.GameObject.SetActive(false);
        Assert.Same(inset, Camera.Main);
    }
}
