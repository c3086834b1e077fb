/*
 * Checks the node helpers in SceneObjectUtils: finding a child by path, collecting nodes by tag,
 * and copying a local transform from one node to another. Both searches visit children from last
 * to first, so the trees here contain siblings whose order decides the result. Nodes are built
 * directly, with no game or scene running.
 */
using System.Numerics;
using Wobblings.Engine.Presentation;
using Wobblings.Engine.SceneGraph;

namespace Wobblings.Engine.Tests.Presentation;

public class SceneObjectUtilsTests
{
    // root
    //   a: b1, c, b2 (b2 has a child "x"), bb
    //   a (a second "a", found first from the end)
    private static Node Tree()
    {
        var root = new Node("root");
        Node first = root.AddChild("a");
        first.AddChild("b1");
        first.AddChild("c");
        first.AddChild("b2").AddChild("x");
        first.AddChild("bb");
        root.AddChild("a").AddChild("other");
        return root;
    }

    /// <summary>
    /// The search commits to the last "a", whose only child is "other", and does not go back to the
    /// first one. That is why "a/b*" and "a/b2/x" find nothing although the first "a" has such
    /// children, while "a/other" succeeds.
    /// </summary>
    [Theory]
    [InlineData("a/b*", true, null)]
    [InlineData("a", false, "a")]
    [InlineData("a/other", false, "other")]
    [InlineData("a/b2/x", false, null)]
    [InlineData("a/b*", false, null)]
    [InlineData("missing", true, null)]
    public void FindChild_searches_each_level_from_its_last_child(string path, bool wildcards, string? expected)
    {
        Node? found = SceneObjectUtils.FindChild(Tree(), path, wildcards);

        Assert.Equal(expected, found?.Name);
    }

    [Fact]
    public void FindChild_with_a_wildcard_takes_the_last_match_of_the_first_matching_parent()
    {
        var root = new Node("root");
        Node a = root.AddChild("a");
        a.AddChild("b1");
        a.AddChild("c");
        a.AddChild("b2");

        // Both b1 and b2 match, and b2 wins as the later child. The exact path below still reaches
        // b1, the first child.
        Assert.Equal("b2", SceneObjectUtils.FindChild(root, "a/b*", true)?.Name);
        Assert.Equal("b1", SceneObjectUtils.FindChild(root, "a/b1", false)?.Name);
    }

    [Fact]
    public void FindChildObjectsWithTag_walks_depth_first_from_the_last_child_and_includes_the_root()
    {
        var root = new Node("root") { Tag = "T" };
        Node left = root.AddChild("left");
        left.Tag = "T";
        left.AddChild("left.child").Tag = "T";
        root.AddChild("middle").Tag = "other";
        root.AddChild("right").Tag = "T";

        List<Node> found = SceneObjectUtils.FindChildObjectsWithTag(root, "T");

        // A parent is listed before its children, and a later sibling before an earlier one: right
        // comes before left, and left.child follows left. The node tagged "other" is left out.
        Assert.Equal(["root", "right", "left", "left.child"], found.Select(node => node.Name));
    }

    /// <summary>
    /// Each row has just one bad argument, so the checks for the root and for the tag are proven
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(true, "")]
    [InlineData(true, null)]
    [InlineData(false, "T")]
    public void FindChildObjectsWithTag_refuses_a_missing_root_or_an_empty_tag(bool hasRoot, string? tag)
    {
        var error = Assert.Throws<ArgumentException>(() =>
            SceneObjectUtils.FindChildObjectsWithTag(hasRoot ? new Node("root") : null, tag));

        // The whole message is compared. Giving the exception a parameter name would break this,
        // because .NET appends that name to Message; so would a subclass such as
        // ArgumentNullException, since Assert.Throws wants the exact type.
        Assert.Equal("Illegal arguments passed to FindGameObjectsWithTag()!", error.Message);
    }

    [Fact]
    public void Set_copies_the_local_transform_and_optionally_the_parent()
    {
        var root = new Node("root");
        Node parent = root.AddChild("parent");
        Node r = parent.AddChild("r");
        r.LocalPosition = new Vector3(1f, 2f, 3f);
        r.LocalRotation = 45f;
        r.LocalScale = new Vector2(2f, 0.5f);
        Node l = root.AddChild("l");

        // The first node is the target and the second the source. With reparent set, l leaves root
        // for r's parent, so the copied local values put it exactly where r is.
        SceneObjectUtils.Set(l, r, reparent: true);

        Assert.Same(parent, l.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), l.LocalPosition);
        Assert.Equal(45f, l.LocalRotation);
        Assert.Equal(new Vector2(2f, 0.5f), l.LocalScale);
    }
}
