using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Progress;

/// <summary>
/// Gives the balanced-characters list as many columns as the window's width holds, so a wide window shows more of
/// the hundred at once instead of two empty margins.
/// </summary>
public sealed class BalancedListFit : Component
{
    public const int MIN_COLUMNS = 5;
    public const float SIDE_MARGIN = 110f;

    public Canvas canvas = null!;
    public GridLayoutGroup grid = null!;
    public RectTransform column = null!;

    private float _width = -1f;

    protected override void EarlyUpdate()
    {
        float width = canvas.CanvasSize.X;
        if (width == _width)
        {
            return;
        }
        _width = width;
        float step = grid.CellSize.X + grid.Spacing.X;
        int columns = Math.Max(MIN_COLUMNS, (int)((width - 2f * SIDE_MARGIN + grid.Spacing.X) / step));
        grid.ConstraintCount = columns;
        column.SizeDelta = new Vector2(columns * step - grid.Spacing.X + grid.Padding.Horizontal, column.SizeDelta.Y);
    }
}
