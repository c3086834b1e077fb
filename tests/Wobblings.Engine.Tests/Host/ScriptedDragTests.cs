/*
 * Drives a drag from scripted touches to the resulting event. Each Draggable looks at the frame's
 * touches in Update, takes a finger whose ray hits it first, follows that finger and broadcasts
 * DROPPED when it lifts. Two overlapping pieces show that the nearer one alone reacts.
 */
using System.Numerics;
using Wobblings.Engine.Backends;
using Wobblings.Engine.Input;
using Wobblings.Engine.Physics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Tests.Support;

namespace Wobblings.Engine.Tests.Host;

/// <summary>A whole screen interaction driven headless: touches, the camera ray cast, and events together.</summary>
public class ScriptedDragTests
{
    private sealed class Draggable : Component
    {
        /// <summary>
        /// The finger that holds this piece, or null while it is not held; a second finger cannot
        /// take over.
        /// </summary>
        private int? _finger;

        protected override void Update()
        {
            Camera camera = Host.MainCamera!;
            foreach (Touch touch in Input.Touches)
            {
                if (touch.Phase == TouchPhase.Began && _finger == null)
                {
                    var hits = Host.Physics.RaycastAll(touch.Position, camera);
                    // Both pieces cast the same ray, so comparing with the first hit alone keeps
                    // the one behind from moving too.
                    if (hits.Count > 0 && hits[0].Collider.Node == Node)
                    {
                        _finger = touch.FingerId;
                    }
                }
                else if (touch.FingerId == _finger && touch.Phase == TouchPhase.Moved)
                {
                    // The centre jumps to the finger with no grab offset, and Z is kept so the
                    // depth order stays.
                    Node.Position = new Vector3(camera.ScreenToWorld(touch.Position), Node.Position.Z);
                }
                else if (touch.FingerId == _finger && touch.Phase == TouchPhase.Ended)
                {
                    _finger = null;
                    Events.Broadcast("DROPPED", Node.Name);
                }
            }
        }
    }

    private static Node AddPiece(TestGame game, string name, float x, float z)
    {
        var node = game.Add(name);
        node.LocalPosition = new Vector3(x, 0, z);
        node.AddComponent<BoxCollider2D>();
        node.AddComponent<Draggable>();
        return node;
    }

    [Fact]
    public void A_finger_lifts_the_nearest_piece_under_it_carries_it_and_drops_it()
    {
        var game = new TestGame();
        game.Add("camera").AddComponent<Camera>().Size = 3.6f;
        var behind = AddPiece(game, "behind", 0f, 1f);
        var front = AddPiece(game, "front", 0.3f, -1f);
        var dropped = new List<string>();
        game.Host.Events.AddListener<string>("DROPPED", dropped.Add);

        var input = game.Backend.Input;
        // The view is 7.2 units high on 720 pixels, so 100 pixels are one unit around (640, 360).
        // The press lands at (0.2, 0), over both pieces; the last move to (840, 260) is (2, 1).
        input.Press(2, new Vector2(660, 360));
        input.Move(2, new Vector2(760, 300));
        input.Move(2, new Vector2(840, 260));
        input.Release(2);
        // Four scripted changes of one finger take four frames; the fifth is spare.
        game.Step(5);

        Assert.Equal(["front"], dropped);
        Assert.Equal(new Vector3(2f, 1f, -1f), front.Position);
        Assert.Equal(new Vector3(0f, 0f, 1f), behind.Position);
    }

    [Fact]
    public void F11_switches_full_screen()
    {
        var game = new TestGame();
        game.Backend.Input.PressKey(Key.F11);
        game.Step();
        Assert.True(game.Backend.IsFullscreen);
    }
}
