/*
 * Covers the +N bonus from choice to payout. The first class tests how a draw is turned into an
 * index by the weights in plusNProbs, with no host or board. The second runs whole levels: it
 * finds bonuses as named child objects of the pieces, both those fixed by a PlusNIndices header
 * line and those given by chance to pieces that arrive during play, and then checks what
 * destroying one adds to the limit.
 */
namespace Bistro.Tests.Board.Level;

public class PlusNTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(59, 1)]
    [InlineData(60, 0)]
    [InlineData(99, 0)]
    public void TheBonusIndexWalksTheRunningSumOfTheWeights(int draw, int index)
    {
        var view = new LevelView();
        view.LC.plusNProbs.AddRange([30, 30]);
        // With weights 30 and 30 the running sums are 30 and 60: draw 29 is below the first and
        // gives 0, draw 30 gives 1, and draws from 60 up lie past the whole sum and fall back to
        // 0.
        Assert.Equal(index, view.PlusNIndexForDraw(draw));
    }

    [Fact]
    public void WithoutWeightsTheIndexIsZero() => Assert.Equal(0, new LevelView().PlusNIndexForDraw(10));
}

/// <summary>+N bonus pieces on a running level: where they are placed, what they grant.</summary>
public class PlusNPlacementTests
{
    /// <summary>
    /// A bonus hangs under its piece as a child with one of two names, so the moves name is tried
    /// first, then the seconds name; a piece with neither gives null.
    /// </summary>
    static PlusN? Bonus(Item? piece) =>
        piece == null ? null : (piece.transform.Find(PlusNOverlays.MovesName) ?? piece.transform.Find(PlusNOverlays.SecsName))?.gameObject.GetComponent<PlusN>();

    static List<PlusN> Bonuses(LevelManager level) =>
        level.LC.squaresArray.Select(s => Bonus(s?.item)).OfType<PlusN>().ToList();

    [Theory]
    [InlineData("LIMIT 0/30", PlusNOverlays.MovesName, 2, 5)]
    [InlineData("LIMIT 0/30", PlusNOverlays.MovesName, 0, 1)]
    [InlineData("LIMIT 1/60", PlusNOverlays.SecsName, 1, 10)]
    [InlineData("LIMIT 0/30", PlusNOverlays.MovesName, 7, 5)]
    public void APieceOfTheGridCarriesTheBonusItsCellFixesEvenWithoutAMaximum(string limit, string name, int index, int value)
    {
        using var host = new HeadlessHost();
        // The header triple is column, row and bonus index. Index 7 is expected to grant the same
        // 5 moves as index 2.
        var level = LevelFixture.Playing(host, LevelFixture.Text(limit, "TARGETS SCORE:100000", $"PlusNIndices 1,2,{index}"));
        var bonus = Assert.Single(Bonuses(level));
        Assert.Same(level.GetSquare(1, 2)!.item, bonus.transform.parent!.gameObject.GetComponent<Item>());
        Assert.Equal((name, value, 1), (bonus.gameObject.name, bonus.currVal, level.nPlusNItemsGenerated));
        Assert.Single(bonus.overlays, o => o.activeSelf);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 9, 0)]
    public void PiecesMadeDuringPlayCarryABonusByTheChanceUntilTheMaximum(int oneIn, int most, int expected)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/30", "TARGETS SCORE:100000", $"ItemPlusNOneIn {oneIn}", $"MaxPlusNItems {most}"));
        Assert.Empty(Bonuses(level));
        // Three pieces are replaced, one per column, so a maximum of 2 with a chance of one in 1
        // has to stop at 2. A chance value of 0 gives no bonus even with a maximum of 9.
        foreach (int col in new[] { 0, 2, 4 })
        {
            level.ActivateBoosterShovel(level.GetSquare(col, 4)!);
            host.TickUntil(() => !BoostAnimation.bIsActive, 2000);
            // The new piece decides its bonus on its first frame, before it lands and may match.
            if (col == 0 && expected > 0)
            {
                host.TickUntil(() => level.nPlusNItemsGenerated > 0, 600);
                Assert.Single(Bonuses(level));
            }
            host.TickSeconds(4f);
        }
        Assert.Equal(expected, level.nPlusNItemsGenerated);
    }

    [Fact]
    public void DestroyingABonusPieceWhilePlayingGrantsItsMoves()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/30", "TARGETS SCORE:100000", "PlusNIndices 1,2,1"));
        level.ActivateBoosterShovel(level.GetSquare(1, 2)!);
        host.TickUntil(() => !BoostAnimation.bIsActive, 2000);
        // The limit of 30 ends at 33: the moves bonus of index 1 brings a net gain of 3.
        Assert.Equal(33, LevelManager.Limit);
    }
}
