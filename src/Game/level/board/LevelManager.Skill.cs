using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;

namespace Bistro.Game.Level;

/// <summary>The player's skill points, kept across levels, and the five skill levels they fall into.</summary>
public partial class LevelManager
{
    public const string SkillPointsKey = "SkillPoints", OfflineLossDeltaKey = "offlineConsecutiveLossSPDelta";

    /// <summary>The points of a new player.</summary>
    public int initSkillPoints = 250;
    /// <summary>The upper limits of the five skill levels; the last is also the most points a player can have.</summary>
    public int[] SL_SPBands = [100, 200, 300, 400, 500];
    public int PercentLimitUsedToConsiderAbortAsLoss = 50;
    public PlayerSkillLevel playerSkillLevelAtStart = PlayerSkillLevel.SL_3;
    public int skillPointsAtStart;

    /// <summary>Takes the bands of the loaded configuration when it has five of them.</summary>
    public void InitSkillBands(MiscellaneousData? configs)
    {
        if (configs?.SkillLevelSkillPointsBands is { Length: >= 5 } bands) SL_SPBands = bands[..5];
    }

    public int GetSkillPoints() => Prefs.GetInt(SkillPointsKey, initSkillPoints);

    public void SetSkillPoints(int sp) => Prefs.SetInt(SkillPointsKey, sp);

    /// <summary>Adds the points, kept between 0 and the last band, and recomputes the skill level.</summary>
    public void AddSkillPoints(int delta)
    {
        long points = (long)GetSkillPoints() + delta;
        SetSkillPoints((int)Math.Clamp(points, 0, SL_SPBands[^1]));
        UpdatePlayerSkill();
    }

    /// <summary>The skill level is the first band whose limit the points are below; the last when they reach every limit.</summary>
    public void UpdatePlayerSkill()
    {
        int points = GetSkillPoints();
        int level = Array.FindIndex(SL_SPBands, band => points < band);
        playerSkillLevel = (PlayerSkillLevel)(level < 0 ? SL_SPBands.Length - 1 : level);
    }

    /// <summary>Puts the points at the top of skill level <paramref name="sl"/> (1 to 5); other numbers are ignored.</summary>
    public void SetSkillLevel(int sl)
    {
        if (sl is < 1 or > 5)
        {
            Log.Warning($"Skill level {sl} is not 1 to 5; the skill points stay.");
            return;
        }
        SetSkillPoints(SL_SPBands[sl - 1] - 1);
        UpdatePlayerSkill();
    }

    public PlayerSkillLevel GetPlayerSkillLevel() => playerSkillLevel;

    /// <summary>"1" for SL_1 and so on.</summary>
    public static string GetSkillLevelNumberFromEnum(PlayerSkillLevel level) => level.ToString()[3..];

    public int GetOfflineConsecutiveLossSPDelta() => Prefs.GetInt(OfflineLossDeltaKey, 0);

    public void SetOfflineConsecutiveLossSPDelta(int delta) => Prefs.SetInt(OfflineLossDeltaKey, delta);

    public const string SkillLevelProperty = "player_skill_level";

    /// <summary>
    /// Recomputes the skill level, keeps it and the points as the values this level started with, and reports
    /// the level's number as the analytics user property and crash-report key.
    /// </summary>
    public void StoreSkillAtStart()
    {
        UpdatePlayerSkill();
        playerSkillLevelAtStart = playerSkillLevel;
        skillPointsAtStart = GetSkillPoints();
        string number = GetSkillLevelNumberFromEnum(playerSkillLevelAtStart);
        EventsManager.UpdateUserProperty(SkillLevelProperty, number);
        SetCrashKey(SkillLevelProperty, number);
    }
}
