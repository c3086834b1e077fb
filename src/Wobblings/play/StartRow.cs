using System.Numerics;
using Wobblings.Core.Numbers;
using Wobblings.Core.Puzzles;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// The row of a puzzle's characters under the board: made in the puzzle's weight order and centred on its container;
/// a character shrinks to its board size once it leaves the interface strip.
/// </summary>
public static class StartRow
{
    /// <summary>Adds the puzzle's characters to <paramref name="row"/>, <paramref name="spacing"/> apart; an unknown shows as a ghost named by its variable.</summary>
    public static void Create(Puzzle puzzle, FigureMaker figures, Node? container, float spacing, float baseY, List<Node> row)
    {
        int n = puzzle.Weights.Count;
        for (int i = 0; i < n; i++)
        {
            AbstractWeight weight = puzzle.Weights[i];
            string? ghostLabel = weight is not FunctionWeight && weight.GetWeightNumber() is Polynomial unknown ? unknown.GetVariable() : null;
            Node character = figures.Create(weight, ghostLabel);
            character.LocalPosition = new Vector3(spacing * (1 - n) * 0.5f + spacing * i, baseY, 0f);
            container?.AddChild(character);
            row.Add(character);
        }
    }

    /// <summary>The row moved with the screen's fit: every character's start place moves with it.</summary>
    public static void Shift(IEnumerable<Node> row, Vector2 moved)
    {
        foreach (Node character in row)
        {
            if (character.GetComponent<PlaceableObject>() is { } placeable)
            {
                placeable.startPos += new Vector3(moved, 0f);
            }
        }
    }

    /// <summary>Full size inside the interface strip, board size anywhere else.</summary>
    public static void FitScales(IEnumerable<Node> row, TiledSpriteRenderer? interfaceArea)
    {
        Rect baseArea = Bounds(interfaceArea);
        foreach (Node character in row)
        {
            if (character.IsDestroyed || character.GetComponent<PlaceableObject>() is not { } placeable
                || placeable.scaleWhileNotInBaseArea == 1f)
            {
                continue;
            }
            Vector3 position = character.Position;
            bool inBase = baseArea.Contains(new Vector2(position.X, position.Y));
            character.LocalScale = new Vector2(inBase ? 1f : placeable.scaleWhileNotInBaseArea);
        }
    }

    private static Rect Bounds(TiledSpriteRenderer? interfaceArea)
    {
        if (interfaceArea == null)
        {
            return new Rect(0, 0, 0, 0);
        }
        Vector2 size = interfaceArea.Size * interfaceArea.Node.WorldScale;
        Vector3 position = interfaceArea.Node.Position;
        return new Rect(position.X - interfaceArea.Pivot.X * size.X, position.Y - interfaceArea.Pivot.Y * size.Y, size.X, size.Y);
    }
}
