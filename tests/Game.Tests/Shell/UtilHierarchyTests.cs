/*
 * Checks how Util looks up objects and components in a hierarchy: by name downwards, by name
 * across a scene's roots, and by component upwards. Most tests share Tree, a small hierarchy with
 * repeated names, so that the search order decides which of two matches comes back. Results are
 * compared with Assert.Same, because two objects with the same name would otherwise be easy to
 * confuse. The last test covers the lookup of an animator parameter by name.
 */
namespace Bistro.Tests.Shell;

public class UtilHierarchyTests
{
    /// <summary>
    /// Carries no data; the tests only care about which object's instance is returned.
    /// </summary>
    sealed class Marker : Component { }

    /// <summary>
    /// root
    ///   a
    ///     a1
    ///       target   (deep in the first branch)
    ///     a2
    ///       a        (same name as its ancestor)
    ///   target       (second child of root)
    ///   b
    ///     b1
    /// </summary>
    sealed class Tree
    {
        public readonly GameObject Root = new("root");
        public readonly GameObject A, A1, DeepTarget, A2, NestedA, ShallowTarget, B, B1;

        public Tree()
        {
            // Creation order is child order, and the searches depend on it: moving ShallowTarget
            // above A would change which "target" is found first.
            A = new GameObject("a", Root.transform);
            A1 = new GameObject("a1", A.transform);
            DeepTarget = new GameObject("target", A1.transform);
            A2 = new GameObject("a2", A.transform);
            NestedA = new GameObject("a", A2.transform);
            ShallowTarget = new GameObject("target", Root.transform);
            B = new GameObject("b", Root.transform);
            B1 = new GameObject("b1", B.transform);
        }
    }

    [Fact]
    public void FindInDecendents_searches_depth_first_in_child_order()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        // The deep target wins over root's own child of that name, because the whole branch of "a"
        // is searched before the next child.
        Assert.Same(tree.DeepTarget.transform, Util.FindInDecendents("target", tree.Root.transform));
        Assert.Same(tree.B1.transform, Util.FindInDecendents("b1", tree.Root.transform));
        Assert.Same(tree.A.transform, Util.FindInDecendents("a", tree.Root.transform));
        // Starting at "a" skips the start itself, so the nested object of the same name is the
        // answer.
        Assert.Same(tree.NestedA.transform, Util.FindInDecendents("a", tree.A.transform));
        Assert.Null(Util.FindInDecendents("missing", tree.Root.transform));
        // Names are compared with case, so "Target" matches neither "target".
        Assert.Null(Util.FindInDecendents("Target", tree.Root.transform));
    }

    [Fact]
    public void FindInDecendents_never_answers_the_start_itself()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        Assert.Null(Util.FindInDecendents("root", tree.Root.transform));
    }

    /// <summary>
    /// Differs from FindInDecendents in testing the start first; below it, the search goes down
    /// only, so the sibling branch "b" is not found from "a".
    /// </summary>
    [Fact]
    public void Find_answers_the_start_when_it_has_the_name()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        Assert.Same(tree.A.transform, Util.Find("a", tree.A.transform));
        Assert.Same(tree.DeepTarget.transform, Util.Find("target", tree.A.transform));
        Assert.Null(Util.Find("b", tree.A.transform));
    }

    [Fact]
    public void FindInScene_walks_the_roots_of_the_named_scene_in_order()
    {
        using var host = new HeadlessHost();
        GameObject? first = null, second = null;
        // The callback builds the scene's content during LoadScene, so `first` is set only after
        // that call returns.
        SceneManager.Register("TestScene", _ =>
        {
            new GameObject("empty");
            first = new GameObject("holder");
            new GameObject("wanted", first.transform);
            second = new GameObject("wanted");
        });
        SceneManager.LoadScene("TestScene");

        // The roots are "empty", "holder" and "wanted". The child of "holder" wins over the later
        // root of the same name, since each root's branch is finished before the next root is
        // looked at.
        Assert.Same(first!.transform.GetChild(0), Util.FindInScene("TestScene", "wanted"));
        Assert.Same(first.transform, Util.FindInScene("TestScene", "holder"));
        Assert.Null(Util.FindInScene("TestScene", "missing"));
        // A scene that is not loaded gives null, just like a missing name, and does not throw.
        Assert.Null(Util.FindInScene("NotLoaded", "wanted"));
    }

    /// <summary>
    /// Strict means that the object's own component is passed over: DeepTarget has a Marker but
    /// gets the one on A, and A gets the one on Root. Root has no ancestor, so its own Marker does
    /// not help and the answer is null.
    /// </summary>
    [Fact]
    public void GetComponentInParent_takes_the_nearest_strict_ancestor()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        tree.DeepTarget.AddComponent<Marker>();
        var onA = tree.A.AddComponent<Marker>();
        var onRoot = tree.Root.AddComponent<Marker>();

        Assert.Same(onA, Util.GetComponentInParent<Marker>(tree.DeepTarget));
        Assert.Same(onRoot, Util.GetComponentInParent<Marker>(tree.A));
        Assert.Same(onRoot, Util.GetComponentInParent<Marker>(tree.B1));
        Assert.Null(Util.GetComponentInParent<Marker>(tree.Root));
    }

    /// <summary>
    /// The search goes up by levels, and a level is all children of the current parent. A2 shares
    /// the first level with A1, while A itself is only examined one level higher, so A2 wins
    /// although A is the direct parent.
    /// </summary>
    [Fact]
    public void GetComponentInUpTree_prefers_siblings_to_the_next_level_up()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        tree.A.AddComponent<Marker>();
        var onA2 = tree.A2.AddComponent<Marker>();

        // a1's first level is the children of a: a1, a2.
        Assert.Same(onA2, Util.GetComponentInUpTree<Marker>(tree.A1));
    }

    [Fact]
    public void GetComponentInUpTree_takes_the_first_child_in_order_at_a_higher_level()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        var onA = tree.A.AddComponent<Marker>();
        // A decoy: B is the direct parent of B1, but it comes after A among root's children.
        tree.B.AddComponent<Marker>();

        // b1's first level (the children of b) has none; the second is root's children a, target, b.
        Assert.Same(onA, Util.GetComponentInUpTree<Marker>(tree.B1));
    }

    /// <summary>
    /// An object is examined as a child of its parent, and a root has none. From B1 the levels are
    /// the children of b and then those of root, and the search ends there without seeing the
    /// Marker on Root. Starting at Root itself gives null for the same reason.
    /// </summary>
    [Fact]
    public void GetComponentInUpTree_does_not_examine_a_parent_that_is_a_root()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        tree.Root.AddComponent<Marker>();
        Assert.Null(Util.GetComponentInUpTree<Marker>(tree.B1));
        Assert.Null(Util.GetComponentInUpTree<Marker>(tree.Root));
    }

    [Fact]
    public void GetComponentInUpTree_counts_the_object_itself_at_the_first_level()
    {
        using var host = new HeadlessHost();
        var tree = new Tree();
        var own = tree.A1.AddComponent<Marker>();
        // A1 comes before A2 among the children of A, so its own Marker is met first.
        tree.A2.AddComponent<Marker>();
        Assert.Same(own, Util.GetComponentInUpTree<Marker>(tree.A1));
    }

    /// <summary>
    /// The comparison is exact: a different case or a trailing space is another name.
    /// </summary>
    [Theory]
    [InlineData("destroy", true)]
    [InlineData("Destroy", false)]
    [InlineData("destroy ", false)]
    public void HasParameterMatchesTheExactName(string name, bool expected)
    {
        using var host = new HeadlessHost();
        var controller = new AnimatorController();
        controller.AddParameter("destroy", AnimatorControllerParameterType.Trigger);
        var animator = new GameObject("piece").AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        Assert.Equal(expected, Util.HasParameter(animator, name));
    }
}
