/*
 * Ties a named object to its transform, its scene and its components. The public constructors lead
 * to one private constructor, which makes the transform and then either registers the object as a
 * scene root or hangs it under a parent in that parent's scene. Activity is not stored for the
 * hierarchy but worked out by walking up the parents, while World is told of added components and
 * possible activity changes. The component searches skip destroyed entries and walk the
 * transform's children or parents.
 */
using Bistro.Engine.Scenes;

namespace Bistro.Engine.Core;

/// <summary>A named object in a scene with a transform and components.</summary>
public class GameObject : EngineObject
{
    readonly List<Component> components = new();
    bool activeSelfFlag = true;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Scene? scene { get; private set; }

    /// <summary>Creates an active root object in the scene being built, or else the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, owner => new Transform(owner)) { }

    /// <summary>Creates a root object with a specialised transform (the UI's rect transform).</summary>
    public GameObject(string name, Func<GameObject, Transform> makeTransform) : this(name, makeTransform, null) { }

    /// <summary>Creates the object under a parent, keeping local coordinates.</summary>
    public GameObject(string name, Transform parent) : this(name, static owner => new Transform(owner), parent) { }

    GameObject(string name, Func<GameObject, Transform> makeTransform, Transform? parent)
    {
        this.name = name;
        transform = makeTransform(this);
        if (parent == null)
        {
            scene = SceneManager.TargetSceneForNewObjects();
            scene.AddNewRoot(this);
            return;
        }
        // The scene is set before attaching because AttachNew calls the transform's parent-changed
        // hook, which may read it. Plain assignment is enough here, as a new object has no
        // children to move along.
        scene = parent.gameObject.scene;
        transform.AttachNew(parent);
    }

    public bool activeSelf => activeSelfFlag;

    /// <summary>
    /// Recurses to the root on each read, so one inactive ancestor makes the whole branch below it
    /// inactive, whatever the flags there say.
    /// </summary>
    public bool activeInHierarchy => !IsDestroyed && activeSelfFlag && (transform.parent == null || transform.parent.gameObject.activeInHierarchy);

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value) return;
        // Must be read before the flag changes, since World needs the earlier state to tell
        // whether anything changed. Under an inactive parent the object is inactive both before
        // and after.
        bool was = activeInHierarchy;
        activeSelfFlag = value;
        World.OnHierarchyActivityMaybeChanged(this, was);
    }

    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed '{name}'.");
        // Attach comes first because it throws when the component already has an owner, which
        // leaves this list untouched. World is told last, when the component can already reach its
        // object and be found by GetComponent.
        component.Attach(this);
        components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        // On a generic T this is a plain reference test, not the engine's overloaded operator;
        // destroyed components were already skipped by GetComponent. On false the out value is
        // null despite its type.
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (!c.IsDestroyed && c is T t) list.Add(t);
        return list;
    }

    /// <summary>This object's component, or the first found depth first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, not just of itself.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Fills one shared list through the recursion, so an object's components come before those of
    /// its children, and siblings follow in child order.
    /// </summary>
    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        list.AddRange(GetComponents<T>());
        foreach (var child in transform.Children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object's component, or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores activity, so components on inactive ancestors are
        // found too.
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => SceneManager.FindActiveObject(name);

    public static GameObject? FindWithTag(string tag) => SceneManager.FindActiveObject(g => g.tag == tag);

    public bool CompareTag(string value) => tag == value;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void MoveToScene(Scene? target)
    {
        // Stopping here also skips the children, which relies on a subtree sharing one scene. The
        // scenes' root lists are left alone; SetParent updates them for its own moves.
        if (scene == target) return;
        scene = target;
        foreach (var child in transform.Children) child.gameObject.MoveToScene(target);
    }
}
