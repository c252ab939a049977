using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>
/// A rewarded-ad widget of the shop: ready (the watch button), counting down its cooldown, or without
/// ads. The cooldown runs on the server clock from the member's last-use stamp in the player record;
/// the stamps and the clock are both UTC. One availability flag serves every widget: once one finds
/// an ad, none asks again until a reward clears it.
/// </summary>
public abstract class AdRewardBase : Component
{
    public enum WidgetState { NoAds, Countdown, Ready }

    public Text? coinReward;
    public GameObject? bttn;
    public GameObject? noAds;
    /// <summary>The countdown; its localized text has one placeholder for the time left.</summary>
    public TextBrambleknot? availableInTime;
    public static ref bool adsAvailable => ref adsAvailableSlot.Ref;
    static readonly ContextLocal<bool> adsAvailableSlot = new();
    public string adPlacement = "";

    /// <summary>The server clock's UTC time, or null while it is not ready; a test may set another.</summary>
    public static Func<DateTime?> ServerUtcNow { get => serverUtcNowSlot.Value; set => serverUtcNowSlot.Value = value; }
    static readonly ContextLocal<Func<DateTime?>> serverUtcNowSlot = new(() => DefaultServerUtcNow);

    /// <summary>The last known server UTC time, also while the clock waits for a new answer; null before the first; a test may set another.</summary>
    public static Func<DateTime?> LastKnownServerUtc { get => lastKnownServerUtcSlot.Value; set => lastKnownServerUtcSlot.Value = value; }
    static readonly ContextLocal<Func<DateTime?>> lastKnownServerUtcSlot = new(() => DefaultLastKnownServerUtc);

    SecondsTimer? timer;
    WidgetState state = WidgetState.NoAds;

    public WidgetState State => state;

    protected static UserData? Record => LocalDataManager.Instance?.UserData;

    protected static DealRewardsData? Deals => LoadedGameConfigurations.Instance?.RewardConfig?.DealsRewardData;

    /// <summary>Seconds between two rewards.</summary>
    protected abstract int CooldownSeconds { get; }

    /// <summary>The member's last-use stamp in the player record: a UTC file time text, empty before the first use.</summary>
    protected abstract string LastUse { get; }

    /// <summary>Stores the member's last-use stamp and saves.</summary>
    protected abstract void StoreLastUse(string fileTimeUtc);

    public static DateTime? DefaultServerUtcNow() => ServerTime.Instance is { IsServerTimeReady: true } clock ? clock.GetServerUTCTime() : null;

    public static DateTime? DefaultLastKnownServerUtc() => ServerTime.Instance?.LastKnownServerUTCTime;

    public static void ResetClock()
    {
        ServerUtcNow = DefaultServerUtcNow;
        LastKnownServerUtc = DefaultLastKnownServerUtc;
    }

    protected override void Start()
    {
        timer = SecondsTimer.Instance;
        if (timer != null) timer.SecondUpdate += PanelStatus;
        PanelStatus();
    }

    protected override void OnDestroy()
    {
        if (timer != null) timer.SecondUpdate -= PanelStatus;
        timer = null;
        if (state == WidgetState.Ready) HomeScene.HomePage?.UpdateFreeCoinsCount(false);
    }

    public void OnButtonClick()
    {
        UiSounds.Play(UiSounds.Click);
        Reward();
    }

    /// <summary>The base part of every member's reward: the shared flag is cleared.</summary>
    public virtual void Reward()
    {
        if (AdsManager.Instance != null) adsAvailable = false;
    }

    /// <summary>Decides the widget's state from the shared flag, the server clock and the cooldown.</summary>
    public virtual void PanelStatus()
    {
        if (!adsAvailable) adsAvailable = AdsManager.Instance?.isRewardedVideoAvailable(adPlacement) == true;
        if (ServerUtcNow() is not { } now || Record == null)
        {
            Show(WidgetState.NoAds, 0);
            return;
        }
        if (LastUse.Length == 0) StoreLastUse(FileTimeText.FromUtc(now.AddSeconds(-CooldownSeconds)));
        var readyAt = FileTimeText.ReadUtc(LastUse, now).AddSeconds(CooldownSeconds);
        if (now < readyAt) Show(WidgetState.Countdown, (long)Math.Ceiling((readyAt - now).TotalSeconds));
        else Show(adsAvailable ? WidgetState.Ready : WidgetState.NoAds, 0);
    }

    void Show(WidgetState next, long secondsLeft)
    {
        bool wasReady = state == WidgetState.Ready;
        state = next;
        bttn?.SetActive(next == WidgetState.Ready);
        noAds?.SetActive(next == WidgetState.NoAds);
        if (availableInTime != null)
        {
            availableInTime.gameObject.SetActive(next == WidgetState.Countdown);
            if (next == WidgetState.Countdown) availableInTime.LoadFormattedString(Util.ConvertSecondsToReadableTime(secondsLeft, true, false));
        }
        if (wasReady != (next == WidgetState.Ready)) HomeScene.HomePage?.UpdateFreeCoinsCount(!wasReady);
        ShowState(next);
    }

    /// <summary>A member's own display of the state.</summary>
    protected virtual void ShowState(WidgetState next) { }

    /// <summary>
    /// Stores the server time as the member's last use, the last known one while the clock waits for a new
    /// answer. False, storing nothing, before the clock has ever had a server time: the member then pays nothing.
    /// </summary>
    protected bool StampNow()
    {
        if (LastKnownServerUtc() is not { } now)
        {
            Log.Warning("AdRewardBase.StampNow ---- no server time is known yet; the " + adPlacement + " reward is not paid.");
            return false;
        }
        StoreLastUse(FileTimeText.FromUtc(now));
        return true;
    }
}
