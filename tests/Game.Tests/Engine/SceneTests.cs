/*
 * Checks scene loading and unloading, and which scene an object belongs to. A scene is registered
 * as a callback that creates its objects, and the "-root" objects made by RegisterScenes show
 * whether a scene has been built and is still there. LoadScene builds within the call, while the
 * asynchronous operations are carried on by host.Tick.
 */
namespace Bistro.Tests.Engine;

public class SceneTests
{
    /// <summary>
    /// Each builder adds its scene's name to the list when it runs, so the list gives the build
    /// order. Registration comes before loading, as an unregistered name is refused.
    /// </summary>
    static void RegisterScenes(List<string> built)
    {
        foreach (var name in new[] { "mainui", "game", "Loading" })
            SceneManager.Register(name, scene => { built.Add(scene.name); new GameObject(name + "-root"); });
    }

    [Fact]
    public void AdditiveLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        using var host = new HeadlessHost();
        var built = new List<string>();
        RegisterScenes(built);
        SceneManager.LoadScene("mainui");
        var op = SceneManager.LoadSceneAsync("game", LoadSceneMode.Additive);
        // Must be set before the first tick, because a load that may activate finishes in that
        // frame.
        op.allowSceneActivation = false;
        Assert.Equal(0f, op.progress);

        host.Tick(20);
        // Progress stops at 0.9 however many frames pass, and the builder has not run yet.
        Assert.Equal(0.9f, op.progress, 3);
        Assert.False(op.isDone);
        Assert.DoesNotContain("game", built);

        op.allowSceneActivation = true;
        // One frame after permission is enough to build the scene and finish.
        host.Tick();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(new[] { "mainui", "game" }, built);
        // An additive load leaves the active scene as it was.
        Assert.Equal("mainui", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("game-root"));
        Assert.Equal(2, SceneManager.sceneCount);
    }

    [Theory]
    [InlineData(true, true, 1f)]
    [InlineData(false, false, 0.9f)]
    public void AnAsynchronousLoadIsReadyInItsFirstFrame(bool allowed, bool done, float progress)
    {
        using var host = new HeadlessHost();
        RegisterScenes([]);
        SceneManager.LoadScene("mainui");
        var op = SceneManager.LoadSceneAsync("game", LoadSceneMode.Additive);
        op.allowSceneActivation = allowed;

        host.Tick();

        Assert.Equal((done, progress), (op.isDone, op.progress));
        // The root object exists exactly when the operation is done, so a held load has created
        // nothing.
        Assert.Equal(done, GameObject.Find("game-root") != null);
    }

    [Fact]
    public void SingleLoadReplacesScenesButKeepsPersistentObjects()
    {
        using var host = new HeadlessHost();
        var built = new List<string>();
        RegisterScenes(built);
        SceneManager.LoadScene("mainui");
        var keeper = new GameObject("SoundBase");
        // The object was made while "mainui" was active and would otherwise go away with that
        // scene.
        EngineObject.DontDestroyOnLoad(keeper);
        var op = SceneManager.LoadSceneAsync("game");
        // The frame limit turns a load that never finishes into a TimeoutException.
        host.TickUntil(() => op.isDone, 10);
        Assert.Null(GameObject.Find("mainui-root"));
        Assert.NotNull(GameObject.Find("game-root"));
        Assert.Same(keeper, GameObject.Find("SoundBase"));
        Assert.Equal("game", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void UnloadDestroysTheSceneObjectsAndRaisesEvents()
    {
        using var host = new HeadlessHost();
        var built = new List<string>();
        RegisterScenes(built);
        var unloaded = new List<string>();
        SceneManager.sceneUnloaded += s => unloaded.Add(s.name);
        SceneManager.LoadScene("mainui");
        SceneManager.LoadScene("Loading", LoadSceneMode.Additive);
        // Fetched before the unload, since Find could not return it afterwards.
        var root = GameObject.Find("Loading-root");
        var op = SceneManager.UnloadSceneAsync("Loading");
        host.Tick();
        Assert.True(op.isDone);
        // The local still holds a reference after the unload, so this passes only because the
        // engine's == treats a destroyed object as null. Assert.Null would look at the reference
        // itself.
        Assert.True(root == null);
        Assert.Equal(new[] { "Loading" }, unloaded);
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("nowhere"));
    }

    [Fact]
    public void ObjectsCreatedWhileBuildingBelongToTheBuiltScene()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("a", _ => new GameObject("in-a"));
        SceneManager.Register("b", _ => new GameObject("in-b"));
        SceneManager.LoadScene("a");
        SceneManager.LoadScene("b", LoadSceneMode.Additive);
        // While b's builder runs, new objects go to b although a is the active scene. Once it has
        // returned, they go to a again.
        Assert.Equal("b", GameObject.Find("in-b")!.scene!.name);
        Assert.Equal("a", new GameObject("later").scene!.name);
    }
}
