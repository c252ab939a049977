/*
 * Checks that a level's plus-N value lists come from PlusNOverlays and that the overlay templates
 * fit them.
 */
namespace Bistro.Tests.Pieces;

public class PlusNOverlaysTests
{
    [Theory]
    [InlineData(LIMIT.MOVES, 3)]
    [InlineData(LIMIT.TIME, 3)]
    public void ReinitTakesBothValueListsAndSizesTheWeights(LIMIT limit, int weights)
    {
        using var host = new HeadlessHost();
        var level = new LevelConfig(true) { limitType = limit };
        level.ReinitPlusNMovesSecs();
        // Both lists are filled whatever the limit type is, so the moves list is also present in a
        // timed level.
        Assert.Equal(PlusNOverlays.MovesValues, level.plusNMovesVals);
        Assert.Equal(PlusNOverlays.SecsValues, level.plusNSecsVals);
        Assert.Equal(weights, level.plusNProbs.Count);
    }

    [Theory]
    [InlineData(PlusNOverlays.MovesPath, PlusNOverlays.MovesName)]
    [InlineData(PlusNOverlays.SecsPath, PlusNOverlays.SecsName)]
    public void TemplatesAreNamedAsTheOverlayAndHaveOneLookPerValue(string path, string name)
    {
        using var host = new HeadlessHost();
        // Has to come before Instantiate, which finds the template by its path.
        PlusNOverlays.Register();
        var overlay = Templates.Instantiate(path);
        Assert.Equal(name, overlay.name);
        var plusN = overlay.GetComponent<PlusN>()!;
        // The two lists are parallel: one look for each value. An index of -1 points at neither,
        // so no value is chosen yet.
        Assert.Equal(plusN.vals.Count, plusN.overlays.Count);
        Assert.Equal(-1, plusN.plusNIndx);
    }
}
