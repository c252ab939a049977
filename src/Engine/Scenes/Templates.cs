using System.Numerics;
using Bistro.Engine.Core;

namespace Bistro.Engine.Scenes;

/// <summary>
/// Object templates by path ("Prefabs/...", "Popups/..."). Each is a factory that builds a fresh
/// object tree; Awake and OnEnable run once the whole tree exists.
/// </summary>
public static class Templates
{
    static Dictionary<string, Func<GameObject>> factories => factoriesSlot.Value;
    static readonly ContextLocal<Dictionary<string, Func<GameObject>>> factoriesSlot = new(() => new());

    public static void Register(string path, Func<GameObject> factory) => factories[path] = factory;
    public static bool Exists(string path) => factories.ContainsKey(path);
    public static IEnumerable<string> Paths => factories.Keys;

    public static GameObject Instantiate(string path, Transform? parent = null, bool worldPositionStays = false)
    {
        if (!factories.TryGetValue(path, out var factory)) throw new KeyNotFoundException($"No template at '{path}'.");
        using (World.BeginCreationBatch())
        {
            var obj = factory();
            if (parent != null) obj.transform.SetParent(parent, worldPositionStays);
            return obj;
        }
    }

    public static GameObject Instantiate(string path, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (World.BeginCreationBatch())
        {
            var obj = Instantiate(path, parent);
            obj.transform.position = position;
            obj.transform.rotation = rotation;
            return obj;
        }
    }

    /// <summary>Builds objects by code with Awake deferred until the block ends, like a template.</summary>
    public static IDisposable Batch() => World.BeginCreationBatch();
}
