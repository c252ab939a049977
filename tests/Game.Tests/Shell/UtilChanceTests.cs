/*
 * Checks the random helpers of Util: percent chances, ranges, shuffling and weighted picks. Exact
 * rules, such as bounds, empty input and kept elements, are asserted on every draw, while
 * distributions are measured over many draws and compared with a tolerance. The tolerances are
 * several standard deviations wide, so a correct generator fails only very rarely; lowering the
 * number of draws without widening them would make the tests flaky.
 */
namespace Bistro.Tests.Shell;

public class UtilChanceTests
{
    /// <summary>
    /// With 20000 draws the standard deviation of a measured share is at most about 0.35 percentage
    /// points, reached at 50%.
    /// </summary>
    const int Draws = 20000;

    /// <summary>
    /// Runs the draw exactly Draws times, so a result of 0 or Draws means that no single draw went
    /// the other way.
    /// </summary>
    static int CountTrue(Func<bool> draw)
    {
        int hits = 0;
        for (int i = 0; i < Draws; i++) if (draw()) hits++;
        return hits;
    }

    /// <summary>
    /// The argument is a percentage: 0, negative values and NaN give false each time, and 100 or
    /// more gives true each time.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-5f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(100f, Draws)]
    [InlineData(250f, Draws)]
    public void IsEventProbable_bounds_hold_on_every_draw(float probability, int expectedHits)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expectedHits, CountTrue(() => Util.IsEventProbable(probability)));
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(50f)]
    [InlineData(90f)]
    public void IsEventProbable_happens_with_the_given_percent(float probability)
    {
        using var host = new HeadlessHost();
        double share = CountTrue(() => Util.IsEventProbable(probability)) * 100.0 / Draws;
        // Two points either side: for 50% that allows 9600 to 10400 hits out of 20000.
        Assert.InRange(share, probability - 2, probability + 2);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-10, 0)]
    [InlineData(100, Draws)]
    [InlineData(120, Draws)]
    public void CheckProbability_bounds_hold_on_every_draw(int probability, int expectedHits)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expectedHits, CountTrue(() => Util.CheckProbability(probability)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(75)]
    public void CheckProbability_is_true_with_the_given_percent(int probability)
    {
        using var host = new HeadlessHost();
        double share = CountTrue(() => Util.CheckProbability(probability)) * 100.0 / Draws;
        // The tightest row is 30%, where the deviation is about 0.32 points, so 1.5 points is
        // still more than four deviations.
        Assert.InRange(share, probability - 1.5, probability + 1.5);
    }

    /// <summary>
    /// Assert.InRange accepts both ends, and the row with equal ends leaves 3 as the only valid
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(-1f, 1f)]
    [InlineData(3f, 3f)]
    public void GetRandomFloat_and_RandomRange_stay_within_both_ends(float min, float max)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(Util.GetRandomFloat(new Vector2(min, max)), min, max);
            Assert.InRange(Util.RandomRange(new Vector2(min, max)), min, max);
        }
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    public void ShuffleList_leaves_empty_and_single_lists_alone(int[] items)
    {
        using var host = new HeadlessHost();
        var list = items.ToList();
        Util.ShuffleList(list);
        Assert.Equal(items, list);
    }

    /// <summary>
    /// Three items have 6 orders, so 60000 rounds expect 10000 of each with a deviation of about
    /// 91. A shuffle that swaps each place with any of the three has 27 equal paths, which cannot
    /// split evenly over 6 orders: it would give about 8889 or 11111 and fall outside the range.
    /// </summary>
    [Fact]
    public void ShuffleList_gives_every_order_about_equally_often()
    {
        using var host = new HeadlessHost();
        var counts = new Dictionary<string, int>();
        const int rounds = 60000;
        for (int i = 0; i < rounds; i++)
        {
            // A fresh list in the same order each round, so that one shuffle's result does not
            // feed the next.
            var list = new List<char> { 'a', 'b', 'c' };
            Util.ShuffleList(list);
            var key = new string(list.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, 9500, 10500));
    }

    [Fact]
    public void ShuffleList_keeps_every_element()
    {
        using var host = new HeadlessHost();
        var list = Enumerable.Range(0, 50).ToList();
        Util.ShuffleList(list);
        // Sorting the result must give back 0 to 49, which shows a lost or doubled element
        // whatever order the shuffle chose.
        Assert.Equal(Enumerable.Range(0, 50), list.Order());
    }

    [Fact]
    public void SelectItemsFromProbabilitiesList_of_no_weights_is_empty()
    {
        using var host = new HeadlessHost();
        Assert.Empty(Util.SelectItemsFromProbabilitiesList([], 5));
        // Weights that add up to zero offer nothing to pick, so the result is empty although 5
        // picks were asked for.
        Assert.Empty(Util.SelectItemsFromProbabilitiesList([0f, 0f], 5));
    }

    [Fact]
    public void SelectItemsFromProbabilitiesList_never_picks_a_zero_weight()
    {
        using var host = new HeadlessHost();
        // Picks are indexes into the weights and may repeat: 500 picks come from a single positive
        // weight.
        var picks = Util.SelectItemsFromProbabilitiesList([0f, 2f, 0f], 500);
        Assert.Equal(500, picks.Count);
        Assert.All(picks, index => Assert.Equal(1, index));
    }

    [Fact]
    public void SelectItemsFromProbabilitiesList_follows_the_weights()
    {
        using var host = new HeadlessHost();
        var picks = Util.SelectItemsFromProbabilitiesList([1f, 3f], Draws);
        double shareOfSecond = picks.Count(i => i == 1) * 100.0 / Draws;
        // Weight 3 out of a total of 4 is 75%, with two points allowed either way.
        Assert.InRange(shareOfSecond, 73, 77);
    }
}
