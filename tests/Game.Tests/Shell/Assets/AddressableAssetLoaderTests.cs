// Not "...Shell.Assets": that would hide the engine's Assets from every test under Bistro.Tests.Shell.
namespace Bistro.Tests.Shell.AssetLoading;

public class AddressableAssetLoaderTests
{
    const string Panel = "Popups/Panel";

    /// <summary>
    /// The template has a local position of its own, so a test can tell whether that placement
    /// survives being put under a parent or is reset to zero.
    /// </summary>
    static void RegisterPanel() => Templates.Register(Panel, () =>
    {
        var panel = new GameObject("Panel");
        panel.transform.localPosition = new Vector3(3, 4, 0);
        return panel;
    });

    static Transform Parent(Vector3 at)
    {
        var parent = new GameObject("Parent").transform;
        parent.position = at;
        return parent;
    }

    /// <summary>
    /// Counts the live loader components. One exists while a request is pending, so zero means that
    /// requests were finished or never started.
    /// </summary>
    static int Loaders() => EngineObject.FindObjectsOfType<AddressableAssetLoader>().Count;

    [Fact]
    public void The_template_is_made_under_the_parent_in_its_own_local_placement_after_the_request_and_the_loader_goes()
    {
        using var host = new HeadlessHost();
        RegisterPanel();
        var parent = Parent(new Vector3(100, 0, 0));
        var results = new List<GameObject?>();

        AddressableAssetLoader.GetObjectFromAssetRef(new AssetReference(Panel), parent, results.Add);
        // The callback must not run inside the request itself; until the host ticks there is only
        // a waiting loader.
        Assert.Empty(results);
        Assert.Equal(1, Loaders());
        host.TickUntil(() => results.Count > 0, 5);
        // One more tick after the callback gives the loader time to be gone before it is counted.
        host.Tick();

        var made = Assert.Single(results)!;
        Assert.Same(parent, made.transform.parent);
        // The parent stands at x = 100, so a template that kept its world position instead would
        // have a local x of -97 rather than 3.
        Assert.Equal(new Vector3(3, 4, 0), made.transform.localPosition);
        Assert.Equal(0, Loaders());
        Assert.Null(GameObject.Find(AddressableAssetLoader.ObjectName));
    }

    [Fact]
    public void A_scene_change_during_the_load_does_not_cut_it_off()
    {
        using var host = new HeadlessHost();
        RegisterPanel();
        SceneManager.Register("next", _ => { });
        var parent = Parent(Vector3.Zero);
        // Keeps the parent alive through the scene change. Without it the load could fail for lack
        // of a parent, and the test would say nothing about the loader's own survival.
        EngineObject.DontDestroyOnLoad(parent.gameObject);
        var results = new List<GameObject?>();

        AddressableAssetLoader.GetObjectFromAssetRef(new AssetReference(Panel), parent, results.Add);
        SceneManager.LoadScene("next");
        host.TickUntil(() => results.Count > 0, 5);
        host.Tick();

        Assert.NotNull(Assert.Single(results));
        Assert.Equal(0, Loaders());
    }

    /// <summary>
    /// Three ways to fail after a request was accepted: a path with no template, a template that
    /// throws, and a parent destroyed while the load is pending. Each must still answer its caller
    /// once, with null.
    /// </summary>
    [Fact]
    public void A_failed_load_calls_back_with_nothing()
    {
        using var host = new HeadlessHost();
        Templates.Register("Broken", () => throw new InvalidOperationException("no art"));
        // Panel itself is loadable, so the third request can fail only because of its parent.
        RegisterPanel();
        var parent = Parent(Vector3.Zero);
        var doomed = Parent(Vector3.Zero);
        var results = new List<GameObject?>();

        AddressableAssetLoader.GetObjectFromAssetRef(new AssetReference("Missing"), parent, results.Add);
        AddressableAssetLoader.GetObjectFromAssetRef(new AssetReference("Broken"), parent, results.Add);
        AddressableAssetLoader.GetObjectFromAssetRef(new AssetReference(Panel), doomed, results.Add);
        // Comes after the request on purpose. A parent that is already dead at the time of the
        // request is dropped without a callback instead.
        EngineObject.DestroyImmediate(doomed.gameObject);
        host.TickUntil(() => results.Count == 3, 5);
        host.Tick();

        Assert.All(results, Assert.Null);
        Assert.Equal(0, Loaders());
        // No stray panel may be left in the scene when there is no parent to hold it.
        Assert.Null(GameObject.Find("Panel"));
    }

    /// <summary>
    /// Each row breaks one condition: no reference, a blank path, no callback, and a parent that is
    /// already destroyed.
    /// </summary>
    public static TheoryData<string?, bool, bool> DroppedRequests => new()
    {
        { null, true, true },
        { " ", true, true },
        { Panel, false, true },
        { Panel, true, false },
    };

    [Theory]
    [MemberData(nameof(DroppedRequests))]
    public void A_request_without_a_reference_a_callback_or_a_live_parent_is_dropped(string? path, bool withCallback, bool liveParent)
    {
        using var host = new HeadlessHost();
        RegisterPanel();
        var parent = Parent(Vector3.Zero);
        if (!liveParent) EngineObject.DestroyImmediate(parent.gameObject);
        int calls = 0;

        AddressableAssetLoader.GetObjectFromAssetRef(path == null ? null : new AssetReference(path), parent, withCallback ? _ => calls++ : null);
        // Ticks on so that a wrongly accepted request would have time to call back. In the row
        // without a callback the count cannot rise, so there the loader count is the real check.
        host.Tick(5);

        Assert.Equal(0, calls);
        Assert.Equal(0, Loaders());
    }
}
