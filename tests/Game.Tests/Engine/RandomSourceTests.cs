/*
 * Checks that a seeded random source can be replayed and keeps to its ranges. Seeds are fixed, so
 * each run draws the same numbers and a failure can be repeated.
 */
namespace Bistro.Tests.Engine;

public class RandomSourceTests
{
    [Fact]
    public void SavedStateReplaysTheSameDraws()
    {
        var source = new RandomSource(42);
        source.Range(0, 10);
        var saved = source.State;
        var first = Enumerable.Range(0, 20).Select(_ => source.Range(0, 1000)).ToArray();
        source.State = saved;
        var again = Enumerable.Range(0, 20).Select(_ => source.Range(0, 1000)).ToArray();
        Assert.Equal(first, again);

        // The same seed followed by the same single draw must arrive at the saved state, so the
        // next 20 draws match too. Leaving out that first draw would shift the whole series.
        var sameSeed = new RandomSource(42);
        sameSeed.Range(0, 10);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => sameSeed.Range(0, 1000)).ToArray());
    }

    [Fact]
    public void IntegerRangeExcludesTheUpperBoundAndCoversTheRest()
    {
        var source = new RandomSource(7);
        var seen = new HashSet<int>();
        // With four possible values, 2000 draws make it practically impossible to miss one by
        // chance.
        for (int i = 0; i < 2000; i++) seen.Add(source.Range(3, 7));
        Assert.Equal(new[] { 3, 4, 5, 6 }, seen.OrderBy(x => x));
        // An empty or reversed range does not throw; it returns the lower bound.
        Assert.Equal(5, source.Range(5, 5));
        Assert.Equal(5, source.Range(5, 2));
    }

    [Fact]
    public void FloatRangeStaysWithinBothBounds()
    {
        var source = new RandomSource(9);
        for (int i = 0; i < 5000; i++)
        {
            float v = source.Range(-1f, 1f);
            Assert.InRange(v, -1f, 1f);
            Assert.InRange(source.Value, 0f, 1f);
        }
    }

    [Fact]
    public void AllZeroStateIsRejected() =>
        Assert.Throws<ArgumentException>(() => new RandomSource(1).State = new RandomState(0, 0, 0, 0));
}
