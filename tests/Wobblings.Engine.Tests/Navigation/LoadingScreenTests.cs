/*
 * Follows a loading overlay through its life: hidden at first, shown and hidden by broadcast
 * events, and replaced along with its scene. The text source is static, so it is set before the
 * game builds its first overlay and cleared at the end.
 */
using Wobblings.Engine.Navigation;

namespace Wobblings.Engine.Tests.Navigation;

[Collection(ProcessWideStateCollection.Name)]
public class LoadingScreenTests
{
    [Fact]
    public void The_overlay_starts_hidden_with_the_games_text_follows_the_events_and_goes_with_its_scene()
    {
        LoadingScreen.TextSource = () => "Lädt…";
        try
        {
            var game = new NavigationGame();
            game.Step();
            LoadingScreen overlay = game.Overlay;
            Assert.False(overlay.IsShown);
            Assert.Equal("Lädt…", overlay.LoadingText!.Text);

            game.Host.Events.Broadcast(SceneHierarchyManager.ShowLoadingScreenEvent);
            Assert.True(overlay.IsShown);
            game.Host.Events.Broadcast(SceneHierarchyManager.HideLoadingScreenEvent);
            Assert.False(overlay.IsShown);

            SceneHierarchyManager.PushScene("LevelsMenu");
            game.Step(2);
            Assert.NotSame(overlay, game.Overlay);
            Assert.False(game.Overlay.IsShown);
            // Both scenes registered an overlay, so a count of 1 proves that the old one took its
            // listener away.
            Assert.Equal(1, game.Host.Events.ListenerCount(SceneHierarchyManager.HideLoadingScreenEvent));

            // The level menu adds a button after its overlay; shown, the overlay comes to the front.
            LoadingScreen menuOverlay = game.Overlay;
            Assert.NotSame(menuOverlay.Node, menuOverlay.Node.Parent!.Children[^1]);
            game.Host.Events.Broadcast(SceneHierarchyManager.ShowLoadingScreenEvent);
            // Being the last child puts the overlay in front of its siblings, including the button
            // added after it.
            Assert.Same(menuOverlay.Node, menuOverlay.Node.Parent.Children[^1]);
        }
        finally
        {
            LoadingScreen.TextSource = null;
        }
    }
}
