using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// Answers the platform's low-memory warning, once a foreground period: frees the assets nothing
/// uses, reports "low_memory_warning" and raises <see cref="IsMemoryLow"/>, which the ad service
/// reads; the flag clears when the app returns from the background.
/// </summary>
public sealed class MemoryManager : Component
{
    public const string ObjectName = "MemoryManager";

    static ref MemoryManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<MemoryManager?> instanceSlot = new();
    bool isMemoryLow;

    public static MemoryManager? Instance => instance != null ? instance : null;
    public bool IsMemoryLow => isMemoryLow;

    public static void Init()
    {
        if (Instance == null) new GameObject(ObjectName).AddComponent<MemoryManager>();
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void Start() => Application.lowMemory += OnLowMemory;

    protected override void OnDestroy() => Application.lowMemory -= OnLowMemory;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) isMemoryLow = false;
    }

    void OnLowMemory()
    {
        if (isMemoryLow) return;
        isMemoryLow = true;
        StartCoroutine(MemoryCleanup.Run());
        DiagnosticsAnalytics.Current.LowMemoryWarning(MemoryAdvice.Service.TotalMemoryMB);
    }
}
