/*
 * Tests ray and circle queries against box and circle colliders. Each test builds its own TestGame
 * and adds colliders through the Box and Circle helpers. Position, rotation, scale and size are
 * then changed directly, and the next query must already reflect them without a step of the game.
 */
using System.Numerics;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Physics;

public class Physics2DTests
{
    [Fact]
    public void A_ray_through_the_camera_hits_every_collider_under_the_point_nearest_first()
    {
        var game = new TestGame();
        var camera = game.Add("camera").AddComponent<Camera>();
        camera.Size = 5f;
        var back = Box(game, "back", new Vector3(0, 0, 1f), new Vector2(4, 4));
        var front = Box(game, "front", new Vector3(0.5f, 0, -0.2f), new Vector2(2, 2));
        var middle = Circle(game, "middle", new Vector3(-0.5f, 0, 0f), 1f);
        Box(game, "elsewhere", new Vector3(4, 4, -5f), Vector2.One);

        // The screen point maps to the world origin, which the first three colliders cover. Their
        // z values of -0.2, 0 and 1 give the order; the box at z -5 is nearest but lies off the
        // ray.
        var hits = game.Host.Physics.RaycastAll(new Vector2(640, 360), camera);
        Assert.Equal([front, middle, back], hits.Select(hit => hit.Collider));
        Assert.Equal(Vector2.Zero, hits[0].Point);
    }

    [Fact]
    public void Colliders_follow_their_node_and_size_changes_made_at_run_time()
    {
        var game = new TestGame();
        var box = Box(game, "box", Vector3.Zero, new Vector2(1, 1));
        box.Node.LocalRotation = 45f;
        // Turned by 45 degrees, the unit box reaches 0.707 along the x axis, so 0.7 is inside. The
        // point (0.45, 0.45) lies 0.636 out along the box's own axis, beyond its half size of 0.5,
        // until the size is doubled.
        Assert.True(box.ContainsPoint(new Vector2(0.7f, 0f)));
        Assert.False(box.ContainsPoint(new Vector2(0.45f, 0.45f)));

        box.Size = new Vector2(2, 2);
        Assert.True(box.ContainsPoint(new Vector2(0.45f, 0.45f)));

        box.Node.Active = false;
        Assert.Empty(game.Host.Physics.RaycastAll(Vector2.Zero));
    }

    [Theory]
    [InlineData(1.4f, 0f, 0.5f, true)]
    [InlineData(1.6f, 0f, 0.5f, false)]
    [InlineData(1.3f, 1.3f, 0.5f, true)]
    [InlineData(1.4f, 1.4f, 0.5f, false)]
    [InlineData(0.2f, -0.3f, 0.01f, true)]
    public void Circle_overlaps_find_boxes_by_their_edges_and_corners(float x, float y, float radius, bool expected)
    {
        var game = new TestGame();
        var box = Box(game, "box", Vector3.Zero, new Vector2(4, 2));
        // The scale makes the box 2 by 2, with edges at 1. From (1.3, 1.3) the corner is 0.42
        // away, within the radius of 0.5; from (1.4, 1.4) it is 0.57 away.
        box.Node.LocalScale = new Vector2(0.5f, 1f);
        var found = game.Host.Physics.OverlapCircleAll(new Vector2(x, y), radius);
        Assert.Equal(expected, found.Contains(box));
    }

    [Fact]
    public void A_circle_collider_grows_with_its_node_and_radius()
    {
        var game = new TestGame();
        var circle = Circle(game, "c", new Vector3(1, 1, 0), 0.5f);
        // The centres are 1.05 apart. Radii of 0.5 and 0.1 don't reach; doubling the x scale gives
        // 1 and 0.1, which do; a radius of 0.2 gives 0.4 and 0.1, which again don't.
        Assert.Null(game.Host.Physics.OverlapCircle(new Vector2(2.05f, 1f), 0.1f));
        circle.Node.LocalScale = new Vector2(2f, 1f);
        Assert.Same(circle, game.Host.Physics.OverlapCircle(new Vector2(2.05f, 1f), 0.1f));
        circle.Radius = 0.2f;
        Assert.Null(game.Host.Physics.OverlapCircle(new Vector2(2.05f, 1f), 0.1f));
    }

    private static BoxCollider2D Box(TestGame game, string name, Vector3 position, Vector2 size)
    {
        var node = game.Add(name);
        node.LocalPosition = position;
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    private static CircleCollider2D Circle(TestGame game, string name, Vector3 position, float radius)
    {
        var node = game.Add(name);
        node.LocalPosition = position;
        var circle = node.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }
}
