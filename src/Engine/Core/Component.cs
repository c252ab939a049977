using System.Collections;
using Bistro.Engine.Timing;

namespace Bistro.Engine.Core;

/// <summary>
/// Base of all behaviour attached to a game object. Life cycle: Awake, OnEnable, Start (before the
/// first Update), FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? owner;
    bool enabledFlag = true;

    internal bool awoken, started, enableCalled;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("The component is not attached.");
    public Transform transform => gameObject.transform;

    public override string name { get => owner?.name ?? ""; set { if (owner != null) owner.name = value; } }

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            World.OnComponentEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => !IsDestroyed && enabledFlag && owner != null && owner.activeInHierarchy;

    internal void Attach(GameObject target)
    {
        if (owner != null) throw new InvalidOperationException("A component belongs to one object.");
        owner = target;
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    /// <summary>Called when the application gains or loses focus.</summary>
    protected internal virtual void OnApplicationFocus(bool focused) { }
    /// <summary>Called when the application is paused (sent to the background) or resumed.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    /// <summary>Starts a routine owned by this component; it runs at once up to its first yield.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Scheduler.Start(routine, this);
    public void StopCoroutine(Coroutine? routine) => Scheduler.Stop(routine);
    public void StopCoroutine(IEnumerator routine) => Scheduler.Stop(routine);
    public void StopAllCoroutines() => Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(Action action, float delay) => Scheduler.Invoke(this, action, delay, -1f);
    /// <summary>Calls <paramref name="action"/> after a delay, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) => Scheduler.Invoke(this, action, delay, rate);
    public void CancelInvoke() => Scheduler.CancelInvoke(this, null);
    public void CancelInvoke(Action action) => Scheduler.CancelInvoke(this, action);
    public bool IsInvoking(Action? action = null) => Scheduler.IsInvoking(this, action);

    internal void Detach() => owner?.RemoveComponent(this);
    internal GameObject? Owner => owner;
}
