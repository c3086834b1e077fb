using System.Numerics;
using Wobblings.Engine.Host;
using Wobblings.Engine.Rendering;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.UI;

/// <summary>
/// The root of a UI tree. It scales to the window from a reference resolution (blending the width and height ratios
/// by <see cref="MatchWidthOrHeight"/>, on a log scale, so layouts hold from 4:3 to 21:9 and in tall windows), lays
/// its tree out, draws it in the "UI" layer after the world, and takes touches before the world does (see
/// <see cref="UiEventSystem"/>). UI world space is window pixels with y up; the canvas node sits in the window's centre.
/// Canvases in front of others have a higher <see cref="Renderer.SortingOrder"/>.
/// </summary>
public sealed class Canvas : Renderer
{
    private int _laidOutVersion = -1;
    private Vector2 _laidOutScreen;

    /// <summary>The window size the layout was made for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>0 scales with the width, 1 with the height, between them a blend.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            Vector2 screen = ScreenSize;
            if (screen.X <= 0f || screen.Y <= 0f || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            {
                return 1f;
            }
            float byWidth = MathF.Log2(screen.X / ReferenceResolution.X);
            float byHeight = MathF.Log2(screen.Y / ReferenceResolution.Y);
            return MathF.Pow(2f, float.Lerp(byWidth, byHeight, Math.Clamp(MatchWidthOrHeight, 0f, 1f)));
        }
    }

    /// <summary>The canvas rectangle in canvas units: the window divided by the scale factor.</summary>
    public Vector2 CanvasSize => ScreenSize / ScaleFactor;

    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    private Vector2 ScreenSize => Node.Host is { } host
        ? new Vector2(host.Backend.Graphics.Width, host.Backend.Graphics.Height)
        : ReferenceResolution;

    /// <summary>Lays the tree out now: sizes from content, layout groups, then every rectangle's position.</summary>
    public void UpdateLayout()
    {
        Vector2 screen = ScreenSize;
        float scale = ScaleFactor;
        RectTransform root = RectTransform;
        if (root.AnchorMin != Vector2.Zero || root.AnchorMax != Vector2.One || root.SizeDelta != Vector2.Zero)
        {
            root.AnchorMin = Vector2.Zero;
            root.AnchorMax = Vector2.One;
            root.SizeDelta = Vector2.Zero;
        }
        Node.LocalPosition = new Vector3(screen / 2f, Node.LocalPosition.Z);
        Node.LocalScale = new Vector2(scale);
        LayOut(Node, isRoot: true);
        _laidOutVersion = RectTransform.Version;
        _laidOutScreen = screen;
    }

    /// <summary>Lays out again when something changed since the last layout.</summary>
    public void EnsureLayout()
    {
        if (_laidOutVersion != RectTransform.Version || _laidOutScreen != ScreenSize)
        {
            UpdateLayout();
        }
    }

    /// <summary>Forces the next query or frame to lay the tree out again (after changes the canvas cannot see).</summary>
    public static void MarkLayoutDirty() => RectTransform.MarkChanged();

    /// <summary>The canvas a UI node belongs to, if any.</summary>
    public static Canvas? Of(Node node) => node.GetComponentInParent<Canvas>();

    public override void Draw(RenderContext context)
    {
        UpdateLayout();
        var ui = new UiDrawContext(context.Graphics, FontSet.For(Host));
        DrawTree(Node, ui);
    }

    /// <summary>The topmost node under a window pixel whose graphic catches touches; null when none does.</summary>
    public Node? HitTest(Vector2 screen)
    {
        EnsureLayout();
        return HitTest(Node, screen);
    }

    internal static void EnsureLayoutOf(RectTransform rect)
    {
        Canvas? canvas = Of(rect.Node);
        if (canvas != null && canvas.Node.Host != null)
        {
            canvas.EnsureLayout();
        }
    }

    protected override void Awake()
    {
        Node.Layer = DrawingLayers.UI;
        _ = RectTransform;
    }

    protected override void EarlyUpdate()
    {
        EnsureLayout();
        UiEventSystem.For(Host).Process();
    }

    protected override void LateUpdate() => EnsureLayout();

    internal override void Attach(SceneHost host)
    {
        base.Attach(host);
        UiEventSystem.For(host).Add(this);
    }

    internal override void Detach(SceneHost host)
    {
        base.Detach(host);
        UiEventSystem.For(host).Remove(this);
    }

    // Runs every frame: loops by index over the node's own lists, so walking the tree allocates nothing.
    private static void LayOut(Node node, bool isRoot)
    {
        RectTransform? rect = node.GetComponent<RectTransform>();
        IReadOnlyList<Component> components = node.Components;
        if (rect != null && !isRoot)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is ContentSizeFitter { IsDestroyed: false, IsActiveAndEnabled: true } fitter)
                {
                    fitter.Fit(rect);
                }
            }
            rect.Apply();
        }
        if (rect != null)
        {
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is LayoutGroup { IsDestroyed: false, IsActiveAndEnabled: true } group)
                {
                    group.Arrange(rect);
                }
            }
        }
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            if (child.Active && child.GetComponent<Canvas>() == null)
            {
                LayOut(child, isRoot: false);
            }
        }
    }

    private static void DrawTree(Node node, UiDrawContext context)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                graphic.Draw(context);
            }
        }
        RectMask? mask = node.GetComponent<RectMask>();
        bool clipping = mask is { IsActiveAndEnabled: true } && node.GetComponent<RectTransform>() != null;
        if (clipping)
        {
            context.PushClip(node.GetComponent<RectTransform>()!.ScreenRectNow());
        }
        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            if (child.Active && !child.IsDestroyed && child.GetComponent<Canvas>() == null)
            {
                DrawTree(child, context);
            }
        }
        if (clipping)
        {
            context.PopClip();
        }
    }

    private static Node? HitTest(Node node, Vector2 screen)
    {
        if (!node.Active || node.IsDestroyed)
        {
            return null;
        }
        RectTransform? rect = node.GetComponent<RectTransform>();
        bool masked = node.GetComponent<RectMask>() is { IsActiveAndEnabled: true };
        if (!masked || (rect != null && rect.ContainsNow(screen)))
        {
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                Node child = node.Children[i];
                if (child.GetComponent<Canvas>() != null)
                {
                    continue;
                }
                Node? hit = HitTest(child, screen);
                if (hit != null)
                {
                    return hit;
                }
            }
        }
        if (rect == null)
        {
            return null;
        }
        foreach (Component component in node.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } && rect.ContainsNow(screen))
            {
                return node;
            }
        }
        return null;
    }
}
