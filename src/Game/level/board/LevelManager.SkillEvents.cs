namespace Bistro.Game.Level;

/// <summary>How a level's end moves the skill points: a first win adds the level's win amount, a counted loss its loss amount and the absence amount.</summary>
public partial class LevelManager
{
    /// <summary>The share of the level's limit used, in percent; none for a level without a limit.</summary>
    public float GetPercentLimitUsed() => LC.limit > 0 ? (LC.limit - Limit) * 100f / LC.limit : 0;

    /// <summary>
    /// A failed or abandoned attempt counts as a loss once more than <see cref="PercentLimitUsedToConsiderAbortAsLoss"/>
    /// percent of the limit is used on a level never won: the level's loss amount, then the absence amount, are added.
    /// </summary>
    public void ApplySkillLossRule(bool levelEverWon)
    {
        if (GetPercentLimitUsed() <= PercentLimitUsedToConsiderAbortAsLoss || levelEverWon) return;
        AddSkillPoints(LC.spDeltaLoss);
        AddSkillPoints(GetOfflineConsecutiveLossSPDelta());
    }

    /// <summary>A won level ends the absence amount; the first win of the level adds its win amount.</summary>
    public void ApplySkillWin(bool firstWin)
    {
        SetOfflineConsecutiveLossSPDelta(0);
        if (firstWin) AddSkillPoints(LC.spDeltaWin);
    }
}
