/*
 * Holds neutral skill values: GetSkillPoints stays at 250 whatever AddSkillPoints tallies in
 * skillPointsAdded, and the update, save and offline-loss methods change nothing.
 */
namespace Bistro.Game;

// Replaced by player skill and dynamic difficulty.
public partial class LevelManager
{
    public int[] SL_SPBands = [100, 200, 300, 400, 500];
    public int PercentLimitUsedToConsiderAbortAsLoss = 50;
    public PlayerSkillLevel playerSkillLevelAtStart = PlayerSkillLevel.SL_3;
    public int skillPointsAtStart;
    /// <summary>Skill points added by <see cref="AddSkillPoints"/> in this level.</summary>
    public int skillPointsAdded;

    public void InitSkillBands(MiscellaneousData? configs) { }
    public int GetSkillPoints() => 250;
    public void AddSkillPoints(int delta) => skillPointsAdded += delta;
    public void UpdatePlayerSkill() { }
    /// <summary>
    /// Drops the first three characters of the enum name, so SL_3 gives "3"; member names must keep
    /// a three-character prefix.
    /// </summary>
    public static string GetSkillLevelNumberFromEnum(PlayerSkillLevel level) => level.ToString()[3..];
    public int GetOfflineConsecutiveLossSPDelta() => 0;
    public void SetOfflineConsecutiveLossSPDelta(int delta) { }
    public void SaveLastPlayedTime() { }
    public void ProcessLastUnplayedTime() { }
}
