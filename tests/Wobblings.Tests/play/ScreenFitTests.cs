/*
 * Checks how the game screen adapts to the window's shape, first through the camera size alone and
 * then on a running PlayScreen whose headless graphics are resized. After a resize the screen
 * needs steps before its rows are read, because the new layout is applied while frames run.
 * Characters are compared with their own startPos, the place in the start row they return to.
 */
using System.Numerics;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.SceneGraph;
using Wobblings.Play;
using Wobblings.Presentation;

namespace Wobblings.Tests.Play;

[Collection(GameStateCollection.Name)]
public sealed class ScreenFitTests
{
    /// <summary>
    /// The three widest shapes all give 7, the lower bound; narrower ones need a larger view, up to
    /// 11.35 for a square window.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 8.52f)]
    [InlineData(1280, 720, 7f)]
    [InlineData(1440, 900, 7.25f)]
    [InlineData(2000, 1000, 7f)]
    [InlineData(2520, 1080, 7f)]
    [InlineData(1000, 1000, 11.35f)]
    public void The_camera_follows_the_aspect_formula_but_keeps_the_board_and_stacks_in_view(int width, int height, float size) =>
        Assert.Equal(size, ScreenManager.CameraSize(width, height), 2);

    [Fact]
    public void A_resized_window_refits_the_rows_and_the_start_row_returns_to_its_new_place()
    {
        using var screen = new PlayScreen();
        screen.Play(new Puzzle(0, [1], [1], [2f, 2f]));
        float startY = screen.Character(0).GetComponent<PlaceableObject>()!.startPos.Y;
        screen.Backend.Graphics.Resize(1024, 768);
        screen.Host.Step(2);
        Assert.Equal(8.52f, screen.Camera.Size, 2);
        float moved = screen.Character(0).GetComponent<PlaceableObject>()!.startPos.Y;
        // At size 8.52 the row lies at -(8.52 - 1.3) = -7.22, and the teeter 6.5 above it at
        // -0.72.
        Assert.Equal(-(8.52f - 1.3f), moved, 2);
        Assert.Equal(startY - (8.52f - ScreenManager.MIN_SIZE), moved, 2);
        Assert.Equal(moved, screen.Character(0).Position.Y, 2);
        Assert.Equal(moved + 6.5f, screen.Host.Scenes.Current!.Find("Teeter")!.Position.Y, 2);
    }

    [Fact]
    public void A_creature_sent_back_to_the_start_row_follows_the_row_after_a_resize_like_the_others()
    {
        using var screen = new PlayScreen();
        // The negative distance makes the left seat at 2 electrified, so each weight gets its own
        // history: 2 is dragged back by hand, 3 is thrown off its seat, and 5 never leaves the
        // row.
        screen.Play(new Puzzle(0, [1, -2], [1], [2f, 3f, 5f]));
        Node dragBack = screen.CharacterWeighing(2f);
        Node electrified = screen.CharacterWeighing(3f);
        Node neverMoved = screen.CharacterWeighing(5f);
        screen.Drop(dragBack, screen.Left[0]);
        screen.Drag(dragBack, new Vector2(0f, -4.5f));
        screen.Drop(electrified, screen.Left[1]);
        screen.StepUntil(() => electrified.GetComponent<PlaceableObject>()!.currentPlaceHolder == null);
        // Losing its seat is only the start of the way back; these frames let the creature reach
        // the row before the resizing begins.
        screen.Host.Step(30);
        // The last size is the opening one, so an offset that piled up over the resizes would show
        // there.
        foreach ((int width, int height) in new[] { (1024, 768), (2520, 1080), (1280, 720) })
        {
            screen.Backend.Graphics.Resize(width, height);
            screen.Host.Step(2);
            foreach (Node creature in new[] { dragBack, electrified, neverMoved })
            {
                PlaceableObject placeable = creature.GetComponent<PlaceableObject>()!;
                Assert.Equal(placeable.startPos.Y, creature.Position.Y, 3);
                Assert.Equal(placeable.startPos.X, creature.Position.X, 3);
                Assert.Equal(1f, creature.WorldScale.X, 3);
            }
        }
    }
}
