using System.Globalization;
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// Checks what a player sees of a scene's canvases: texts that do not fit their rectangles (cut, overflowing, a
/// broken word, shrunk by best fit below a readable size), controls and texts partly outside the window, and
/// sibling controls, scroll views or texts on top of each other. What is not to be seen gives no finding: inactive or fully
/// transparent nodes, disabled graphics, the contents of a panel parked wholly outside the window (a slide-in menu)
/// and what a <see cref="RectMask"/> clips (a scroll view's content). A text or control alone outside the window is a finding.
/// </summary>
public static class LayoutAudit
{
    /// <summary>Text lines shrunk below this many window pixels are reported as too small.</summary>
    public const float READABLE_PIXELS = 14f;

    // Less than this in window pixels is rounding, not a fault.
    private const float TOLERANCE = 1.5f;

    private const int SNIPPET_LENGTH = 40;

    // The signs that join the two halves of a sum.
    private const string SumSigns = "+−×·÷:=";

    /// <summary>The findings on every active canvas of the scenes, in tree order.</summary>
    public static List<LayoutFinding> Check(IEnumerable<Scene> scenes, float readablePixels = READABLE_PIXELS)
    {
        var findings = new List<LayoutFinding>();
        foreach (Scene scene in scenes)
        {
            foreach (Canvas canvas in scene.Nodes.Select(node => node.GetComponent<Canvas>()).OfType<Canvas>())
            {
                if (canvas.IsActiveAndEnabled && canvas.Node.ActiveInHierarchy && canvas.Node.Host is { } host)
                {
                    canvas.EnsureLayout();
                    var window = new Rect(0f, 0f, host.Backend.Graphics.Width, host.Backend.Graphics.Height);
                    Walk(canvas.Node, window, window, clipped: false, readablePixels, findings);
                }
            }
        }
        return findings;
    }

    private static void Walk(Node node, Rect window, Rect visible, bool clipped, float readablePixels, List<LayoutFinding> findings)
    {
        RectTransform? rect = node.GetComponent<RectTransform>();
        if (rect != null && IsShown(node))
        {
            if (node.GetComponent<Label>() is { } label && HasVisibleText(label))
            {
                CheckText(label, window, visible, clipped, readablePixels, findings);
            }
            else if (IsControl(node) && !clipped)
            {
                CheckInWindow(node, rect.ScreenRect, window, findings);
            }
        }
        CheckSiblings(node, visible, window, findings);
        if (rect != null && node.GetComponent<RectMask>() is { IsActiveAndEnabled: true })
        {
            visible = Intersection(visible, rect.ScreenRect) ?? new Rect(0f, 0f, 0f, 0f);
            clipped = true;
        }
        foreach (Node child in node.Children)
        {
            if (child.Active && !child.IsDestroyed && child.GetComponent<Canvas>() == null)
            {
                Walk(child, window, visible, clipped, readablePixels, findings);
            }
        }
    }

    private static void CheckText(Label label, Rect window, Rect visible, bool clipped, float readablePixels, List<LayoutFinding> findings)
    {
        Rect text = TextScreenRect(label);
        // Clipped away by a mask it is not to be seen; pushed wholly out of the window it is lost, unless its panel is parked.
        if (Intersection(text, visible) == null)
        {
            if (!clipped)
            {
                CheckInWindow(label.Node, text, window, findings);
            }
            return;
        }
        string path = PathOf(label.Node);
        string quoted = Quote(label.Text);
        Vector2 box = label.RectTransform.Size;
        Vector2 laidOut = label.LaidOutSize;
        float pixelsPerUnit = MathF.Abs(label.Node.WorldScale.Y);
        if (label.IsTruncated)
        {
            findings.Add(new LayoutFinding(LayoutProblem.TextCut, path, $"{quoted} cut to \"{string.Join(" / ", label.Lines)}\" in {Size(box)}"));
        }
        else if ((laidOut.X - box.X) * pixelsPerUnit > TOLERANCE || (laidOut.Y - box.Y) * pixelsPerUnit > TOLERANCE)
        {
            findings.Add(new LayoutFinding(LayoutProblem.TextOverflows, path, $"{quoted} needs {Size(laidOut)}, box {Size(box)}"));
        }
        if (SplitsASum(label.Lines))
        {
            findings.Add(new LayoutFinding(LayoutProblem.SumBroken, path, $"{quoted} laid out as \"{string.Join(" / ", label.Lines)}\""));
        }
        if (label.BreaksWord)
        {
            findings.Add(new LayoutFinding(LayoutProblem.WordBroken, path, $"{quoted} laid out as \"{string.Join(" / ", label.Lines)}\""));
        }
        float pixels = label.FittedFontSize * pixelsPerUnit;
        if (label.BestFit && pixels < readablePixels)
        {
            findings.Add(new LayoutFinding(LayoutProblem.TextTooSmall, path,
                string.Create(CultureInfo.InvariantCulture, $"{quoted} shrunk to {pixels:0.#} px (set {label.FontSize * pixelsPerUnit:0.#} px)")));
        }
        if (!clipped)
        {
            CheckInWindow(label.Node, text, window, findings);
        }
    }

    private static void CheckInWindow(Node node, Rect screen, Rect window, List<LayoutFinding> findings)
    {
        if (Intersection(screen, window) == null)
        {
            if (!InParkedPanel(node, window))
            {
                findings.Add(new LayoutFinding(LayoutProblem.OutsideWindow, PathOf(node),
                    $"{Describe(node)} at {Bounds(screen)} lies wholly outside the window of {Bounds(window)}"));
            }
            return;
        }
        float left = window.X - screen.X, top = window.Y - screen.Y, right = screen.Right - window.Right, bottom = screen.Bottom - window.Bottom;
        if (MathF.Max(MathF.Max(left, right), MathF.Max(top, bottom)) > TOLERANCE)
        {
            findings.Add(new LayoutFinding(LayoutProblem.OutsideWindow, PathOf(node), $"{Describe(node)} at {Bounds(screen)} in a window of {Bounds(window)}"));
        }
    }

    // Controls and texts side by side in one parent must not cover each other; a caption laid over its button is fine.
    private static void CheckSiblings(Node parent, Rect visible, Rect window, List<LayoutFinding> findings)
    {
        var solid = new List<(Node Node, Rect Screen, bool IsText)>();
        foreach (Node child in parent.Children)
        {
            if (!child.Active || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } rect || !IsShown(child))
            {
                continue;
            }
            Rect? screen = child.GetComponent<Label>() is { } label
                ? HasVisibleText(label) ? TextScreenRect(label) : null
                : IsControl(child) ? rect.ScreenRect : null;
            // A control over the whole window is a modal backdrop: what it covers is meant to be covered.
            if (screen is { } shown && Intersection(shown, visible) != null && !Contains(shown, window))
            {
                solid.Add((child, shown, child.GetComponent<Label>() != null));
            }
        }
        for (int i = 0; i < solid.Count; i++)
        {
            for (int j = i + 1; j < solid.Count; j++)
            {
                (Node a, Rect ra, bool aText) = solid[i];
                (Node b, Rect rb, bool bText) = solid[j];
                if (Intersection(ra, rb) is not { } overlap || overlap.Width <= TOLERANCE || overlap.Height <= TOLERANCE)
                {
                    continue;
                }
                if ((aText && !bText && Contains(rb, ra)) || (bText && !aText && Contains(ra, rb)))
                {
                    continue;
                }
                findings.Add(new LayoutFinding(LayoutProblem.Overlap, PathOf(a),
                    $"{Describe(a)} at {Bounds(ra)} covers {Describe(b)} \"{b.Name}\" at {Bounds(rb)} by {Size(overlap.Size)} px"));
            }
        }
    }

    // A sign standing alone at the end of one line or the start of the next: "2 +" / "1".
    private static bool SplitsASum(IReadOnlyList<string> lines)
    {
        static bool IsSign(string word) => word.Length == 1 && SumSigns.Contains(word[0]);
        for (int i = 0; i + 1 < lines.Count; i++)
        {
            string[] end = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string[] start = lines[i + 1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if ((end.Length > 0 && IsSign(end[^1])) || (start.Length > 0 && IsSign(start[0])))
            {
                return true;
            }
        }
        return false;
    }

    // A panel slid out of the window takes its contents with it: some rectangle above the node lies outside too.
    private static bool InParkedPanel(Node node, Rect window)
    {
        for (Node? at = node.Parent; at != null && at.GetComponent<Canvas>() == null; at = at.Parent)
        {
            if (at.GetComponent<RectTransform>() is { } rect)
            {
                Rect screen = rect.ScreenRect;
                bool outside = screen.Width > 0f && screen.Height > 0f
                    ? Intersection(screen, window) == null
                    : !window.Contains(screen.Center);
                if (outside)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool IsShown(Node node) => node.ActiveInHierarchy && !node.IsDestroyed && node.WorldAlpha > 0.01f;

    private static bool IsControl(Node node) =>
        node.GetComponent<Button>() != null || node.GetComponent<Toggle>() != null || node.GetComponent<ScrollView>() != null
        || node.GetComponent<TextInput>() is { IsActiveAndEnabled: true };

    private static bool HasVisibleText(Label label) =>
        label.IsActiveAndEnabled && label.Color.A > 0 && !string.IsNullOrWhiteSpace(label.Text);

    /// <summary>Where the text itself is drawn, in window pixels: the laid-out size placed in the rectangle by the alignment.</summary>
    private static Rect TextScreenRect(Label label)
    {
        Rect box = label.RectTransform.ScreenRect;
        Vector2 own = label.RectTransform.Size;
        Vector2 laidOut = label.LaidOutSize;
        float scaleX = own.X > 0f ? box.Width / own.X : MathF.Abs(label.Node.WorldScale.X);
        float scaleY = own.Y > 0f ? box.Height / own.Y : MathF.Abs(label.Node.WorldScale.Y);
        float width = laidOut.X * scaleX, height = laidOut.Y * scaleY;
        return new Rect(box.X + (box.Width - width) * label.Alignment.Horizontal(), box.Y + (box.Height - height) * label.Alignment.FromTop(),
            width, height);
    }

    private static Rect? Intersection(Rect a, Rect b)
    {
        float left = MathF.Max(a.X, b.X), top = MathF.Max(a.Y, b.Y);
        float right = MathF.Min(a.Right, b.Right), bottom = MathF.Min(a.Bottom, b.Bottom);
        return right > left && bottom > top ? new Rect(left, top, right - left, bottom - top) : null;
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - TOLERANCE && inner.Y >= outer.Y - TOLERANCE && inner.Right <= outer.Right + TOLERANCE && inner.Bottom <= outer.Bottom + TOLERANCE;

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (Node? at = node; at?.Parent != null; at = at.Parent)
        {
            names.Add(at.Name);
        }
        names.Reverse();
        return string.Join('/', names);
    }

    private static string Describe(Node node) => node.GetComponent<Label>() is { } label ? "text " + Quote(label.Text)
        : node.GetComponent<Button>() != null ? "button"
        : node.GetComponent<Toggle>() != null ? "toggle"
        : node.GetComponent<ScrollView>() != null ? "scroll view"
        : "text field";

    private static string Quote(string text)
    {
        string flat = text.ReplaceLineEndings(" ");
        return "\"" + (flat.Length > SNIPPET_LENGTH ? flat[..SNIPPET_LENGTH] + "…" : flat) + "\"";
    }

    private static string Size(Vector2 size) => string.Create(CultureInfo.InvariantCulture, $"{size.X:0}×{size.Y:0}");

    private static string Bounds(Rect rect) =>
        string.Create(CultureInfo.InvariantCulture, $"({rect.X:0},{rect.Y:0} {rect.Width:0}×{rect.Height:0})");
}
