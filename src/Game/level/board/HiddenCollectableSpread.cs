using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// Which hidden-type large obstacles keep their collectable: the listed indices always do, and a random
/// choice of the others makes the count up to the level's hidden count.
/// </summary>
public static class HiddenCollectableSpread
{
    /// <summary>The candidates that lose their collectable, given the hidden count and the listed indices.</summary>
    public static List<LargeObstacle> Losers(IReadOnlyList<LargeObstacle> candidates, int nHidden, IReadOnlyList<int> hiddenAt)
    {
        var rest = candidates.ToList();
        var listed = hiddenAt.OrderBy(i => i).ToList();
        for (int k = listed.Count - 1; k >= 0; k--)
            if (listed[k] >= 0 && listed[k] < rest.Count) rest.RemoveAt(listed[k]);
        Util.ShuffleList(rest);
        int keep = Math.Max(0, nHidden - listed.Count);
        return rest.Skip(keep).ToList();
    }
}
