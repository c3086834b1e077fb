/*
 * Checks the keys on each update and loads the neighbouring page by number, or quits the host;
 * Gallery sets Page when it builds a scene's title.
 */
using Wobblings.Engine.Backends;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Tools;

/// <summary>Turns the gallery's pages with the arrow keys; Escape leaves.</summary>
public sealed class GalleryPager : Component
{
    public int Page { get; set; } = 1;

    protected override void Update()
    {
        if (Input.IsKeyPressed(Key.Right))
        {
            // On page 5 this asks for page 6, which PageScene clamps to 5, so the last page loads
            // again.
            Scenes.Load(Gallery.PageScene(Page + 1));
        }
        else if (Input.IsKeyPressed(Key.Left) && Page > 1)
        {
            Scenes.Load(Gallery.PageScene(Page - 1));
        }
        else if (Input.BackPressed)
        {
            Host.Quit();
        }
    }
}
