/*
 * Builds one still screen with buttons, toggles, text fields, a scroll view and a table, each put
 * into a state worth looking at. Build is handed to a host as a scene builder and runs once per
 * load; nothing here reacts to input afterwards. It sets the class-wide picture loader first, so
 * that pictures asked for by path are drawn in memory by RowPicture instead of being read from
 * disk. The controls, the scroll view and the table hang from the left, middle and right of the
 * top edge, so they keep their places as the window's shape changes.
 */
using System.Numerics;
using Wobblings.Engine.Pictures;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;
using Wobblings.Engine.Sprites;
using Wobblings.Engine.UI;
using Wobblings.Engine.UI.Tables;

namespace Wobblings.Engine.Tests.UI;

/// <summary>A screen that shows the UI pieces side by side, to look at in a real window.</summary>
internal static class UiDemo
{
    public static void Build(Scene scene)
    {
        scene.Add("Camera").AddComponent<Camera>().Background = new Color(235, 228, 214);
        // The loader is class-wide and holds on to this scene, so whoever loads the demo has to
        // call SpriteManager.Reset afterwards, as the window test does.
        SpriteManager.PictureLoader = path => RowPicture(scene, path);
        Canvas canvas = UiFactory.Canvas(scene, matchWidthOrHeight: 1f);

        Label title = UiFactory.Label(canvas.Node, "Title", "<size=72>Wobblings</size> <i>UI pieces</i>", 48f);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1400f, 110f), new Vector2(0f, -20f));

        RectTransform left = Column(canvas.Node, "Controls", new Vector2(0f, 1f), new Vector2(40f, -150f));
        UiFactory.Button(left.Node, "Play", "Play");
        Button pressed = UiFactory.Button(left.Node, "Pressed", "Pressed", color: new Color(76, 175, 80));
        // No release follows, so the button stays in its pressed look for the picture.
        pressed.OnPointerDown(new PointerEvent(0, Vector2.Zero, Vector2.Zero));
        UiFactory.Button(left.Node, "Disabled", "Disabled").Interactable = false;
        Button german = UiFactory.Button(left.Node, "Long", "Donaudampfschifffahrt", color: new Color(60, 57, 53));
        // Relies on the factory making the label the button's first child. The word has no space
        // to wrap at, so the text may shrink down to size 12 to fit.
        german.Node.Children[0].GetComponent<Label>()!.MinFontSize = 12f;
        RectTransform switches = UiFactory.Rect(left.Node, "Switches");
        switches.SizeDelta = new Vector2(320f, 70f);
        switches.Node.AddComponent(new HorizontalLayoutGroup { Spacing = 40f, ChildAlignment = TextAnchor.MiddleLeft });
        UiFactory.Toggle(switches.Node, "On", true);
        UiFactory.Toggle(switches.Node, "Off", false);
        TextInput input = UiFactory.TextInput(left.Node, "Name", "Your name", 12);
        input.RectTransform.SizeDelta = new Vector2(400f, 80f);
        input.Text = "Anna Lee";
        input.Focus();
        // The text has to be set first, or there is nothing to select: in "Anna Lee" positions 5
        // to 8 cover "Lee".
        input.Select(5, 8);
        TextInput empty = UiFactory.TextInput(left.Node, "Empty", "Your name", 12);
        empty.RectTransform.SizeDelta = new Vector2(400f, 80f);
        Label ellipsis = UiFactory.Label(left.Node, "Cut", "A long sentence that ends in an ellipsis here", 32f);
        ellipsis.RectTransform.SizeDelta = new Vector2(400f, 44f);
        ellipsis.Ellipsis = true;
        // Without wrapping the sentence stays on one line, too long for the 400 width, and so has
        // to be cut.
        ellipsis.Wrap = false;

        ScrollView scroll = UiFactory.ScrollView(canvas.Node, "Scroll", vertical: true, spacing: 12f);
        scroll.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(360f, 760f), new Vector2(0f, -160f));
        scroll.Node.GetComponent<Image>()!.Color = new Color(255, 255, 255, 120);
        var group = scroll.Content!.Node.GetComponent<VerticalLayoutGroup>()!;
        group.Padding = Padding.All(12f);
        // Lets the group take each row's height from its LayoutElement. Fourteen rows of 84,
        // thirteen gaps of 12 and the padding make 1356, well over the 760 of the view, so there
        // is something to scroll.
        group.ChildControlHeight = true;
        for (int i = 1; i <= 14; i++)
        {
            // Red runs from 129 to 246. A sixteenth row would reach 264, which the byte cast wraps
            // round to 8.
            Image row = UiFactory.Image(scroll.Content.Node, $"Row{i}", new Color((byte)(120 + i * 9), 148, 229), cornerRadius: 18f);
            row.Node.AddComponent(new LayoutElement { PreferredHeight = 84f });
            Label text = UiFactory.Label(row.Node, "Text", $"Level {i}", 36f, Color.White);
            text.RectTransform.Stretch();
        }
        // Set after the rows exist, because the position is a share of the content's overhang.
        scroll.NormalizedPosition = new Vector2(0f, 0.7f);

        RectTransform tableRect = UiFactory.Rect(canvas.Node, "Table");
        tableRect.Place(new Vector2(1f, 1f), new Vector2(480f, 800f), new Vector2(-40f, -160f));
        tableRect.Node.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildForceExpandWidth = true, ChildControlHeight = true });
        Table table = tableRect.Node.AddComponent<Table>();
        table.AddSection("Settings");
        foreach (string entry in new[] { "Change player", "Language" })
        {
            // Cells are made under the canvas and then handed to the table; SetupLayout comes
            // last, once the sections and cells are all known.
            table.AddCell([UiFactory.Label(canvas.Node, "Text", entry, 40f, alignment: TextAnchor.MiddleLeft).Node], null);
        }
        Label soundText = UiFactory.Label(canvas.Node, "Text", "Sound", 40f, alignment: TextAnchor.MiddleLeft);
        soundText.RectTransform.SetWidth(260f);
        table.AddCell([soundText.Node, UiFactory.Toggle(canvas.Node, "Toggle", true).Node], null);
        table.AddSection();
        table.AddCell([UiFactory.Label(canvas.Node, "Text", "About", 40f, alignment: TextAnchor.MiddleLeft).Node], null);
        table.SetupLayout();
    }

    private static RectTransform Column(Node parent, string name, Vector2 anchor, Vector2 position)
    {
        RectTransform column = UiFactory.Rect(parent, name);
        column.Place(anchor, new Vector2(400f, 880f), position);
        column.Node.AddComponent(new VerticalLayoutGroup { Spacing = 20f, ChildAlignment = TextAnchor.UpperLeft });
        return column;
    }

    // White rows with a grey edge, rounded where the row ends a section.
    private static Sprite RowPicture(Scene scene, string path)
    {
        const int size = 64, radius = 20;
        bool roundTop = path.EndsWith("top_cell", StringComparison.Ordinal) || path.EndsWith("single_cell", StringComparison.Ordinal);
        bool roundBottom = path.EndsWith("bottom_cell", StringComparison.Ordinal) || path.EndsWith("single_cell", StringComparison.Ordinal);
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance into a rounded corner's band, 0 outside it. At the top y 0 gives 20 and
                // y 19 gives 1; at the bottom y 44 gives 1 and y 63 gives 20, so both ends curve
                // alike.
                float cornerY = y < radius && roundTop ? radius - y : y >= size - radius && roundBottom ? y - (size - radius - 1) : 0;
                float cornerX = x < radius ? radius - x : x >= size - radius ? x - (size - radius - 1) : 0;
                // Both distances must be above 0, or the straight sides would be cut too. Pixel
                // (5, 5) has 225 + 225 = 450, over 400, and turns transparent; (6, 6) has 392 and
                // stays.
                bool outside = cornerX > 0 && cornerY > 0 && cornerX * cornerX + cornerY * cornerY > radius * radius;
                // Only a row with another below it gets the grey line, on its last pixel row.
                bool edge = y == size - 1 && !roundBottom;
                int i = (y * size + x) * 4;
                byte shade = edge ? (byte)210 : (byte)255;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = shade;
                rgba[i + 3] = outside ? (byte)0 : (byte)255;
            }
        }
        // A new texture is made on each call; nothing is cached here.
        var texture = scene.Host.Backend.Graphics.CreateTexture(new RasterImage(size, size, rgba));
        return new Sprite(path, texture, new Rect(0, 0, size, size), new Vector2(size / 2f));
    }
}
