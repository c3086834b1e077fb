using System.Numerics;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>Builds UI nodes in code with plain default looks; screens adjust what they need afterwards.</summary>
public static class UiFactory
{
    public static readonly Color DarkText = new(60, 57, 53);

    /// <summary>A canvas at the top of a scene.</summary>
    public static Canvas Canvas(Scene scene, string name = "Canvas", Vector2? referenceResolution = null,
        float matchWidthOrHeight = 0.5f, int sortingOrder = 0)
    {
        Node node = scene.Add(name);
        node.AddComponent<RectTransform>();
        var canvas = new Canvas
        {
            ReferenceResolution = referenceResolution ?? new Vector2(1920f, 1080f),
            MatchWidthOrHeight = matchWidthOrHeight,
            SortingOrder = sortingOrder,
        };
        return node.AddComponent(canvas);
    }

    /// <summary>An empty UI node: 100 × 100 in the centre of its parent.</summary>
    public static RectTransform Rect(Node parent, string name)
    {
        var node = new Node(name);
        RectTransform rect = node.AddComponent<RectTransform>();
        parent.AddChild(node);
        rect.Apply();
        return rect;
    }

    /// <summary>The node's rectangle (added when it has none).</summary>
    public static RectTransform RectOf(Node node) => node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();

    public static Image Image(Node parent, string name, Color color, Sprite? sprite = null, float cornerRadius = 0f)
    {
        RectTransform rect = Rect(parent, name);
        Image image = rect.Node.AddComponent(new Image { Color = color, Sprite = sprite, CornerRadius = cornerRadius });
        if (sprite != null)
        {
            image.SetNativeSize();
        }
        return image;
    }

    public static Label Label(Node parent, string name, string text, float fontSize = 36f, Color? color = null,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        RectTransform rect = Rect(parent, name);
        rect.SizeDelta = new Vector2(300f, fontSize * 1.4f);
        return rect.Node.AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? DarkText, Alignment = alignment });
    }

    /// <summary>A rounded button with a caption that fills it.</summary>
    public static Button Button(Node parent, string name, string caption, Action? clicked = null, Color? color = null,
        float fontSize = 36f)
    {
        Image background = Image(parent, name, color ?? new Color(255, 163, 26), cornerRadius: 24f);
        background.RectTransform.SizeDelta = new Vector2(320f, 96f);
        Label label = Label(background.Node, "Caption", caption, fontSize, Color.White);
        label.RectTransform.Stretch(16f, 8f, 16f, 8f);
        label.BestFit = true;
        label.MinFontSize = fontSize * 0.5f;
        label.MaxFontSize = fontSize;
        label.Wrap = false;
        Button button = background.Node.AddComponent<Button>();
        if (clicked != null)
        {
            button.Clicked += clicked;
        }
        return button;
    }

    /// <summary>An on/off switch: a track with a knob, coloured when on.</summary>
    public static Toggle Toggle(Node parent, string name, bool isOn, Action<bool>? changed = null)
    {
        Image track = Image(parent, name, new Color(200, 200, 200), cornerRadius: 30f);
        track.RectTransform.SizeDelta = new Vector2(110f, 60f);
        Image on = Image(track.Node, "On", new Color(76, 200, 120), cornerRadius: 30f);
        on.RectTransform.Stretch();
        on.RaycastTarget = false;
        Image onKnob = Image(on.Node, "Knob", Color.White, cornerRadius: 24f);
        onKnob.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(48f, 48f), new Vector2(-6f, 0f));
        onKnob.RaycastTarget = false;
        Image offKnob = Image(track.Node, "Off", Color.White, cornerRadius: 24f);
        offKnob.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(48f, 48f), new Vector2(6f, 0f));
        offKnob.RaycastTarget = false;
        Toggle toggle = track.Node.AddComponent(new Toggle { OnLook = on.Node, OffLook = offKnob.Node });
        toggle.SetIsOnWithoutNotify(isOn);
        if (changed != null)
        {
            toggle.Changed += changed;
        }
        return toggle;
    }

    /// <summary>A white field with a text and a grey placeholder.</summary>
    public static TextInput TextInput(Node parent, string name, string placeholder, int characterLimit = 0, float fontSize = 40f)
    {
        Image field = Image(parent, name, Color.White, cornerRadius: 16f);
        field.RectTransform.SizeDelta = new Vector2(600f, fontSize * 2f);
        field.Node.AddComponent<RectMask>();
        Label hint = Label(field.Node, "Placeholder", placeholder, fontSize, new Color(160, 160, 160), TextAnchor.MiddleLeft);
        hint.RectTransform.Stretch(24f, 0f, 24f, 0f);
        hint.Style = FontStyle.Italic;
        hint.Wrap = false;
        Label text = Label(field.Node, "Text", "", fontSize, DarkText, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch(24f, 0f, 24f, 0f);
        text.Wrap = false;
        return field.Node.AddComponent(new TextInput { TextLabel = text, Placeholder = hint, CharacterLimit = characterLimit });
    }

    /// <summary>
    /// A clipped scrolling area whose "Content" child grows with what is put in it: a vertical list when
    /// <paramref name="vertical"/>, else a horizontal strip; with <paramref name="scrollBar"/> a <see cref="UI.ScrollBar"/>
    /// beside it shows whenever there is more than fits.
    /// </summary>
    public static ScrollView ScrollView(Node parent, string name, bool vertical = true, float spacing = 16f, bool scrollBar = true)
    {
        Image viewport = Image(parent, name, Color.Transparent);
        viewport.Node.AddComponent<RectMask>();
        RectTransform content = Rect(viewport.Node, "Content");
        // A list hangs from the top edge across the full width; a strip starts at the left edge over the full height.
        content.AnchorMin = vertical ? new Vector2(0f, 1f) : Vector2.Zero;
        content.AnchorMax = vertical ? Vector2.One : new Vector2(0f, 1f);
        content.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        HorizontalOrVerticalLayoutGroup group = vertical
            ? new VerticalLayoutGroup { ChildControlWidth = true, ChildForceExpandWidth = true }
            : new HorizontalLayoutGroup { ChildControlHeight = true, ChildForceExpandHeight = true };
        content.Node.AddComponent(group);
        content.Node.AddComponent(new ContentSizeFitter
        {
            HorizontalFit = vertical ? FitMode.Unconstrained : FitMode.PreferredSize,
            VerticalFit = vertical ? FitMode.PreferredSize : FitMode.Unconstrained,
        });
        group.Spacing = spacing;
        ScrollView view = viewport.Node.AddComponent(new ScrollView { Content = content, Horizontal = !vertical, Vertical = vertical });
        if (scrollBar)
        {
            UI.ScrollBar.Create(view);
        }
        return view;
    }
}
