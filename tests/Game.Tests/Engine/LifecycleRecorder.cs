/*
 * Turns life-cycle callbacks into "Tag.Method" lines, for example "c.Awake", so that tests can
 * compare the order of calls as a list. Recorders given the same Journal share one timeline and
 * are told apart by Tag.
 */
namespace Bistro.Tests.Engine;

/// <summary>A component that writes every life-cycle call it receives into a shared journal.</summary>
public sealed class LifecycleRecorder : Component
{
    /// <summary>
    /// Set this before AddComponent: on an active object Awake and OnEnable run inside that call
    /// and would go to the default list.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Tag { get; set; } = "c";

    void Note(string what) => Journal.Add($"{Tag}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");
}
