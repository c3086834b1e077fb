/*
 * Opens the game screen for each of five worlds with a picture loader that records the requested
 * paths, then compares them with the list GameViewScene prepares for that world's background. The
 * loader goes in through beforeOpen, because PlayScreen's constructor already loads the screen and
 * a later hook would miss the requests.
 */
using Wobblings.Core.Content;
using Wobblings.Engine.Backends.Headless;
using Wobblings.Engine.Sprites;
using Wobblings.Play;
using Wobblings.Presentation;

namespace Wobblings.Tests.Play;

/// <summary>The level menu makes the game screen's pictures ahead of time; the list it uses must be what the screen shows.</summary>
[Collection(GameStateCollection.Name)]
public sealed class OpeningPicturesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_prepared_pictures_are_the_ones_the_game_screen_opens_with(int world)
    {
        var asked = new HashSet<string>();
        using (new PlayScreen(world, 0, beforeOpen: () => SpriteManager.PictureLoader = path =>
               {
                   asked.Add(path);
                   return null;
               }))
        {
            IReadOnlyList<string> prepared = GameViewScene.PicturesFor(GameManager.CurrentCategory().Background);

            Assert.Contains(prepared[0], asked);
            // The check runs one way: the screen may ask for more than was prepared, but never
            // less.
            Assert.Subset(prepared.ToHashSet(), asked);
            var pictures = new GamePictures(new HeadlessBackend(1280, 720).Graphics, null);
            Assert.All(prepared, path => Assert.True(pictures.Library.Contains(path["Img/".Length..]), path + " is not a picture"));
        }
    }
}
