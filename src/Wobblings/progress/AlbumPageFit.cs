using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>Lays an album page out as two rows of five on a wide screen and as four rows of larger stickers on a tall one.</summary>
public sealed class AlbumPageFit : Component
{
    public Canvas canvas = null!;
    public GridLayoutGroup grid = null!;

    private bool? _tall;

    protected override void EarlyUpdate()
    {
        Vector2 size = canvas.CanvasSize;
        bool tall = size.Y > size.X;
        if (_tall == tall)
        {
            return;
        }
        _tall = tall;
        float cell = tall ? 380f : 250f;
        int columns = tall ? 3 : 5;
        int rows = (BadgesController.STICKERS_PER_PAGE + columns - 1) / columns;
        grid.ConstraintCount = columns;
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = new Vector2(36f, 60f);
        UiFactory.RectOf(Node).SizeDelta = new Vector2(columns * cell + (columns - 1) * 36f, rows * (cell + 60f));
    }
}
