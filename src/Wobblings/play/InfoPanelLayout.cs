using System.Numerics;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;

namespace Wobblings.Play;

/// <summary>
/// Lays the information panel out in the room between the buttons and the window's right edge: its groups (level
/// and stars, moves, goals) side by side when they fit, else wrapped onto more lines where the window is tall
/// enough to spare them, and shrunk as a whole when even that is too wide. Texts keep their natural width, so a
/// longer language moves the pieces apart instead of running them into each other.
/// </summary>
public sealed class InfoPanelLayout : Component
{
    public const float LINE_HEIGHT = 84f;
    public const float GROUP_GAP = 56f;

    /// <summary>Canvas height over width from which a second line, and a third, may be used: 4:3 and taller, portrait.</summary>
    public const float TWO_LINES_ASPECT = 0.7f;
    public const float THREE_LINES_ASPECT = 1f;

    /// <summary>The room: a rectangle stretched along the top of the screen.</summary>
    public RectTransform panel = null!;

    /// <summary>Holds the pieces; scaled as a whole when they do not fit.</summary>
    public RectTransform content = null!;

    private readonly List<List<Piece>> _groups = [];

    public int Lines { get; private set; } = 1;

    public float Scale { get; private set; } = 1f;

    /// <summary>Starts the next group of pieces, which stays on one line.</summary>
    public void BeginGroup() => _groups.Add([]);

    /// <summary>A piece of the current group: a text measured each time, at least <paramref name="minWidth"/> wide.</summary>
    public void Add(Label text, float gapBefore, float minWidth = 0f) => _groups[^1].Add(new Piece(text.RectTransform, text, minWidth, gapBefore));

    /// <summary>A piece of fixed width (a star).</summary>
    public void Add(RectTransform rect, float width, float gapBefore) => _groups[^1].Add(new Piece(rect, null, width, gapBefore));

    protected override void Start() => Arrange();

    protected override void LateUpdate() => Arrange();

    public void Arrange()
    {
        float room = panel.Size.X;
        if (room <= 0f || _groups.Count == 0 || Canvas.Of(Node) is not { } canvas)
        {
            return;
        }
        Vector2 canvasSize = canvas.CanvasSize;
        float aspect = canvasSize.X > 0f ? canvasSize.Y / canvasSize.X : 0f;
        int maxLines = Math.Min(_groups.Count, aspect >= THREE_LINES_ASPECT ? 3 : aspect >= TWO_LINES_ASPECT ? 2 : 1);
        float[] widths = _groups.Select(GroupWidth).ToArray();
        List<List<int>> best = [Enumerable.Range(0, widths.Length).ToList()];
        float bestScale = 0f;
        for (int lines = 1; lines <= maxLines && bestScale < 1f; lines++)
        {
            foreach (List<List<int>> split in Splits(widths.Length, lines))
            {
                float scale = MathF.Min(1f, room / split.Max(line => LineWidth(line, widths)));
                if (scale > bestScale + 0.001f)
                {
                    (best, bestScale) = (split, scale);
                }
            }
        }
        Lines = best.Count;
        Scale = bestScale;
        float contentWidth = room / bestScale;
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(contentWidth, Lines * LINE_HEIGHT);
        content.Node.LocalScale = new Vector2(bestScale);
        for (int line = 0; line < best.Count; line++)
        {
            // A lone line spreads its groups over the room: the first one stays left, the last one ends at the edge.
            List<int> groups = best[line];
            float spare = contentWidth - LineWidth(groups, widths);
            float gap = Lines == 1 && groups.Count > 1 ? GROUP_GAP + spare / (groups.Count - 1) : GROUP_GAP;
            float x = 0f;
            foreach (int group in groups)
            {
                Place(_groups[group], x, -(line + 0.5f) * LINE_HEIGHT);
                x += widths[group] + gap;
            }
        }
    }

    private static void Place(List<Piece> group, float left, float centreY)
    {
        float x = left;
        for (int i = 0; i < group.Count; i++)
        {
            Piece piece = group[i];
            x += i == 0 ? 0f : piece.GapBefore;
            float width = piece.Width;
            RectTransform rect = piece.Rect;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = new Vector2(width, piece.Text != null ? LINE_HEIGHT : rect.SizeDelta.Y);
            rect.AnchoredPosition = new Vector2(x + width / 2f, centreY);
            x += width;
        }
    }

    private static float GroupWidth(List<Piece> group) => group.Select((piece, i) => piece.Width + (i == 0 ? 0f : piece.GapBefore)).Sum();

    private static float LineWidth(List<int> groups, float[] widths) => groups.Sum(group => widths[group]) + GROUP_GAP * (groups.Count - 1);

    // Every way of putting the groups, in order, on this many lines.
    private static IEnumerable<List<List<int>>> Splits(int count, int lines)
    {
        if (lines == 1)
        {
            yield return [Enumerable.Range(0, count).ToList()];
            yield break;
        }
        for (int first = 1; first <= count - lines + 1; first++)
        {
            foreach (List<List<int>> rest in Splits(count - first, lines - 1))
            {
                yield return [Enumerable.Range(0, first).ToList(), .. rest.Select(line => line.Select(group => group + first).ToList())];
            }
        }
    }

    private sealed record Piece(RectTransform Rect, Label? Text, float MinWidth, float GapBefore)
    {
        public float Width => Text != null ? MathF.Max(MinWidth, Text.PreferredWidth) : MinWidth;
    }
}
