/*
 * Checks which powerup kinds a weighted random draw can return. A table indexed by ItemsTypes
 * holds the weights, and a table with no positive weight falls back to the standard kinds.
 */
namespace Bistro.Tests.Board.Cascade;

public class BonusPowerDrawTests
{
    /// <summary>
    /// Kinds not named keep weight 0, so calling this with no arguments gives a full-length table
    /// of zeros.
    /// </summary>
    static float[] Weights(params (ItemsTypes kind, float weight)[] set)
    {
        var weights = new float[(int)ItemsTypes.count];
        foreach (var (kind, weight) in set) weights[(int)kind] = weight;
        return weights;
    }

    public static TheoryData<string, float[], ItemsTypes[]> Draws => new()
    {
        { "no weight set draws each of the six powerup kinds", Weights(), BonusPowerDraw.PowerupKinds },
        { "an empty table draws the six powerup kinds", [], BonusPowerDraw.PowerupKinds },
        { "one weighted kind is always drawn", Weights((ItemsTypes.TNT, 3)), [ItemsTypes.TNT] },
        { "two weighted kinds share the draws", Weights((ItemsTypes.EXPLOSIVE, 1), (ItemsTypes.RAINBOW, 1)), [ItemsTypes.EXPLOSIVE, ItemsTypes.RAINBOW] },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void DrawsOnlyTheKindsItMay(string because, float[] weights, ItemsTypes[] kinds)
    {
        using var host = new HeadlessHost();
        // Both a missing and an unexpected kind fail. With six even kinds, the chance that 600
        // draws miss one is about 6 × (5/6)^600, practically zero.
        var drawn = Enumerable.Range(0, 600).Select(_ => BonusPowerDraw.Pick(weights)).Distinct().Order().ToArray();
        Assert.True(kinds.Order().SequenceEqual(drawn), $"{because}: {string.Join(",", drawn)}");
    }
}
