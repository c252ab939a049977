using System.Collections;
using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>The level-start event, where the level also takes its life, and the completion samples of play.</summary>
public partial class LevelManager
{
    public const int MOVE_ANALYTICS_INTERVAL_NORMAL = 2, MOVE_ANALYTICS_INTERVAL_TIME = 10;

    public readonly List<int> targetCompletionPerInterval = new();
    public readonly List<int> targetCompletionPerOOM = new();
    /// <summary>True once the level has taken a life at its start.</summary>
    bool lifeTaken;

    /// <summary>
    /// Waits for this attempt's targets text, sends "event_level_start", takes the life and sends the app event
    /// of a first attempt or a restart.
    /// </summary>
    public IEnumerator LogLevelStartEvent()
    {
        var parameters = StartParameters();
        while (!Prefs.HasKey(TargetsKey)) yield return null;
        parameters.Add(new Parameter("Targets", Prefs.GetString(TargetsKey)));
        EventsManager.Instance?.LogEvent("event_level_start", parameters);
        TakeLife();
        Prefs.DeleteKey(TargetsKey);
        string appEvent = consecutiveLossCountBeforeAttempt <= 0 ? "Level Started" : "Level Restart";
        FacebookSDKManager.LogAppEvent(appEvent, new Dictionary<string, object> { ["fb_level"] = PlayerLevel() });
        yield return null;
    }

    List<Parameter> StartParameters()
    {
        int level = PlayerLevel();
        var parameters = new List<Parameter>
        {
            new("level_id", level),
            new("skill_level", GetSkillLevelNumberFromEnum(playerSkillLevelAtStart)),
        };
        if (LoadedGameConfigurations.Instance?.PowerRushConfig is { } rush && level >= rush.UnlockLevel)
            parameters.Add(new Parameter("event_thunder_tier", MetaIngameDataBridge.PowerRushTierBeforeLevel));
        parameters.Add(new Parameter("level_difficulty", GetLevelDifficulty().ToString().ToLowerInvariant()));
        var chosen = MetaIngameDataBridge.PreGameBoosterList;
        for (int i = 0; chosen != null && i < Math.Min(3, chosen.Count); i++)
            parameters.Add(new Parameter("prelevel_boost_used_" + (i + 1).ToString(CultureInfo.InvariantCulture), chosen[i].ToString()));
        return parameters;
    }

    /// <summary>One life goes, unless infinite lives run or none is left; the lives service keeps whether infinite lives ran.</summary>
    void TakeLife()
    {
        if (LivesManager.Instance is not { } lives) return;
        if (!lives.IsInfiniteActive && lives.LivesCount > 0)
        {
            lives.DeductLife();
            lifeTaken = true;
        }
        lives.IsInfiniteActiveCached = lives.IsInfiniteActive;
    }

    public void UpdateAnalyticsPostMove() => SampleCompletion(MOVE_ANALYTICS_INTERVAL_NORMAL);

    public void UpdateAnalyticsPostTime() => SampleCompletion(MOVE_ANALYTICS_INTERVAL_TIME);

    void SampleCompletion(int interval)
    {
        int percent = (int)Math.Floor(GetPercentTargetsCompleted(false));
        if (Limit % interval == 0) targetCompletionPerInterval.Add(percent);
    }

    public void AddOOMTargetCompletionAnalytics(int percentage) => targetCompletionPerOOM.Add(percentage);

    public void ClearPostMoveAnalytics() => targetCompletionPerInterval.Clear();

    public void ClearOOMTargetCompletionAnalytics() => targetCompletionPerOOM.Clear();
}
