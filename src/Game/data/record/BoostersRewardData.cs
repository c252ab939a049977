/*
 * Carries one booster type with its count, settable together or field by field.
 */
using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>The game server's booster count record.</summary>
public class BoostersRewardData
{
    public BoostType BoosterType;
    public int Count;

    /// <summary>
    /// Leaves Count at 0 until assigned.
    /// </summary>
    public BoostersRewardData() { }

    public BoostersRewardData(BoostType boosterType, int count)
    {
        BoosterType = boosterType;
        Count = count;
    }
}
