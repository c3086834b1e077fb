using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Play;

/// <summary>
/// Sizes the expressions under the scale (their node, with the sign): at their set size, grown where their smallest
/// digits would fall below the readable height, and shrunk only where the window leaves no room for that. Where the
/// readable size does not fit at the node's own place, the node moves: sideways, so that a long side may use the room
/// a short one leaves, and up over the stand (never above <see cref="highestTop"/>), so that two lines keep clear of
/// the start row. Lays their panel around them.
/// </summary>
public sealed class ExpressionsFit : Component
{
    /// <summary>World units kept free at each window edge.</summary>
    public const float MARGIN = 0.4f;

    /// <summary>Room between the texts and the panel's edge, in the expressions' own units.</summary>
    public const float PANEL_PADDING = 0.18f;

    public MathTextRenderer? left;
    public MathTextRenderer? right;
    public TextRenderer? sign;

    /// <summary>The panel behind the texts, on a node of its own under this one; it fades with the texts.</summary>
    public PanelRenderer? panel;

    /// <summary>The strip of the start row, which the texts and their panel must stay above.</summary>
    public TiledSpriteRenderer? startRowStrip;

    /// <summary>The least height of the smallest digits, as a share of the window's reading height.</summary>
    public float minDigitShare;

    /// <summary>
    /// The highest the panel's top may rise under the board's middle, in the parent's units: below the board and its
    /// distance labels.
    /// </summary>
    public float highestTop = float.MaxValue;

    /// <summary>How much lower the board's labels can hang for each unit out from the middle, when the board tilts fully.</summary>
    public float boardSlope;

    public float Scale { get; private set; } = 1f;

    private Vector2? _home;

    // What the sides were given to show, and what this wrote in their place (a total moved onto the terms' line).
    private readonly string[] _given = ["", ""];
    private readonly string?[] _written = [null, null];

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (Host.MainCamera is not { } camera || camera.PixelsPerUnit <= 0f)
        {
            return;
        }
        MathTextRenderer?[] sides = [left, right];
        for (int i = 0; i < sides.Length; i++)
        {
            if (sides[i] is { } text && text.Markup != _written[i])
            {
                _given[i] = text.Markup;
                _written[i] = null;
            }
        }
        Show(sides, oneLine: false);
        Placement placement = Place(camera);
        // Two lines too tall to stand readable between the board and the start row: the totals follow their terms.
        if (placement.Scale < placement.Legible * 0.999f && Show(sides, oneLine: true))
        {
            Placement inline = Place(camera);
            if (inline.Scale / inline.Legible > placement.Scale / placement.Legible)
            {
                placement = inline;
            }
            else
            {
                Show(sides, oneLine: false);
            }
        }
        Scale = placement.Scale;
        Node.LocalPosition = new Vector3(placement.At, Node.LocalPosition.Z);
        Node.LocalScale = new Vector2(Scale);
        FitPanel(camera);
    }

    // Writes each side as given or with its total on the terms' line; false when no side has a total to move.
    private bool Show(MathTextRenderer?[] sides, bool oneLine)
    {
        bool moved = false;
        for (int i = 0; i < sides.Length; i++)
        {
            if (sides[i] is not { } text)
            {
                continue;
            }
            string? inline = oneLine ? Play.Scale.ResultOnOneLine(_given[i]) : null;
            moved |= inline != null;
            text.Markup = inline ?? _given[i];
            _written[i] = inline;
        }
        return moved;
    }

    private readonly record struct Placement(float Scale, float Legible, Vector2 At);

    // The scale and the place of the node for the texts as they are written now.
    private Placement Place(Camera camera)
    {
        Vector2 home = _home ??= new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        Vector2 parent = Node.Parent is { } up ? new Vector2(up.Position.X, up.Position.Y) : Vector2.Zero;
        float legible = MathF.Max(LegibleScale(left, camera), LegibleScale(right, camera));
        float wanted = MathF.Max(1f, legible);

        // Sideways: the room left and right of the node's home, shared by the two sides as their lengths ask.
        (float reachLeft, float reachRight) = Reaches(camera);
        float homeX = parent.X + home.X;
        float roomLeft = homeX - (camera.Node.Position.X - camera.HalfWidth) - MARGIN;
        float roomRight = camera.Node.Position.X + camera.HalfWidth - homeX - MARGIN;
        float widest = reachLeft + reachRight > 0f && roomLeft + roomRight > 0f ? (roomLeft + roomRight) / (reachLeft + reachRight) : float.MaxValue;

        // Upwards: as far as the texts need to stand their wanted size above the start row, no higher than allowed.
        float hanging = Hanging(camera);
        float bottom = StartRowTop();
        float homeY = parent.Y + home.Y;
        float raised = homeY;
        if (hanging > 0f && bottom > float.MinValue)
        {
            float needed = bottom + wanted * (hanging + PANEL_PADDING);
            // The panel's edge farthest from the board's middle, at the wanted size and after its sideways move.
            float farthest = MathF.Max(reachLeft, reachRight) * wanted + MathF.Abs(Shift(reachLeft, reachRight, roomLeft, roomRight, wanted))
                + MathF.Abs(homeX - parent.X) + PANEL_PADDING * wanted;
            float ceiling = parent.Y + highestTop - boardSlope * farthest - wanted * PANEL_PADDING;
            raised = MathF.Max(homeY, MathF.Min(needed, MathF.Max(homeY, ceiling)));
        }
        float tallest = hanging > 0f && raised > bottom ? (raised - bottom) / (hanging + PANEL_PADDING) : float.MaxValue;

        float largest = MathF.Min(widest, tallest);
        float scale = MathF.Min(MathF.Max(MathF.Min(1f, largest), legible), largest);
        float shift = Shift(reachLeft, reachRight, roomLeft, roomRight, scale);
        return new Placement(scale, MathF.Max(legible, 0.0001f), new Vector2(home.X + shift, home.Y + (raised - homeY)));
    }

    // How far the node moves sideways so that the side reaching past the window's room comes back into it.
    private static float Shift(float reachLeft, float reachRight, float roomLeft, float roomRight, float scale) =>
        reachLeft * scale > roomLeft ? reachLeft * scale - roomLeft
        : reachRight * scale > roomRight ? roomRight - reachRight * scale
        : 0f;

    // The top of the start row's strip, which the texts and their panel stay above; the lowest value when there is none.
    private float StartRowTop() =>
        startRowStrip == null ? float.MinValue : startRowStrip.Node.Position.Y + startRowStrip.Size.Y * startRowStrip.Node.WorldScale.Y;

    // How far the texts hang below the node, in its own units.
    private float Hanging(Camera camera)
    {
        float height = 0f;
        foreach (MathTextRenderer? text in new[] { left, right })
        {
            if (text != null && text.Markup.Length > 0)
            {
                height = MathF.Max(height, text.MeasureWorld(Host.Math, camera.PixelsPerUnit).Y * text.Pivot.Y - text.Node.LocalPosition.Y);
            }
        }
        return height;
    }

    // How far the texts reach left and right of the node's centre, in its own units; a bounce's growth is left to show.
    private (float Left, float Right) Reaches(Camera camera)
    {
        float reachLeft = 0f, reachRight = 0f;
        foreach (MathTextRenderer? text in new[] { left, right })
        {
            if (text == null || text.Markup.Length == 0)
            {
                continue;
            }
            float width = text.MeasureWorld(Host.Math, camera.PixelsPerUnit).X;
            float x = text.Node.LocalPosition.X;
            reachLeft = MathF.Max(reachLeft, width * text.Pivot.X - x);
            reachRight = MathF.Max(reachRight, x + width * (1f - text.Pivot.X));
        }
        return (reachLeft, reachRight);
    }

    /// <summary>The scale at which the text's smallest digits stand as tall as they must; 0 when that does not apply.</summary>
    private float LegibleScale(MathTextRenderer? text, Camera camera)
    {
        if (text == null || text.Markup.Length == 0 || minDigitShare <= 0f)
        {
            return 0f;
        }
        float digits = Host.Math.Layout(text.Markup, text.Size * camera.PixelsPerUnit).SmallestDigitHeight(Host.Math.Metrics);
        return digits > 0f ? minDigitShare * MathTextRenderer.ReadingHeight(Host.Backend.Graphics.Width, Host.Backend.Graphics.Height) / digits : 0f;
    }

    private void FitPanel(Camera camera)
    {
        if (panel == null)
        {
            return;
        }
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MathTextRenderer? text in new[] { left, right })
        {
            if (text == null || text.Markup.Length == 0)
            {
                continue;
            }
            Vector2 size = text.MeasureWorld(Host.Math, camera.PixelsPerUnit);
            Vector2 at = new(text.Node.LocalPosition.X, text.Node.LocalPosition.Y);
            Vector2 corner = at - size * text.Pivot;
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner + size);
        }
        if (sign is { Text.Length: > 0 })
        {
            Vector2 half = new(sign.Size / 2f);
            Vector2 at = new(sign.Node.LocalPosition.X, sign.Node.LocalPosition.Y);
            min = Vector2.Min(min, at - half);
            max = Vector2.Max(max, at + half);
        }
        if (min.X > max.X)
        {
            panel.Size = Vector2.Zero;
            return;
        }
        Vector2 padding = new(PANEL_PADDING);
        panel.Size = max - min + padding * 2f;
        panel.Pivot = Vector2.Zero;
        panel.Node.LocalPosition = new Vector3(min - padding, panel.Node.LocalPosition.Z);
        panel.Node.Alpha = left?.Color.Alpha ?? 1f;
    }
}
