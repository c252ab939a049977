using Bistro.Engine.Core;

namespace Bistro.Engine.Scenes;

/// <summary>A loaded scene: a named set of root objects.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    public string name { get; }
    public bool isLoaded { get; internal set; }
    /// <summary>Grows with every load, so a reloaded scene is a different scene.</summary>
    public int handle { get; }

    internal Scene(string name, int handle) { this.name = name; this.handle = handle; }

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots.ToArray();
    public int rootCount => roots.Count;

    internal void AddRoot(GameObject go) { if (roots.LastIndexOfReference(go) < 0) roots.Add(go); }
    /// <summary>Adds an object that was just created, so it cannot be a root already.</summary>
    internal void AddNewRoot(GameObject go) => roots.Add(go);
    internal void RemoveRoot(GameObject go) => roots.RemoveReference(go);
    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => name;
}
