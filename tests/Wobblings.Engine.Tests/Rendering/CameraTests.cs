/*
 * Checks the mapping between world points and screen pixels that Camera derives from its size, its
 * node's position and the size of the graphics surface. World y points up and pixel y down, so a
 * higher point gets a smaller y.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// Size is half the visible height in world units. At 1024 by 768 that makes 384 / 5 = 76.8
    /// pixels per unit, so x = 2 lies 153.6 pixels right of the centre at 512.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0f, 5f, 640f, 0f)]
    [InlineData(1280, 720, 0f, -5f, 640f, 720f)]
    [InlineData(1024, 768, 2f, 0f, 512f + 2f * 76.8f, 384f)]
    public void World_points_map_to_pixels_with_half_height_equal_to_size(int width, int height, float x, float y,
        float expectedX, float expectedY)
    {
        var game = new TestGame();
        game.Backend.Graphics.Resize(width, height);
        var camera = game.Add("cam").AddComponent<Camera>();
        camera.Size = 5f;
        Vector2 screen = camera.WorldToScreen(new Vector2(x, y));
        Assert.Equal(expectedX, screen.X, 3);
        Assert.Equal(expectedY, screen.Y, 3);
        Vector2 back = camera.ScreenToWorld(screen);
        Assert.Equal(x, back.X, 4);
        Assert.Equal(y, back.Y, 4);
    }

    [Fact]
    public void The_camera_position_is_the_centre_of_the_view()
    {
        var game = new TestGame();
        var node = game.Add("cam");
        node.LocalPosition = new Vector3(3, -1, -10);
        var camera = node.AddComponent<Camera>();
        camera.Size = 6.4f;
        Assert.Equal(new Vector2(640, 360), camera.WorldToScreen(new Vector2(3, -1)));
        // Half the width is the size times the aspect ratio, here 16 / 9 from the default surface
        // of 1280 by 720.
        Assert.Equal(6.4f * 16f / 9f, camera.HalfWidth, 4);
        Assert.Same(camera, game.Host.MainCamera);
    }
}
