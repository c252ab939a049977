using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// The player's lives: one life regenerates per configured period on the device clock, infinite
/// lives run for a granted time, and gifted lives from clan mates wait in the inbox. The lives
/// live in the player record; this service keeps the timers, their texts and the gifted lives.
/// One instance, kept across scene loads; the main UI creates a holder each time it loads.
/// </summary>
public partial class LivesManager : Component, IRefreshData, ILivesState
{
    static ref LivesManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LivesManager?> instanceSlot = new();

    /// <summary>Set by the level at its start: infinite lives ran when the level began.</summary>
    public bool IsInfiniteActiveCached;

    /// <summary>Raised after every re-evaluation, on every tick of both timers, and by <see cref="UpdateUI"/>.</summary>
    public event Action? LivesUIUpdate;

    public static LivesManager? Instance => instance == null ? null : instance;

    static UserData? Record => LocalDataManager.Instance?.UserData;
    static int MaxLives => UserData.Configuration.MaxLives;

    public int LivesCount => Record?.Lives.LivesCount ?? 0;
    public bool IsLivesFull => LivesCount >= MaxLives;
    int ILivesState.MaxLives => MaxLives;
    public int LiveGenerationTime => UserData.Configuration.LiveGenerationTime;

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void Start()
    {
        if (ReferenceEquals(instance, this)) CheckForTimers();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnRefreshData()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        Destroy(gameObject);
    }

    public void UpdateUI() => LivesUIUpdate?.Invoke();
}
