using System.Globalization;
using System.Text.Json.Nodes;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.Game.Level;

/// <summary>The level-over records "won", "lost" and "skip", the loss rule and the way home.</summary>
public partial class LevelManager : IRunningLevel
{
    public const string TargetsAndPercentCompletionKey = "TargetsAndPercentCompletion";
    public const string Won = "won", Lost = "lost", Skip = "skip";

    static readonly (BoostType type, Func<LevelManager, int> uses)[] InLevelBoosters =
    [
        (BoostType.Hand, l => l.nBoostHandUsed),
        (BoostType.Shovel, l => l.nBoostShovelUsed),
        (BoostType.ClearRowLR, l => l.nBoostClearRowLRUsed),
        (BoostType.ClearRowRL, l => l.nBoostClearRowRLUsed),
        (BoostType.ClearColTB, l => l.nBoostClearColTBUsed),
        (BoostType.ClearColBT, l => l.nBoostClearColBTUsed),
        (BoostType.MeteorShower, l => l.nBoostMeteorShowerUsed),
    ];

    /// <summary>The in-level boosters used in this attempt; rebuilt for every record, so a continue counts nothing twice.</summary>
    public readonly List<ItemCountTuple<BoostType>> boostersUsedList = new();

    LevelDifficulty IRunningLevel.LevelDifficulty => LC.levelDifficulty;
    LIMIT IRunningLevel.LimitType => LC.limitType;
    int IRunningLevel.TotalMovesInLevel => totalMovesInLevel;

    /// <summary>The level's best score; 0 while it was never won.</summary>
    public int GetCurrLevelScore() => Prefs.GetInt(ScoreKey(currentLevel), 0);

    public void SetCurrLevelScore(int score) => Prefs.SetInt(ScoreKey(currentLevel), score);

    static string ScoreKey(int level) => "Score" + level.ToString(CultureInfo.InvariantCulture);

    public void ClearCurrLevelStarts() => Prefs.DeleteKey(CurrLevelStartsKey);

    /// <summary>
    /// Each target's completion in percent, truncated, as compact JSON. A score target shows the score reached
    /// (at most 100), since its count left never falls; a target with count 0 is complete.
    /// </summary>
    public void CreateTargetsAndPercenCompletionJsonForEvents()
    {
        var json = new JsonObject();
        foreach (var t in LC.targets)
        {
            float done = t.type == TargetType.SCORE ? Math.Min(Score, t.count) : t.count - t.left;
            json[t.type.ToString()] = t.count > 0 ? (int)(done * 100f / t.count) : 100;
        }
        Prefs.SetString(TargetsAndPercentCompletionKey, json.ToJsonString());
    }

    /// <summary>A level-over record of the outcome, from the attempt as it stands.</summary>
    public EventLevelOverEventArgs BuildLevelOverRecord(string outcome)
    {
        bool won = outcome == Won;
        var reward = won ? LevelEndReward() : null;
        RebuildBoostersUsed();
        CreateTargetsAndPercenCompletionJsonForEvents();
        return new EventLevelOverEventArgs
        {
            LevelId = PlayerLevel() - (won ? 1 : 0),
            LevelWon = outcome,
            SkillPoints = skillPointsAtStart,
            TimeMoveLeft = PercentOfLimit(won ? MovesLeft : Limit),
            PowerupGenerated = nPowerupsGenerated,
            PowerupDetonated = nPowerupsDetonated,
            PowerupCombosDetonated = nPowerupCombosDetonated,
            PercentTargetLeft = GetPercentTargetsCompleted(false),
            ReshuffleCount = nNoMoreMatchesCount,
            TotalScore = Score,
            CoinsEarned = won ? bonusCount : 0,
            RetryAttempt = nRetryAttempt,
            RetryCoinsSpent = nRetryCoinsSpent,
            RetryAdWatch = nRetryAdwatch,
            BoostersUsed = boostersUsedList,
            SkillLevel = GetSkillLevelNumberFromEnum(playerSkillLevelAtStart),
            TotalTimeSpent = levelTimeSpent,
            LevelDifficulty = LC.levelDifficulty.ToString(),
            extra_moves = extraMovesUsedInAnAttemt,
            Targets = Prefs.GetString(TargetsAndPercentCompletionKey, ""),
            SuppliesEarned = reward?.SuppliesReward ?? 0,
            TargetCompletedPerMoveInterval = targetCompletionPerInterval,
            TargetCompletedOOM = targetCompletionPerOOM,
        };
    }

    float PercentOfLimit(int left) => LC.limit == 0 ? 0f : left * 100f / LC.limit;

    int PlayerLevel() => LocalDataManager.Instance?.UserData.CurrentMatchThreeLevel ?? currentLevel;

    void RebuildBoostersUsed()
    {
        boostersUsedList.RemoveAll(used => InLevelBoosters.Any(b => b.type == used.Item));
        foreach (var (type, uses) in InLevelBoosters)
            if (uses(this) > 0) boostersUsedList.Add(new ItemCountTuple<BoostType>(type, uses(this)));
    }

    void RaiseLevelOver(EventLevelOverEventArgs record) =>
        EventsManager.Instance?.EventObject(eEvents.event_level_over)?.RaiseEvent(this, record);

    /// <summary>Past half the limit on a level never won, a loss or an abandon costs skill points.</summary>
    public void ApplyLossRule() => ApplySkillLossRule(GetCurrLevelScore() > 0);

    /// <summary>The player abandons the level: the loss rule, the "skip" record, the way home and the leaderboard post.</summary>
    public void LevelSkipEvent()
    {
        ApplyLossRule();
        if (LocalDataManager.Instance == null) return;
        RaiseLevelOver(BuildLevelOverRecord(Skip));
        GotoMetaMainScreen();
        LeaderboardDBManager.Instance.PushScore();
    }

    /// <summary>Leaves the level for the home scene under the loading cover.</summary>
    public void GotoMetaMainScreen()
    {
        AdsManager.Instance?.ShowInterstitial(LevelEndInterstitial, true);
        if (MusicBase.Instance is { audioSource: { } source } music)
        {
            source.Stop();
            source.loop = true;
            source.clip = music.ExternalBg;
            source.Play();
        }
        MetaIngameDataBridge.LoadingMetaFromGame = true;
        LoadingScreen.Instance?.LoadingAction(true, false);
    }

    /// <summary>The life taken at the start is given back on a win, and only then; a level begun under infinite lives gives nothing.</summary>
    void GiveBackLife()
    {
        if (LivesManager.Instance is { } lives) lives.IsInfiniteActiveCached = false;
        if (!lifeTaken) return;
        lifeTaken = false;
        LivesManager.Instance?.AddSingleLife();
    }
}
