/*
 * Checks how a transform hierarchy turns local positions into world positions and back, how
 * reparenting treats them, and how objects are found by path or by name. Each test starts a
 * HeadlessHost before it creates game objects and disposes it on leaving. Positions are compared
 * by distance with a small tolerance, because a turn of 90 degrees leaves float errors.
 */
namespace Bistro.Tests.Engine;

public class TransformTests
{
    [Fact]
    public void WorldPositionFollowsParentTranslationRotationAndScale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("p");
        parent.transform.localPosition = new Vector3(10, 0, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);

        // The child's (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 2, 0) and moved by the
        // parent to (10, 2, 0). Setting the world position runs this backwards: (10, 4, 0) gives
        // (0, 4, 0), then (4, 0, 0), then (2, 0, 0).
        AssertNear(new Vector3(10, 2, 0), child.transform.position);
        child.transform.position = new Vector3(10, 4, 0);
        AssertNear(new Vector3(2, 0, 0), child.transform.localPosition);
        AssertNear(new Vector3(10, 4, 0), parent.transform.TransformPoint(child.transform.localPosition));
    }

    /// <summary>
    /// The child starts at (11, 1, 0), and its own local (1, 1, 0) is never touched. Turning the
    /// grandparent, for example, makes that offset (-1, 1, 0), so the child lands at (9, 1, 0).
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform, Transform>, Vector3> ChangesAbove => new()
    {
        { "the grandparent moves", (top, _, _) => top.localPosition = new Vector3(20, 0, 0), new Vector3(21, 1, 0) },
        { "the grandparent turns", (top, _, _) => top.localEulerAngles = new Vector3(0, 0, 90), new Vector3(9, 1, 0) },
        { "the parent grows", (_, middle, _) => middle.localScale = new Vector3(3, 3, 1), new Vector3(13, 3, 0) },
        { "the parent is moved under another", (_, middle, other) => middle.SetParent(other, false), new Vector3(1, 101, 0) },
        { "the parent is taken out", (_, middle, _) => middle.SetParent(null, false), new Vector3(1, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void A_world_position_read_before_follows_a_change_above_it(string change, Action<Transform, Transform, Transform> apply, Vector3 expected)
    {
        using var host = new HeadlessHost();
        var top = new GameObject("top").transform;
        top.localPosition = new Vector3(10, 0, 0);
        var middle = new GameObject("middle", top).transform;
        var child = new GameObject("child", middle).transform;
        child.localPosition = new Vector3(1, 1, 0);
        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(0, 100, 0);
        // This read must come before the change: a world position remembered here and not
        // refreshed would fail the second check.
        AssertNear(new Vector3(11, 1, 0), child.position);

        apply(top, middle, other);

        Assert.True(Vector3.Distance(expected, child.position) < 1e-4f, change);
    }

    [Fact]
    public void ReparentingKeepsWorldPositionWhenAsked()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a"); a.transform.localPosition = new Vector3(5, 5, 0);
        var b = new GameObject("b"); b.transform.localPosition = new Vector3(1, 1, 0);
        // Staying in place under a parent at (5, 5, 0) rewrites the local position to (-4, -4, 0).
        // The later detach keeps that local value, which then is the world position.
        b.transform.SetParent(a.transform, worldPositionStays: true);
        AssertNear(new Vector3(1, 1, 0), b.transform.position);
        b.transform.SetParent(null, worldPositionStays: false);
        AssertNear(new Vector3(-4, -4, 0), b.transform.position);
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(a.transform));
    }

    [Fact]
    public void FindBySlashPathAndSiblingOrder()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var panel = new GameObject("Panel", root.transform);
        new GameObject("First", panel.transform);
        var button = new GameObject("Button", panel.transform);
        Assert.Same(button.transform, root.transform.Find("Panel/Button"));
        Assert.Null(root.transform.Find("Panel/Nope"));
        // Button was created second, so index 0 shows a real move.
        button.transform.SetAsFirstSibling();
        Assert.Equal(0, button.transform.GetSiblingIndex());
        Assert.Same(button, GameObject.Find("Button"));
        // Button's own active flag is untouched; hiding its parent is enough to keep it out of the
        // search by name.
        panel.SetActive(false);
        Assert.Null(GameObject.Find("Button"));
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
