using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The (type, count) pairs of the two booster list kinds the balance records are built from.</summary>
public static class BoosterCounts
{
    public static IEnumerable<(BoostType Type, int Count)> Of(IEnumerable<BoostersCountData> list) => list.Select(b => (b.BoosterType, b.Count));

    public static IEnumerable<(BoostType Type, int Count)> Of(IEnumerable<ItemCountTuple<BoostType>> list) => list.Select(b => (b.Item, b.Count));
}
