/*
 * Builds scenes by running the builder registered under a name, and tracks which scenes are loaded
 * and which is active. An immediate load goes straight to Activate, while asynchronous loads and
 * unloads wait in lists until ProcessOperations runs them. Activate and Unload do the real work
 * for both routes, and change the shared list of loaded scenes, the active scene and the scene
 * being built. A builder must be registered before its scene is requested, or the load throws.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Scenes;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Scenes are built by code: a builder registered under the scene's name creates its objects.
/// Loads are single or additive, at once or asynchronously with progress.
/// </summary>
public static class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>The progress an asynchronous load holds at until its activation is allowed.</summary>
    public const float ReadyProgress = 0.9f;

    static Dictionary<string, Action<Scene>> builders => buildersSlot.Value;
    static readonly ContextLocal<Dictionary<string, Action<Scene>>> buildersSlot = new(() => new());
    static List<Scene> loaded => loadedSlot.Value;
    static readonly ContextLocal<List<Scene>> loadedSlot = new(() => new());
    static List<PendingLoad> pendingLoads => pendingLoadsSlot.Value;
    static readonly ContextLocal<List<PendingLoad>> pendingLoadsSlot = new(() => new());
    static List<(Scene scene, AsyncOperation op)> pendingUnloads => pendingUnloadsSlot.Value;
    static readonly ContextLocal<List<(Scene scene, AsyncOperation op)>> pendingUnloadsSlot = new(() => new());
    /// <summary>
    /// Returned by ref, so that assignments and ??= on the property write into the slot itself.
    /// </summary>
    static ref Scene? active => ref activeSlot.Ref;
    static readonly ContextLocal<Scene?> activeSlot = new();
    static ref Scene? persistent => ref persistentSlot.Ref;
    static readonly ContextLocal<Scene?> persistentSlot = new();
    /// <summary>
    /// The scene whose builder is running now, null outside a build; new objects go to it ahead of
    /// the active scene.
    /// </summary>
    static ref Scene? building => ref buildingSlot.Ref;
    static readonly ContextLocal<Scene?> buildingSlot = new();
    static ref int nextHandle => ref nextHandleSlot.Ref;
    static readonly ContextLocal<int> nextHandleSlot = new(1);

    sealed record PendingLoad(string Name, LoadSceneMode Mode, AsyncOperation Op);

    public static event Action<Scene, LoadSceneMode>? sceneLoaded { add => sceneLoadedSlot.Ref += value; remove => sceneLoadedSlot.Ref -= value; }
    static readonly ContextLocal<Action<Scene, LoadSceneMode>?> sceneLoadedSlot = new();
    public static event Action<Scene>? sceneUnloaded { add => sceneUnloadedSlot.Ref += value; remove => sceneUnloadedSlot.Ref -= value; }
    static readonly ContextLocal<Action<Scene>?> sceneUnloadedSlot = new();
    public static event Action<Scene?, Scene>? activeSceneChanged { add => activeSceneChangedSlot.Ref += value; remove => activeSceneChangedSlot.Ref -= value; }
    static readonly ContextLocal<Action<Scene?, Scene>?> activeSceneChangedSlot = new();

    /// <summary>
    /// Registering a name again replaces its builder. A queued load looks the builder up only when
    /// it activates, so it runs the latest one.
    /// </summary>
    public static void Register(string sceneName, Action<Scene> build) => builders[sceneName] = build;
    public static bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    public static int sceneCount => loaded.Count;
    public static Scene GetSceneAt(int index) => loaded[index];
    /// <summary>
    /// The same name can be loaded additively more than once; the scene loaded first is returned.
    /// </summary>
    public static Scene? GetSceneByName(string sceneName) => loaded.FirstOrDefault(s => s.name == sceneName);
    /// <summary>
    /// This is the live list, not a copy: loading or unloading a scene while enumerating it makes
    /// the enumeration throw.
    /// </summary>
    public static IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>
    /// With no active scene, an empty "Untitled" one is created and made active without running a
    /// builder or raising an event.
    /// </summary>
    public static Scene GetActiveScene() => active ??= CreateScene("Untitled");

    public static bool SetActiveScene(Scene scene)
    {
        if (!scene.isLoaded || scene == persistent) return false;
        var old = active;
        active = scene;
        // Choosing the scene that is already active still returns true, but raises nothing.
        if (old != scene) Raise(() => activeSceneChangedSlot.Value?.Invoke(old, scene));
        return true;
    }

    /// <summary>Loads a scene at once.</summary>
    public static Scene LoadScene(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        RequireBuilder(sceneName);
        return Activate(sceneName, mode);
    }

    /// <summary>Starts loading a scene; from the next frame it is at 0.9, and it activates once allowed.</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single)
    {
        RequireBuilder(sceneName);
        var op = new AsyncOperation();
        pendingLoads.Add(new PendingLoad(sceneName, mode, op));
        return op;
    }

    /// <summary>Unloads a loaded scene on the next frame; its objects are destroyed.</summary>
    public static AsyncOperation UnloadSceneAsync(string sceneName)
    {
        var scene = GetSceneByName(sceneName);
        var op = new AsyncOperation();
        if (scene == null) { Log.Warning($"UnloadSceneAsync ---- scene '{sceneName}' is not loaded."); op.Complete(); return op; }
        return UnloadSceneAsync(scene);
    }

    public static AsyncOperation UnloadSceneAsync(Scene scene)
    {
        var op = new AsyncOperation();
        // The scene instance is queued, not its name. If it is queued twice, the second Unload
        // does nothing and its operation still completes.
        pendingUnloads.Add((scene, op));
        return op;
    }

    /// <summary>Advances asynchronous loads and unloads; called once a frame by the engine.</summary>
    internal static void ProcessOperations()
    {
        // Looping over a copy lets event handlers queue more work; an unload queued meanwhile
        // waits for the next call. Unloads run before loads.
        foreach (var (scene, op) in pendingUnloads.ToArray())
        {
            pendingUnloads.Remove((scene, op));
            Unload(scene);
            op.Complete();
        }
        // Scenes are built by code, so there is nothing to load ahead: a load is ready in its first frame,
        // and activates in it when allowed.
        foreach (var load in pendingLoads.ToArray())
        {
            load.Op.progress = ReadyProgress;
            // A load that is not allowed yet stays queued at 0.9 and is checked again on the next
            // call, without holding up the loads behind it.
            if (!load.Op.allowSceneActivation) continue;
            pendingLoads.Remove(load);
            Activate(load.Name, load.Mode);
            load.Op.Complete();
        }
    }

    static void RequireBuilder(string sceneName)
    {
        if (!builders.ContainsKey(sceneName)) throw new ArgumentException($"No scene named '{sceneName}' is registered.");
    }

    static Scene Activate(string sceneName, LoadSceneMode mode)
    {
        // The old scenes go before the new one is built, so their objects are gone when the
        // builder runs. The persistent scene is spared. The copy is needed because Unload removes
        // from the list.
        if (mode == LoadSceneMode.Single)
            foreach (var old in loaded.Where(s => s != persistent).ToArray()) Unload(old);

        var scene = CreateScene(sceneName);
        // A builder may itself load a scene, so the outer scene is remembered and restored
        // afterwards, even on failure.
        var previousBuilding = building;
        building = scene;
        try
        {
            // The batch ends while building is still set, so objects created by the deferred Awake
            // calls also land in this scene. If the builder throws, the error is logged and the
            // partly built scene stays loaded.
            using (World.BeginCreationBatch()) builders[sceneName](scene);
        }
        catch (Exception e) { Log.Exception(e, $"Building scene '{sceneName}'"); }
        finally { building = previousBuilding; }

        // An additive scene becomes active only when no loaded scene is. With A (active) and B
        // loaded in that order, a single load of C reports A to B, then null to C, and then
        // sceneLoaded.
        if (mode == LoadSceneMode.Single || active == null || !active.isLoaded) SetActiveScene(scene);
        Raise(() => sceneLoadedSlot.Value?.Invoke(scene, mode));
        return scene;
    }

    static Scene CreateScene(string sceneName)
    {
        var scene = new Scene(sceneName, nextHandle++) { isLoaded = true };
        loaded.Add(scene);
        return scene;
    }

    static void Unload(Scene scene)
    {
        if (!scene.isLoaded) return;
        // GetRootGameObjects returns a copy, so roots can leave the scene while they are being
        // destroyed.
        foreach (var root in scene.GetRootGameObjects()) World.DestroyNow(root);
        scene.isLoaded = false;
        loaded.Remove(scene);
        if (active == scene)
        {
            // The earliest loaded scene left takes over; if only the persistent one remains,
            // active becomes null and no change is raised.
            active = loaded.FirstOrDefault(s => s != persistent);
            if (active != null) { var now = active; Raise(() => activeSceneChangedSlot.Value?.Invoke(scene, now)); }
        }
        Raise(() => sceneUnloadedSlot.Value?.Invoke(scene));
    }

    internal static Scene TargetSceneForNewObjects() => building ?? GetActiveScene();

    internal static void KeepAcrossLoads(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null) return;
        // The topmost parent is moved, so keeping a child or a component keeps its whole tree.
        var root = go.transform;
        while (root.parent != null) root = root.parent;
        // Created on first use and listed among the loaded scenes, so it counts in sceneCount and
        // its objects can be found by FindActiveObject.
        persistent ??= CreateScene(PersistentSceneName);
        root.gameObject.scene?.RemoveRoot(root.gameObject);
        root.gameObject.MoveToScene(persistent);
        persistent.AddRoot(root.gameObject);
    }

    internal static GameObject? FindActiveObject(string objectName) => FindActiveObject(g => g.name == objectName);

    internal static GameObject? FindActiveObject(Func<GameObject, bool> match)
    {
        // Scenes are searched in load order, and the first match wins.
        foreach (var scene in loaded)
            foreach (var root in scene.GetRootGameObjects())
            {
                var found = FindIn(root, match);
                if (found != null) return found;
            }
        return null;
    }

    static GameObject? FindIn(GameObject obj, Func<GameObject, bool> match)
    {
        // An inactive object ends the search of its branch; otherwise a parent is tested before
        // its children, depth first.
        if (!obj.activeInHierarchy) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.transform.Children)
        {
            var found = FindIn(child.gameObject, match);
            if (found != null) return found;
        }
        return null;
    }

    static void Raise(Action action)
    {
        // A throwing handler is logged and cannot interrupt the load or unload, but handlers
        // subscribed after it miss that event.
        try { action(); } catch (Exception e) { Log.Exception(e, "SceneManager event"); }
    }

    /// <summary>Unloads every scene, so that its objects are destroyed as the engine stops.</summary>
    internal static void UnloadAll()
    {
        // Unlike a single load, this includes the persistent scene.
        foreach (var scene in loaded.ToArray()) Unload(scene);
    }
}
