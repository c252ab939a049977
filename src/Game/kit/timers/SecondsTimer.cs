using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>One tick a second of scaled game time for the whole process; no tick while the time scale is 0.</summary>
public class SecondsTimer : Component
{
    static ref SecondsTimer? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<SecondsTimer?> instanceSlot = new();

    public static SecondsTimer? Instance => instance == null ? null : instance;

    /// <summary>Raised once a second, in subscription order. Changes made while it is raised take effect from the next tick.</summary>
    public event Action? SecondUpdate;

    /// <summary>Creates the "SecondsTimer" object unless one lives.</summary>
    public static void Init()
    {
        if (Instance == null) new GameObject("SecondsTimer").AddComponent<SecondsTimer>();
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void Start() => StartCoroutine(Tick());

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    IEnumerator Tick()
    {
        while (true)
        {
            yield return new WaitForSeconds(1);
            SecondUpdate?.Invoke();
        }
    }
}
