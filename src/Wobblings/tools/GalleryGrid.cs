using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Tools;

/// <summary>Spreads its children over the camera's view in rows and columns, again whenever the window changes.</summary>
public sealed class GalleryGrid : Component
{
    public int Columns { get; set; } = 3;

    /// <summary>Space kept free at the top for the page title, in world units.</summary>
    public float TopMargin { get; set; } = 1.2f;

    public Camera? Camera { get; set; }

    /// <summary>Share of the view's width, from the left, left free for something else.</summary>
    public float LeftShare { get; set; }

    // Long formulas shrink to their cell rather than run into the next one.
    private float FitScale(Node cell, float width)
    {
        float widest = 0f;
        foreach (MathTextRenderer math in cell.GetComponentsInChildren<MathTextRenderer>())
        {
            widest = Math.Max(widest, math.MeasureWorld(Host.Math, Camera!.PixelsPerUnit).X);
        }
        return widest > width ? width / widest : 1f;
    }

    protected override void LateUpdate()
    {
        if (Camera == null)
        {
            return;
        }
        IReadOnlyList<Node> cells = Node.Children;
        int rows = Math.Max(1, (cells.Count + Columns - 1) / Columns);
        float left = -Camera.HalfWidth + Camera.HalfWidth * 2f * LeftShare;
        float width = Camera.HalfWidth * 2f * (1f - LeftShare);
        float height = Camera.Size * 2f - TopMargin;
        float cellWidth = width / Columns;
        float cellHeight = height / rows;
        for (int i = 0; i < cells.Count; i++)
        {
            int column = i % Columns;
            int row = i / Columns;
            float x = left + cellWidth * (column + 0.5f);
            float y = Camera.Size - TopMargin - cellHeight * (row + 0.5f);
            cells[i].LocalPosition = new Vector3(x, y, 0f);
            cells[i].LocalScale = Vector2.One * FitScale(cells[i], cellWidth * 0.92f);
        }
    }
}
