using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>Counts of the in-level boosters: hand, shovel, meteor shower, row and column clears.</summary>
public class IngameBoosterBalanceData
{
    public int hand;
    public int shovel;
    public int mtr;
    public int row;
    public int col;

    public IngameBoosterBalanceData(int hand, int shovel, int mtr, int row, int col)
    {
        this.hand = hand;
        this.shovel = shovel;
        this.mtr = mtr;
        this.row = row;
        this.col = col;
    }

    public IngameBoosterBalanceData(IEnumerable<BoostersCountData> list) : this(BoosterCounts.Of(list)) { }

    public IngameBoosterBalanceData(IEnumerable<ItemCountTuple<BoostType>> list) : this(BoosterCounts.Of(list)) { }

    /// <summary>Each pair of a listed type sets its member; a later pair of a type replaces an earlier one.</summary>
    IngameBoosterBalanceData(IEnumerable<(BoostType Type, int Count)> counts)
    {
        foreach (var (type, count) in counts)
        {
            switch (type)
            {
                case BoostType.Hand: hand = count; break;
                case BoostType.Shovel: shovel = count; break;
                case BoostType.MeteorShower: mtr = count; break;
                case BoostType.ClearRowLR: row = count; break;
                case BoostType.ClearColTB: col = count; break;
            }
        }
    }
}
