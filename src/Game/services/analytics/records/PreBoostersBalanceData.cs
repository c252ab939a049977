using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>Counts of the pre-level boosters: stripes, stripes with package, rainbow.</summary>
public class PreBoostersBalanceData
{
    public int str;
    public int str_e;
    public int rbw;

    public PreBoostersBalanceData(int str, int str_e, int rbw)
    {
        this.str = str;
        this.str_e = str_e;
        this.rbw = rbw;
    }

    public PreBoostersBalanceData(IEnumerable<BoostersCountData> list) : this(BoosterCounts.Of(list)) { }

    public PreBoostersBalanceData(IEnumerable<ItemCountTuple<BoostType>> list) : this(BoosterCounts.Of(list)) { }

    /// <summary>Each pair of a listed type sets its member; a later pair of a type replaces an earlier one.</summary>
    PreBoostersBalanceData(IEnumerable<(BoostType Type, int Count)> counts)
    {
        foreach (var (type, count) in counts)
        {
            switch (type)
            {
                case BoostType.Stripes: str = count; break;
                case BoostType.Stripes_Explosive: str_e = count; break;
                case BoostType.Rainbow: rbw = count; break;
            }
        }
    }
}
