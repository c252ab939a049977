using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// The infinite-lives gifts the page offers: for winning a listed level, for coming back after a long absence,
/// and once a week for a player with no life left who holds many boosters. The popup grants what it shows.
/// </summary>
public partial class HomeScreen
{
    /// <summary>The setting holding the week of the year in which the booster gift was last given.</summary>
    public const string BoosterGiftWeekKey = "BoosterBasedInfiniteLivesWeek";

    static InfiniteLivesConfig? GiftConfig => LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.InfiniteLivesConfig;

    /// <summary>The gift of the level just won (the level before the next one), else the weekly gift.</summary>
    public void InfiniteLivesRewardCheckOnLevelCompletion()
    {
        int wonLevel = (Record?.CurrentMatchThreeLevel ?? 0) - 1;
        var entry = GiftConfig?.InfiniteLivesLevelList.FirstOrDefault(e => e != null && e.LevelNumber == wonLevel);
        if (entry == null)
        {
            WeeklyGiftCheck();
            return;
        }
        OpenGift(new GenericRewardData { InfiniteLivesDuration = entry.Duration }, "strCongratulations");
        LogGift("event_level_infinitelives", [new Parameter("levelID", wonLevel), new Parameter("infinite_lives", entry.Duration)]);
    }

    /// <summary>
    /// The gift of the longest absence the player has been away for, read from the moment the app last went to the
    /// background (read once, then forgotten); no gift while a tutorial runs. Without one, the weekly gift.
    /// </summary>
    public void InfiniteLivesRewardCheckOnReturning()
    {
        if (Prefs.HasKey(NotificationManager.SessionEndTimeStampKey) && ReturningGift() is { } gift)
        {
            OpenGift(gift.RewardData, "strWelcomeBack");
            LogGift("event_returning_player_reward", ReturningGiftParameters(gift.RewardData));
            return;
        }
        WeeklyGiftCheck();
    }

    static ReturningPlayerRewardConfig? ReturningGift()
    {
        var stored = Prefs.GetString(NotificationManager.SessionEndTimeStampKey, "0");
        Prefs.DeleteKey(NotificationManager.SessionEndTimeStampKey);
        Prefs.Save();
        double secondsAway = SecondsSince(stored);
        if (Record?.IsFtueRunning() == true || FtueManager.Instance is { unforceStepRunning: true }) return null;
        return GiftConfig?.ReturningPlayerRewardList
            .Where(e => e?.RewardData != null)
            .OrderByDescending(e => e.DeactiveDuartion)
            .FirstOrDefault(e => secondsAway >= e.DeactiveDuartion);
    }

    /// <summary>Seconds from a stored UTC file time to now; 0 for a text that is no file time.</summary>
    static double SecondsSince(string fileTimeText)
    {
        if (!long.TryParse(fileTimeText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fileTime)) return 0;
        try { return (DateTime.UtcNow - DateTime.FromFileTimeUtc(fileTime)).TotalSeconds; }
        catch (ArgumentOutOfRangeException) { return 0; }
    }

    static Parameter[] ReturningGiftParameters(GenericRewardData reward)
    {
        var parameters = new List<Parameter> { new("coins_earned", reward.CoinReward) };
        int n = 0;
        foreach (var booster in reward.Boosters ?? [])
        {
            n++;
            parameters.Add(new Parameter("booster_name_" + n.ToString(CultureInfo.InvariantCulture), booster.BoosterType.ToString()));
            parameters.Add(new Parameter("booster_count_" + n.ToString(CultureInfo.InvariantCulture), booster.Count));
        }
        if (reward.InfiniteLivesDuration > 0) parameters.Add(new Parameter("infinite_lives", reward.InfiniteLivesDuration));
        return [.. parameters];
    }

    /// <summary>
    /// Once a week of the year: the booster gift for a player with no life, no infinite lives running and at least the
    /// configured number of boosters.
    /// </summary>
    static void WeeklyGiftCheck()
    {
        int week = Utility.GetCurrentWeekOfYear();
        if (GiftConfig is not { } config || Record is not { } record) return;
        if (record.Lives.LivesCount != 0 || LivesManager.Instance?.IsInfiniteActive == true) return;
        if (config.BoosterCountToActivateWeeklyInfiniteLives <= 0 || record.AllBoosterQuantity() < config.BoosterCountToActivateWeeklyInfiniteLives) return;
        if (Prefs.GetInt(BoosterGiftWeekKey) == week) return;
        OpenGift(new GenericRewardData { InfiniteLivesDuration = config.BoosterCountInfiniteLivesDuration }, "strGetFreeLives");
        Prefs.SetInt(BoosterGiftWeekKey, week);
        Prefs.Save();
        LogGift("event_excess_boosters", [new Parameter("infinite_lives", config.BoosterCountInfiniteLivesDuration)]);
    }

    static void OpenGift(GenericRewardData reward, string bannerId) =>
        PopupManager.Instance?.OpenPopup(eGamePopups.INFINITE_LIVES_REWARD_POPUP, [reward, LanguageManager.Instance.GetTextFromID(bannerId)]);

    static void LogGift(string eventName, Parameter[] parameters) => EventsManager.Instance?.LogEvent(eventName, parameters);
}
