/*
 * Checks how a fall path reports its progress and how it is reset for reuse. Add appends a square,
 * its step id and a portal, and lastProcessedIndx is a position in those lists, not a step id. A
 * step is unfinished while it lies beyond that position on a path that still has an item.
 */
namespace Bistro.Tests.Pieces;

public class FallPathRecordTests
{
    // The path enters cells at steps 1, 2 and 4.
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(-1, 3, true)]
    [InlineData(-1, 4, false)]
    [InlineData(-1, 5, true)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(1, 4, false)]
    [InlineData(2, 4, true)]
    public void AStepIsUnfinishedOnlyWhileItLiesAheadOnThePath(int lastProcessedIndx, int id, bool finished)
    {
        using var host = new HeadlessHost();
        var path = new FallPath { item = new GameObject("Item").AddComponent<Item>(), lastProcessedIndx = lastProcessedIndx };
        var sq = new GameObject("Square").AddComponent<Square>();
        foreach (int step in new[] { 1, 2, 4 }) path.Add(sq, step, null);

        // With index 1 the entries for steps 1 and 2 are done and step 4 is ahead. Steps 0, 3 and
        // 5 are not on the path, so they count as finished even at index -1.
        Assert.Equal(finished, path.HasFinishedProcessingStepId(id));
        // Without an item nothing is falling along the path, so a step still ahead counts as
        // finished too.
        path.item = null;
        Assert.True(path.HasFinishedProcessingStepId(id));
    }

    [Fact]
    public void ClearingFreesThePathAndForgetsItsEntries()
    {
        using var host = new HeadlessHost();
        var path = new FallPath { item = new GameObject("Item").AddComponent<Item>(), lastProcessedIndx = 0 };
        path.Add(new GameObject("Square").AddComponent<Square>(), 3, new Portal());
        // Index 0 is translated to the id stored there, 3.
        Assert.Equal(3, path.GetLastProcessedStepId());

        path.Clear();

        // Clear has to reset the item, the index and the three lists together; an old index over
        // empty lists would point past their end.
        Assert.Equal((null, -1, -1, 0, 0, 0), (path.item, path.lastProcessedIndx, path.GetLastProcessedStepId(),
            path.squares.Count, path.stepIds.Count, path.processingPortals.Count));
        Assert.True(path.HasFinishedProcessingStepId(3));
    }
}
