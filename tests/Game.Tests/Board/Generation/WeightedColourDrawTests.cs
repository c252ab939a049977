/*
 * Tests the weighted colour draw, GetColBasedOnItemGenConfig, for its shares, its exclusions and
 * its independence from the global random source. GenerationBoard.Build seeds the level's own
 * stream with a fixed number, so the statistical test repeats exactly and two boards with equal
 * weights yield the same series. A draw advances that stream, which makes the number of earlier
 * draws part of a test's state.
 */
namespace Bistro.Tests.Board.Generation;

public class WeightedColourDrawTests
{
    /// <summary>
    /// At this many draws the standard deviation of a share is at most about 0.003, so the
    /// tolerance of 0.015 is roughly five times as wide.
    /// </summary>
    const int Draws = 30000;

    /// <summary>
    /// Expected shares are relative to their own sum. Excluding colours 2 and 4 from 3, 1, 4, 1, 5
    /// leaves a total of 5, so colour 0 should get 60 percent and colours 1 and 3 get 20 percent
    /// each.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10, 10 }, new int[0], new[] { 10, 10, 10 })]
    [InlineData(new[] { 1, 1 }, new int[0], new[] { 1, 1 })]
    [InlineData(new[] { 1, 0, 3 }, new int[0], new[] { 1, 0, 3 })]
    [InlineData(new[] { 0, 10, 0 }, new int[0], new[] { 0, 1, 0 })]
    [InlineData(new[] { 0, 5, 0, 5, 10 }, new int[0], new[] { 0, 5, 0, 5, 10 })]
    [InlineData(new[] { 10, 10, 10 }, new[] { 0 }, new[] { 0, 1, 1 })]
    [InlineData(new[] { 3, 1, 4, 1, 5 }, new[] { 2, 4 }, new[] { 3, 1, 0, 1, 0 })]
    public void EveryColourOfWeightIsDrawnWithItsShare(int[] weights, int[] excluded, int[] expectedShares)
    {
        using var host = new HeadlessHost();
        var level = GenerationBoard.Build(3, 3, GenerationBoard.Weights(weights));
        var counts = new int[LevelConfig.ItemColors];
        for (int i = 0; i < Draws; i++) counts[level.GetColBasedOnItemGenConfig(excluded)]++;
        double total = expectedShares.Sum();
        for (int c = 0; c < LevelConfig.ItemColors; c++)
        {
            double want = c < expectedShares.Length ? expectedShares[c] / total : 0;
            // A colour without a share must not appear at all; the tolerance would let a few stray
            // draws pass.
            if (want == 0) Assert.Equal(0, counts[c]);
            else Assert.InRange(counts[c] / (double)Draws, want - 0.015, want + 0.015);
        }
    }

    /// <summary>
    /// Colour 1 is both excluded and the only one with weight, so the fallback gives up the
    /// exclusion, not the weight.
    /// </summary>
    [Fact]
    public void WithEveryWeightedColourExcludedTheDrawFallsBackToAColourOfWeight()
    {
        using var host = new HeadlessHost();
        var level = GenerationBoard.Build(3, 3, GenerationBoard.Weights(0, 10, 0));
        for (int i = 0; i < 50; i++) Assert.Equal(1, level.GetColBasedOnItemGenConfig([1]));
    }

    [Fact]
    public void GlobalDrawsBetweenGenerationsDoNotChangeTheColours()
    {
        using var host = new HeadlessHost();
        var quiet = GenerationBoard.Build(3, 3, GenerationBoard.Weights(3, 1, 4, 1, 5));
        var expected = Enumerable.Range(0, 200).Select(_ => quiet.GetColBasedOnItemGenConfig(null)).ToList();
        var busy = GenerationBoard.Build(3, 3, GenerationBoard.Weights(3, 1, 4, 1, 5));
        var got = new List<int>();
        for (int i = 0; i < 200; i++)
        {
            // Inserts 0 to 3 global draws in turn, so a draw that used the global source would
            // lose step with the quiet series.
            for (int k = 0; k < i % 4; k++) Bistro.Engine.Services.Random.Range(0, 100);
            got.Add(busy.GetColBasedOnItemGenConfig(null));
        }
        Assert.Equal(expected, got);
    }

    [Fact]
    public void TheWeightedDrawLeavesTheGlobalSourceAlone()
    {
        using var host = new HeadlessHost();
        var level = GenerationBoard.Build(3, 3, GenerationBoard.Weights(3, 1, 4));
        // The state is taken after the build, so that only the twenty draws are measured.
        var before = Bistro.Engine.Services.Random.state;
        for (int i = 0; i < 20; i++) level.GetColBasedOnItemGenConfig(null);
        Assert.Equal(before, Bistro.Engine.Services.Random.state);
    }

    [Fact]
    public void ASavedStreamStateReplaysTheSameColours()
    {
        using var host = new HeadlessHost();
        var level = GenerationBoard.Build(3, 3, GenerationBoard.Weights(3, 1, 4, 1, 5));
        var saved = level.itemGenRandState;
        // ToList makes the draws happen now; left lazy, they would run after the state is put back
        // and compare nothing useful.
        var first = Enumerable.Range(0, 50).Select(_ => level.GetColBasedOnItemGenConfig(null)).ToList();
        level.itemGenRandState = saved;
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => level.GetColBasedOnItemGenConfig(null)));
        // Shows that drawing moves the stream on, without which the replay would prove little.
        Assert.NotEqual(saved, level.itemGenRandState);
    }

    [Fact]
    public void TheSameSeedGivesTheSameColoursOnAnotherLevelObject()
    {
        using var host = new HeadlessHost();
        var a = GenerationBoard.Build(3, 3, GenerationBoard.Weights(3, 1, 4, 1, 5));
        var b = GenerationBoard.Build(3, 3, GenerationBoard.Weights(3, 1, 4, 1, 5));
        // Both sequences are lazy and are drawn during the comparison, which works because each
        // level has its own stream.
        Assert.Equal(Enumerable.Range(0, 50).Select(_ => a.GetColBasedOnItemGenConfig(null)),
                     Enumerable.Range(0, 50).Select(_ => b.GetColBasedOnItemGenConfig(null)));
    }

    [Theory]
    [InlineData(PlayerSkillLevel.SL_1, 0)]
    [InlineData(PlayerSkillLevel.SL_5, 4)]
    public void TheDrawReadsThePlayersSkillLevel(PlayerSkillLevel skill, int onlyColour)
    {
        using var host = new HeadlessHost();
        var level = GenerationBoard.Build(3, 3);
        level.LC.ClearItemGenConfig();
        level.LC.itemGenConfig[(int)skill, onlyColour, 0] = 7;
        // The opposite skill level gets its weight on colour 2, so reading the wrong level's row
        // would return 2 and fail.
        level.LC.itemGenConfig[(int)(skill == PlayerSkillLevel.SL_1 ? PlayerSkillLevel.SL_5 : PlayerSkillLevel.SL_1), 2, 0] = 7;
        level.playerSkillLevel = skill;
        for (int i = 0; i < 20; i++) Assert.Equal(onlyColour, level.GetColBasedOnItemGenConfig(null));
    }
}
