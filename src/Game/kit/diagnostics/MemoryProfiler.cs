using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>
/// Polls the memory-advice service five times a second, reports each change to a worse memory
/// state to analytics and frees memory when it turns critical. Without a working service it
/// removes itself.
/// </summary>
public sealed class MemoryProfiler : Component
{
    public const string ObjectName = "MemoryProfiler";
    public const float INTERVAL_PERIOD_IN_SECS = 0.2f;

    static ref MemoryProfiler? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<MemoryProfiler?> instanceSlot = new();
    Coroutine? polling;
    MemoryState memoryState;
    float memoryPercentage;
    int totalSysMemory;
    int launchFreeMemoryInMB;
    int currentFreeMemoryInMB;
    int memoryAllocatedInMB;

    public static MemoryProfiler? Instance => instance != null ? instance : null;
    public MemoryState State => memoryState;
    public float MemoryPercentage => memoryPercentage;
    public int TotalSysMemory => totalSysMemory;
    public int LaunchFreeMemoryInMB => launchFreeMemoryInMB;
    public int CurrentFreeMemoryInMB => currentFreeMemoryInMB;
    /// <summary>The memory taken since launch, in MB.</summary>
    public int MemoryAllocatedInMB => memoryAllocatedInMB;

    public static void Init()
    {
        if (Instance == null) new GameObject(ObjectName).AddComponent<MemoryProfiler>();
    }

    public void ReleaseMemory() => StartCoroutine(MemoryCleanup.Run());

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref instance, this)) return;
        var advice = MemoryAdvice.Service;
        if (!advice.Init())
        {
            Log.Info("MemoryProfiler ---- no memory-advice service; memory is not watched.");
            Destroy(gameObject);
            return;
        }
        totalSysMemory = advice.TotalMemoryMB;
        launchFreeMemoryInMB = FreeMB(advice.GetAvailableMemoryPercentage());
        polling = StartCoroutine(Poll());
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) return;
        // Memory other apps took or gave back in the background is not the game's.
        launchFreeMemoryInMB += FreeMB(MemoryAdvice.Service.GetAvailableMemoryPercentage()) - currentFreeMemoryInMB;
    }

    protected override void OnDestroy() => StopCoroutine(polling);

    IEnumerator Poll()
    {
        var wait = new WaitForSeconds(INTERVAL_PERIOD_IN_SECS);
        while (true)
        {
            Read(MemoryAdvice.Service);
            yield return wait;
        }
    }

    void Read(IMemoryAdvice advice)
    {
        var state = advice.GetMemoryState();
        memoryPercentage = advice.GetAvailableMemoryPercentage();
        currentFreeMemoryInMB = FreeMB(memoryPercentage);
        memoryAllocatedInMB = launchFreeMemoryInMB - currentFreeMemoryInMB;
        // A reading the service could not make says nothing about the state.
        if (state == MemoryState.Unknown) return;
        if (state != memoryState && state != MemoryState.OK && memoryState != MemoryState.Unknown) Report(state);
        memoryState = state;
    }

    void Report(MemoryState state)
    {
        if (state == MemoryState.Critical) ReleaseMemory();
        var analytics = DiagnosticsAnalytics.Current;
        if (analytics.IsAvailable)
            analytics.LowMemoryAndroidEvent(totalSysMemory, memoryAllocatedInMB, currentFreeMemoryInMB, state.ToString());
    }

    int FreeMB(float availablePercentage) => (int)(availablePercentage * totalSysMemory / 100f);
}
