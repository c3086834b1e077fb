using System.Numerics;

namespace Wobblings.Engine.SceneGraph;

/// <summary>
/// An object in a scene: a name, tag, active flag, drawing layer, a transform (local position with z as depth,
/// rotation about z in degrees counter-clockwise, scale), children and components. World units have y up;
/// a smaller z is nearer the viewer and drawn in front. Structural changes are safe at any time: the host
/// never iterates the live lists while it calls into components.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _active = true;
    private string? _layer;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }

    /// <summary>A free label for lookups by tag; empty when not set.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The scene this node belongs to, once it is placed under a scene's root.</summary>
    public Scene? Scene { get; private set; }

    public SceneHost? Host => Scene?.Host;

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own active flag; it is only really active when its parents are too.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
            {
                return;
            }
            _active = value;
            RefreshTree();
        }
    }

    public bool ActiveInHierarchy => _active && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>The drawing layer; a node without its own takes its parent's, and the root is "Default".</summary>
    public string Layer
    {
        get => _layer ?? Parent?.Layer ?? Rendering.DrawingLayers.Default;
        set => _layer = value;
    }

    /// <summary>Opacity of this node and everything under it, multiplied down the tree.</summary>
    public float Alpha { get; set; } = 1f;

    public float WorldAlpha => Alpha * (Parent?.WorldAlpha ?? 1f);

    public Vector3 LocalPosition { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Position in world units; z is the sum of the local depths up the tree.</summary>
    public Vector3 Position
    {
        get
        {
            if (Parent == null)
            {
                return LocalPosition;
            }
            Vector2 xy = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent.WorldMatrix);
            return new Vector3(xy, LocalPosition.Z + Parent.Position.Z);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            Matrix3x2.Invert(Parent.WorldMatrix, out Matrix3x2 inverse);
            Vector2 xy = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(xy, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>Rotation in the world, in degrees counter-clockwise.</summary>
    public float Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? 0f);
        set => LocalRotation = value - (Parent?.Rotation ?? 0f);
    }

    /// <summary>Scale in the world (the product of the scales up the tree).</summary>
    public Vector2 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            Vector2 parentScale = Parent?.WorldScale ?? Vector2.One;
            LocalScale = new Vector2(
                parentScale.X == 0f ? 0f : value.X / parentScale.X,
                parentScale.Y == 0f ? 0f : value.Y / parentScale.Y);
        }
    }

    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(LocalScale)
        * Matrix3x2.CreateRotation(LocalRotation * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);

    /// <summary>Local to world for the x-y plane.</summary>
    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Maps a point in this node's local space to the world (x-y plane).</summary>
    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 WorldToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 inverse);
        return Vector2.Transform(world, inverse);
    }

    internal bool IsLiveAndActive => !IsDestroyed && Scene is { IsLive: true } && ActiveInHierarchy;

    /// <summary>Creates a child node with the given name.</summary>
    public Node AddChild(string name) => AddChild(new Node(name));

    /// <summary>Makes <paramref name="child"/> the last child of this node, keeping its local transform.</summary>
    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Moves this node under another parent (null detaches it); optionally keeps where it is in the world.</summary>
    public void SetParent(Node? parent, bool keepWorldTransform = false)
    {
        if (parent == Parent)
        {
            return;
        }
        for (Node? ancestor = parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot become a child of its own descendant.");
            }
        }
        Vector3 position = Position;
        float rotation = Rotation;
        Vector2 scale = WorldScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorldTransform)
        {
            Position = position;
            Rotation = rotation;
            WorldScale = scale;
        }
        AssignScene(parent?.Scene);
        RefreshTree();
    }

    /// <summary>Place among the siblings, 0 first.</summary>
    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
        {
            return;
        }
        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
    }

    /// <summary>Creates and attaches a component; it wakes at once if the node is active in a loaded scene.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to \"{component.Node.Name}\".");
        }
        component.Node = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(component => !component.IsDestroyed).OfType<T>();

    /// <summary>The first component of the type on this node or below, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        T? own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (Node child in _children)
        {
            T? found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>All components of the type on this node and below, depth first.</summary>
    public IEnumerable<T> GetComponentsInChildren<T>() where T : class =>
        SelfAndDescendants().SelectMany(node => node.GetComponents<T>());

    public T? GetComponentInParent<T>() where T : class
    {
        for (Node? node = this; node != null; node = node.Parent)
        {
            T? found = node.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Follows a path of child names separated by "/"; null when a step has no match.</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (string segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current._children.FirstOrDefault(child => child.Name == segment);
            if (current == null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>This node and everything below it, depth first, parents before children.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        var stack = new Stack<Node>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            Node node = stack.Pop();
            yield return node;
            for (int i = node._children.Count - 1; i >= 0; i--)
            {
                stack.Push(node._children[i]);
            }
        }
    }

    /// <summary>Destroys the node and its subtree at the end of the frame (at once when it is in no loaded scene).</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (Host is { } host && Scene is { IsLive: true })
        {
            host.QueueDestroy(this);
        }
        else
        {
            DestroyNow();
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }
        SceneHost? host = Host;
        List<Node> subtree = SelfAndDescendants().ToList();
        foreach (Node node in subtree)
        {
            foreach (Component component in node._components.ToArray())
            {
                component.Release(host);
            }
        }
        foreach (Node node in subtree)
        {
            node.IsDestroyed = true;
            host?.NodeDestroyed(node);
        }
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void RemoveComponentNow(Component component)
    {
        component.Release(Host);
        _components.Remove(component);
    }

    internal void AssignScene(Scene? scene)
    {
        foreach (Node node in SelfAndDescendants())
        {
            node.Scene = scene;
        }
    }

    internal void RefreshTree()
    {
        foreach (Component component in _components.ToArray())
        {
            component.Refresh();
        }
        foreach (Node child in _children.ToArray())
        {
            child.RefreshTree();
        }
    }

    internal void CollectActiveComponents(List<Component> into)
    {
        if (!_active || IsDestroyed)
        {
            return;
        }
        foreach (Component component in _components)
        {
            if (component.IsActiveAndEnabled)
            {
                into.Add(component);
            }
        }
        foreach (Node child in _children)
        {
            child.CollectActiveComponents(into);
        }
    }

    public override string ToString() => Name;
}
