/*
 * Samples FireworksSystem.PickColour many times: a filled list must yield exactly its own colours,
 * an empty or null one varied opaque colours.
 */
namespace Bistro.Tests.Meta.Home;

public class FireworksTests
{
    static readonly Color Red = new(1, 0, 0, 1), Green = new(0, 1, 0, 1), Blue = new(0, 0, 1, 1);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryColourOfTheListCanBeDrawn(int count)
    {
        var colours = new List<Color> { Red, Green, Blue }.Take(count).ToList();

        var drawn = Enumerable.Range(0, 300).Select(_ => FireworksSystem.PickColour(colours)).Distinct().ToList();

        // Distinct keeps the order of first drawing, which is random, so both sides are sorted by
        // red, then green: Blue, Green, Red.
        Assert.Equal(colours.OrderBy(c => c.r).ThenBy(c => c.g), drawn.OrderBy(c => c.r).ThenBy(c => c.g));
    }

    [Fact]
    public void WithoutColoursEachBurstGetsARandomOpaqueColour()
    {
        var drawn = Enumerable.Range(0, 50).SelectMany(_ => new[] { FireworksSystem.PickColour([]), FireworksSystem.PickColour(null) }).ToList();

        Assert.All(drawn, c => Assert.True(c.a == 1 && c.r is >= 0 and <= 1 && c.g is >= 0 and <= 1 && c.b is >= 0 and <= 1));
        Assert.True(drawn.Distinct().Count() > 10);
    }
}
