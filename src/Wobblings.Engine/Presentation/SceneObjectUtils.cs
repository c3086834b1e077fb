using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Presentation;

/// <summary>Lookups and small operations on scene objects that screens share.</summary>
public static class SceneObjectUtils
{
    public const string IllegalTagArgumentsMessage = "Illegal arguments passed to FindGameObjectsWithTag()!";

    /// <summary>
    /// Follows a path of child names separated by "/", searching each level's direct children from the last to the
    /// first. With wildcards, a segment ending in "*" matches names that start with the rest of it. Null when a step fails.
    /// </summary>
    public static Node? FindChild(Node root, string name, bool enableWildcards = false)
    {
        Node current = root;
        foreach (string segment in name.Split('/'))
        {
            Node? match = null;
            for (int i = current.Children.Count - 1; i >= 0 && match == null; i--)
            {
                Node child = current.Children[i];
                if (Matches(child.Name, segment, enableWildcards))
                {
                    match = child;
                }
            }
            if (match == null)
            {
                return null;
            }
            current = match;
        }
        return current;
    }

    /// <summary>Every object of the subtree (root included) with the tag, in the order of a depth-first walk with a stack.</summary>
    public static List<Node> FindChildObjectsWithTag(Node? root, string? tag)
    {
        if (root == null || string.IsNullOrEmpty(tag))
        {
            throw new ArgumentException(IllegalTagArgumentsMessage);
        }
        var found = new List<Node>();
        var stack = new Stack<Node>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            Node node = stack.Pop();
            foreach (Node child in node.Children)
            {
                stack.Push(child);
            }
            if (node.Tag == tag)
            {
                found.Add(node);
            }
        }
        return found;
    }

    /// <summary>Copies r's local position, rotation and scale to l; with <paramref name="reparent"/> l also takes r's parent.</summary>
    public static void Set(Node l, Node r, bool reparent)
    {
        if (reparent)
        {
            l.SetParent(r.Parent);
        }
        l.LocalPosition = r.LocalPosition;
        l.LocalRotation = r.LocalRotation;
        l.LocalScale = r.LocalScale;
    }

    public static void DestroyObject(Node o) => o.Destroy();

    private static bool Matches(string childName, string segment, bool wildcards) =>
        childName == segment
        || (wildcards && segment.EndsWith('*') && childName.StartsWith(segment[..^1], StringComparison.Ordinal));
}
