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
        Assert.Equal(index, view.PlusNIndexForDraw(draw));
    }

    [Fact]
    public void WithoutWeightsTheIndexIsZero() => Assert.Equal(0, new LevelView().PlusNIndexForDraw(10));
}
