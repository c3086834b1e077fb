/*
 * Fills a canvas with three columns side by side: controls, a table inside a scroll view, and a
 * scrolling list of formulas. Build runs the three builders in turn, and each takes its strip of
 * the canvas from Column. The builders do not depend on each other; they share the canvas and the
 * ink colour. Taps change at most a label's text, so nothing here reaches the game's settings or
 * players.
 */
using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Tools;

/// <summary>The gallery's page of UI pieces: buttons and switches in every state, a text input, a table and a scroll view.</summary>
public static class GalleryWidgets
{
    private static readonly Color Ink = new(40, 44, 70);

    public static void Build(Scene scene, Canvas canvas)
    {
        BuildControls(canvas);
        BuildTable(canvas);
        BuildScrollingMath(canvas);
    }

    /// <summary>
    /// Makes a strip 0.3 of the canvas wide, starting at anchorX, with its size taken from the
    /// anchors alone. The starts 0.03, 0.35 and 0.67 leave gaps of 0.02 and end at 0.97; the top
    /// edge at 0.86 leaves room for the page title.
    /// </summary>
    private static RectTransform Column(Canvas canvas, string name, float anchorX)
    {
        RectTransform column = UiFactory.Rect(canvas.Node, name);
        column.AnchorMin = new Vector2(anchorX, 0.06f);
        column.AnchorMax = new Vector2(anchorX + 0.3f, 0.86f);
        column.SizeDelta = Vector2.Zero;
        return column;
    }

    private static void BuildControls(Canvas canvas)
    {
        RectTransform column = Column(canvas, "Controls", 0.03f);
        column.Node.AddComponent(new VerticalLayoutGroup { Spacing = 22f, ChildAlignment = TextAnchor.UpperCenter });
        // Created before the buttons because their callbacks write to it.
        Label pressed = UiFactory.Label(column.Node, "Pressed", "Tap a button", 32f, Ink);
        UiFactory.Button(column.Node, "Normal", "Next level", () => pressed.Text = "Next level tapped");
        Button disabled = UiFactory.Button(column.Node, "Disabled", "Locked", color: new Color(120, 170, 230));
        disabled.Interactable = false;
        UiFactory.Button(column.Node, "Long", "Ausgeglichene Wobblings", () => pressed.Text = "Long caption shrinks to fit",
            new Color(120, 190, 90));
        // A row nested in the vertical column, so that the caption and both switches share one
        // line.
        RectTransform switches = UiFactory.Rect(column.Node, "Switches");
        switches.SizeDelta = new Vector2(420f, 70f);
        switches.Node.AddComponent(new HorizontalLayoutGroup { Spacing = 30f, ChildAlignment = TextAnchor.MiddleCenter });
        UiFactory.Label(switches.Node, "Sound", "Sound", 32f, Ink).RectTransform.SizeDelta = new Vector2(120f, 60f);
        UiFactory.Toggle(switches.Node, "On", isOn: true);
        UiFactory.Toggle(switches.Node, "Off", isOn: false);
        UiFactory.TextInput(column.Node, "Empty name", "Your name", characterLimit: 16).RectTransform.SizeDelta = new Vector2(480f, 80f);
        // Made like the field above and then given a text, so the empty and the filled state are
        // both on view. The name also shows letters outside ASCII.
        TextInput filled = UiFactory.TextInput(column.Node, "Name", "Your name", characterLimit: 16);
        filled.RectTransform.SizeDelta = new Vector2(480f, 80f);
        filled.Text = "Åsa Ölund";
    }

    private static void BuildTable(Canvas canvas)
    {
        RectTransform column = Column(canvas, "Settings", 0.35f);
        ScrollView scroll = UiFactory.ScrollView(column.Node, "Table");
        scroll.RectTransform.Stretch();
        // The table sits on the scroll view's content node and gets that same content to fill, so
        // its rows scroll.
        Table table = scroll.Content!.Node.AddComponent(new Table { TableContent = scroll.Content });
        table.AddSection("Options");
        foreach (string row in new[] { "Sound", "Show expressions", "Show results" })
        {
            // The handler is deliberately empty: the row can be tapped, but nothing happens.
            table.AddCell([UiFactory.Label(canvas.Node, "Text", row, 34f, Ink, TextAnchor.MiddleLeft).Node], () => { });
        }
        table.AddSection("Players");
        foreach (string row in new[] { "Change player", "Language", "Help", "About" })
        {
            table.AddCell([UiFactory.Label(canvas.Node, "Text", row, 34f, Ink, TextAnchor.MiddleLeft).Node], () => { });
        }
        table.AddSection();
        table.AddCell([UiFactory.Label(canvas.Node, "Text", "A single row", 34f, Ink, TextAnchor.MiddleLeft).Node], () => { });
        // Called once, after the last section and cell have been added.
        table.SetupLayout();
    }

    private static void BuildScrollingMath(Canvas canvas)
    {
        RectTransform column = Column(canvas, "Scroll", 0.67f);
        Image backdrop = UiFactory.Image(column.Node, "Backdrop", new Color(255, 255, 255, 180), cornerRadius: 24f);
        backdrop.RectTransform.Stretch();
        ScrollView scroll = UiFactory.ScrollView(column.Node, "List", spacing: 10f);
        // The inset of 16 on each side lets a rim of the backdrop show around the list.
        scroll.RectTransform.Stretch(16f, 16f, 16f, 16f);
        // Reuses the samples of the math page, here drawn by the UI's MathLabel instead of the
        // world renderer. Twenty rows of 120 with 10 between them come to 2590 units.
        foreach ((string caption, string markup) in Gallery.MathSamples)
        {
            RectTransform row = UiFactory.Rect(scroll.Content!.Node, caption);
            row.Node.AddComponent(new LayoutElement { PreferredHeight = 120f });
            MathLabel math = row.Node.AddComponent(new MathLabel { Markup = markup, FontSize = 44f, Color = Ink });
            math.Alignment = TextAnchor.MiddleCenter;
        }
    }
}
