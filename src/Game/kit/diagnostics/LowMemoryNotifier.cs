using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>
/// The desktop's low-memory warning: once a second it asks the memory-advice service and raises
/// the platform's warning (<see cref="Application.lowMemory"/>) each time the state turns critical.
/// Start-up creates it beside <see cref="MemoryManager"/>.
/// </summary>
public sealed class LowMemoryNotifier : Component
{
    public const string ObjectName = "LowMemoryNotifier";
    public const float IntervalSeconds = 1f;

    static ref LowMemoryNotifier? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LowMemoryNotifier?> instanceSlot = new();

    public static void Init()
    {
        if (instance == null) new GameObject(ObjectName).AddComponent<LowMemoryNotifier>();
    }

    protected override void Awake()
    {
        if (SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true)) StartCoroutine(Watch());
    }

    IEnumerator Watch()
    {
        bool wasCritical = false;
        while (true)
        {
            bool critical = MemoryAdvice.Service.GetMemoryState() == MemoryState.Critical;
            if (critical && !wasCritical) Application.RaiseLowMemory();
            wasCritical = critical;
            yield return new WaitForSecondsRealtime(IntervalSeconds);
        }
    }
}
