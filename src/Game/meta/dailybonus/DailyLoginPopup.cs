using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>
/// The daily login bonus: [the collection moment as a UTC Windows file time in decimal]. Shows the
/// seven days of the cycle, the days already collected opened with their rewards and today marked;
/// Collect stores the day, hands the reward to the box popup (the ad box on day 7) and schedules
/// the reminder for 10:00 two calendar days later. Opens at once and is released when closed.
/// </summary>
public class DailyLoginPopup : BasePopup
{
    public const string EventName = "event_daily_bonus";
    public const int TodayMark = 0, RevealedReward = 1, ClosedGift = 2, DayLabel = 3;
    const int LastDay = DailyLoginSaveData.StreakLength;
    const float PopSeconds = 0.25f;

    /// <summary>The panels of days 1 to 6, in order.</summary>
    public RectTransform? day1To6;
    public RectTransform? day7;

    int currentDay;
    string timestamp = "";
    GenericRewardData reward = new();

    public int CurrentDay => currentDay;
    public string Timestamp => timestamp;
    public GenericRewardData Reward => reward;

    static UserData? Record => LocalDataManager.Instance?.UserData;

    static List<GenericRewardData> DailyRewards => LoadedGameConfigurations.Instance?.RewardConfig?.DailyLoginReward ?? [];

    public override void OnOpen()
    {
        InitData();
        OnSettingParent();
        var frame = slidingPanel != null ? slidingPanel : transform;
        frame.localScale = new Vector3(0.9f, 0.9f, 1);
        frame.TweenScale(1f, PopSeconds).SetEase(Ease.OutBack);
        OpenPopupEventComplete();
    }

    /// <summary>Reads the streak day and the collection moment, and fills the seven panels.</summary>
    public override void InitData()
    {
        int streakDay = Record?.DailyBonusData.StreakDay ?? 1;
        currentDay = Math.Clamp(streakDay, 1, LastDay);
        if (currentDay != streakDay) Log.Warning($"DailyLoginPopup ---- streak day {streakDay} is outside the cycle; day {currentDay} is shown.");
        timestamp = (additionalData ?? []).ElementAtOrDefault(0) as string ?? "";
        var rewards = DailyRewards;
        if (rewards.Count != LastDay) Log.Warning($"DailyLoginPopup ---- the configuration has {rewards.Count} daily rewards instead of {LastDay}.");
        reward = rewards.ElementAtOrDefault(currentDay - 1) ?? new GenericRewardData();
        RefreshPanels(rewards);
    }

    void RefreshPanels(IReadOnlyList<GenericRewardData> rewards)
    {
        for (int day = 1; day <= LastDay; day++)
        {
            var panel = day == LastDay ? day7 : day1To6 != null && day - 1 < day1To6.childCount ? day1To6.GetChild(day - 1) : null;
            if (panel == null || panel.childCount <= DayLabel) continue;
            panel.GetChild(DayLabel).gameObject.GetComponent<TextBrambleknot>()?.LoadFormattedString(day);
            panel.GetChild(TodayMark).gameObject.SetActive(day == currentDay);
            if (day < currentDay && day <= rewards.Count) OpenDay(panel, rewards[day - 1]);
        }
    }

    /// <summary>A day collected in this cycle: the gift gives way to its reward and the label lights up.</summary>
    static void OpenDay(Transform panel, GenericRewardData dayReward)
    {
        panel.GetChild(ClosedGift).gameObject.SetActive(false);
        var holder = (RectTransform)panel.GetChild(RevealedReward);
        DailyRewardItems.Create(holder, dayReward);
        holder.gameObject.SetActive(true);
        if (panel.GetChild(DayLabel).gameObject.GetComponent<Text>() is { } label)
        {
            label.outline = true;
            label.color = Color.white;
        }
    }

    /// <summary>The collect button; a second press, or a second popup on a day already collected, collects nothing.</summary>
    public void OnClaim()
    {
        if (CloseInitiated) return;
        if (Record is { } record && CollectedOnDateOf(record.DailyBonusData.LastCollectedTime, timestamp))
        {
            Log.Warning("DailyLoginPopup ---- the bonus of this day is already collected.");
            HomeScreen.Instance?.UpdateDailyRewardIcon(false);
            ClosePopup(true);
            return;
        }
        Record?.DailyLoginClaimed(timestamp);
        HomeScreen.Instance?.UpdateDailyRewardIcon(false);
        ClosePopup(false);
        PopupManager.Instance?.OpenPopup(currentDay == LastDay ? eGamePopups.AD_BOX_REWARD : eGamePopups.GENERIC_BOX_REWARD, [reward]);
        EventsManager.Instance?.RewardCollectionEvent(EventName, reward, EventParameters(currentDay, reward));
        UiSounds.Play(UiSounds.Click);
        var language = LanguageManager.Instance;
        LocalNotificationManager.ScheduleNotification(eLocalNotification.DAILY_BONUS, ReminderDelay(NotificationsSdk.Time.GetLocalNow().DateTime),
            language.GetTextFromID("strDailyCollect"), language.GetTextFromID("strDailyCollectMsg"), Color.white);
    }

    /// <summary>"streak_count", and "infinite_lives" only for a reward with infinite lives.</summary>
    public static Parameter[] EventParameters(int day, GenericRewardData dayReward) => dayReward.InfiniteLivesDuration > 0
        ? [new("streak_count", day), new("infinite_lives", dayReward.InfiniteLivesDuration)]
        : [new("streak_count", day)];

    static bool CollectedOnDateOf(string lastCollected, string moment) =>
        lastCollected.Length > 0 && FileTimeText.ReadLocal(lastCollected, DateTime.MinValue).Date == FileTimeText.ReadLocal(moment, DateTime.MaxValue).Date;

    /// <summary>From <paramref name="localNow"/> to 10:00 local time on the day after tomorrow.</summary>
    public static TimeSpan ReminderDelay(DateTime localNow) => localNow.AddHours(48).Date.AddHours(10) - localNow;

    /// <summary>Released at once, without the slide.</summary>
    public override void OnClose(Action? cb)
    {
        Destroy(gameObject);
        cb?.Invoke();
    }
}
