using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>
/// Lays an album page out as two rows of five on a wide window and five rows of two on a tall one, with stickers as
/// large as the room between the title and the page-turning buttons allows.
/// </summary>
public sealed class AlbumPageFit : Component
{
    /// <summary>Room kept above the page for the title, below it, and at each side for the page-turning buttons.</summary>
    public const float TOP = 250f, BOTTOM = 80f, SIDE = 230f;

    public const float MAX_CELL = 420f;
    public static readonly Vector2 Spacing = new(36f, 50f);

    public Canvas canvas = null!;
    public GridLayoutGroup grid = null!;

    private Vector2 _size = -Vector2.One;

    protected override void EarlyUpdate()
    {
        Vector2 size = canvas.CanvasSize;
        if (size == _size)
        {
            return;
        }
        _size = size;
        int columns = size.Y > size.X ? 2 : 5;
        int rows = (BadgesController.STICKERS_PER_PAGE + columns - 1) / columns;
        float width = size.X - 2f * SIDE - (columns - 1) * Spacing.X;
        float height = size.Y - TOP - BOTTOM - (rows - 1) * Spacing.Y;
        float cell = MathF.Min(MAX_CELL, MathF.Min(width / columns, height / rows));
        grid.ConstraintCount = columns;
        grid.CellSize = new Vector2(cell, cell);
        grid.Spacing = Spacing;
        RectTransform page = UiFactory.RectOf(Node);
        page.SizeDelta = new Vector2(columns * cell + (columns - 1) * Spacing.X, rows * cell + (rows - 1) * Spacing.Y);
        page.AnchoredPosition = new Vector2(0f, (BOTTOM - TOP) / 2f);
    }
}
