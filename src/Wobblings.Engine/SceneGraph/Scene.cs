namespace Wobblings.Engine.SceneGraph;

/// <summary>A loaded scene: a named tree of nodes under <see cref="Root"/>, built in code by the scene's builder.</summary>
public sealed class Scene
{
    internal Scene(string name, SceneHost host)
    {
        Name = name;
        Host = host;
        Root = new Node(name);
        Root.AssignScene(this);
    }

    public string Name { get; }

    public SceneHost Host { get; }

    /// <summary>The node every node of the scene hangs under.</summary>
    public Node Root { get; }

    /// <summary>True from the moment the scene is built until it is replaced.</summary>
    public bool IsLive { get; private set; } = true;

    /// <summary>Adds a node at the top of the scene.</summary>
    public Node Add(Node node) => Root.AddChild(node);

    /// <summary>Creates a node at the top of the scene.</summary>
    public Node Add(string name) => Root.AddChild(name);

    /// <summary>Follows a path of names from the root, e.g. "Canvas/Menu/Play".</summary>
    public Node? Find(string path) => Root.Find(path);

    /// <summary>Every node of the scene, parents before children.</summary>
    public IEnumerable<Node> Nodes => Root.Children.SelectMany(child => child.SelfAndDescendants());

    internal void Unload()
    {
        Root.DestroyNow();
        IsLive = false;
    }
}
