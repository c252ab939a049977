/*
 * Checks how a level chooses its most common colour from itemCounts, and how it then looks on the
 * board for a piece of that colour. Both tests write the counts by hand, so the counts and the
 * pieces are free to disagree.
 */
namespace Bistro.Tests.Board.Level;

public class MostCommonColourTests
{
    [Theory]
    [InlineData(new[] { 2, 5, 5, 1, 0, 0 }, 1)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 3 }, 5)]
    [InlineData(new[] { 4, 0, 0, 4, 0, 4 }, 0)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, 0)]
    public void TheHighestCountWinsAndTheLowestColourOnATie(int[] counts, int colour)
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(2, 2)));
        counts.CopyTo(level.itemCounts, 0);

        Assert.Equal(colour, level.GetMostCommonColor());
    }

    [Fact]
    public void ThePieceOfTheCountedColourIsTheFirstLivePlainOneInBoardOrder()
    {
        using var host = new HeadlessHost();
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(3, 3)));
        var pieces = LevelFixture.Pieces(level, 9, 0);
        // Piece 1 comes first in board order but turns EXPLOSIVE on the next line, so the search
        // has to pass over it and stop at 4, before 7.
        pieces[1].COLOR = pieces[4].COLOR = pieces[7].COLOR = 3;
        pieces[1].currentType = ItemsTypes.EXPLOSIVE;
        // The counts, not the board, choose the colour: the board holds more of colour 0.
        level.itemCounts[3] = 9;

        Assert.Same(pieces[4], level.GetItemOfMostCommonColor());
        level.itemCounts[3] = 0;
        // Colour 2 now leads the counts but no piece was given it, so the lookup returns null.
        level.itemCounts[2] = 1;
        Assert.Null(level.GetItemOfMostCommonColor());
    }
}
