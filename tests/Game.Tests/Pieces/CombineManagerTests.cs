/*
 * Checks how the combine manager groups matching pieces and which powerup a group forms.
 * GetCombine scans the whole board and returns the groups; called with false it also writes the
 * new kind to nextType on one piece and the formation cell to the group's pieces, while true
 * leaves them alone. Groups come from a pool, so a list from one scan is reused by the next and
 * must not be kept.
 */
namespace Bistro.Tests.Pieces;

public class CombineManagerTests
{
    /// <summary>Each group as "pieces:formed kind@col,row", the kind NONE when no piece of the group forms one.</summary>
    static string Describe(List<List<Item>> groups) => string.Join(" ", groups.Select(g =>
    {
        // At most one piece per group is expected to carry a kind, so the first one found
        // describes the group. A board without groups gives an empty string.
        var formed = g.FirstOrDefault(p => p.nextType != ItemsTypes.NONE);
        return formed == null ? $"{g.Count}:NONE" : $"{g.Count}:{formed.nextType}@{formed.square!.col},{formed.square.row}";
    }));

    /// <summary>
    /// A shared cell counts once: a row of five crossing a column of three has 5 + 3 - 1 = 7 pieces
    /// and makes TNT, while a column of four makes 8 and a rainbow. A straight row of four forms at
    /// its third cell, and crossing lines form where they meet. Header entries replace the kind on
    /// their left with the one on their right, and NONE leaves the group without a powerup.
    /// </summary>
    public static TheoryData<string[], string, string> Shapes => new()
    {
        { ["R G B", "G B R", "B R G"], "", "" },
        { ["R R G", "R R B", "G B Y"], "", "4:FIRECRACKER@0,0" },
        { ["R R R R|", "G B G B"], "", "3:NONE" },
        { ["R R R R G", "G B G B Y"], "", "4:VERTICAL_STRIPPED@2,0" },
        { ["R G", "R B", "R G", "R B", "G Y"], "", "4:HORIZONTAL_STRIPPED@0,2" },
        { ["R R R R R", "G B G B G"], "", "5:RAINBOW@2,0" },
        { ["R R R G", "R G B Y", "R B G B"], "", "5:EXPLOSIVE@0,0" },
        { ["G R G", "R R R", "G R G"], "", "5:EXPLOSIVE@1,1" },
        { ["R R R R R", "G B R B G", "G B R B G"], "", "7:TNT@2,0" },
        { ["G B R B G", "G B R B G", "R R R R R", "G B R B G", "G B R B G"], "", "9:RAINBOW@2,2" },
        { ["R R R R R", "G B R B G", "G B R B G", "B G R G B"], "", "8:RAINBOW@2,0" },
        { ["R G B", "R B G", "R G B", "G R R", "B R R"], "", "3:NONE 4:FIRECRACKER@1,3" },
        { ["R R G", "R R G", "R R B"], "", "6:FIRECRACKER@0,0" },
        { ["R R G", "R R B", "R G B"], "", "5:FIRECRACKER@0,0" },
        { ["R R R@ R G", "G B G B Y"], "", "4:VERTICAL_STRIPPED@0,0" },
        { ["R R G", "R R B", "G B Y"], "Disabled Powerups FIRECRACKER-NONE", "4:NONE" },
        { ["R R R R R", "G B G B G"], "Disabled Powerups RAINBOW-EXPLOSIVE", "5:EXPLOSIVE@2,0" },
        { ["R R R R G", "G B G B Y"], "Disabled Powerups VERTICAL_STRIPPED-FIRECRACKER", "4:FIRECRACKER@2,0" },
        { ["I R R R", "G R* G B", "B Y B Y"], "", "3:NONE" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void GroupsAndTheirPowerups(string[] rows, string header, string expected)
    {
        using var host = new HeadlessHost();
        var level = header.Length == 0 ? MatchBoard.Build(rows) : MatchBoard.Build(rows, header);
        Assert.Equal(expected, Describe(level.combineManager.GetCombine(false)));
    }

    /// <summary>
    /// The match is columns 0 to 3 of the top row. The dragged piece takes the powerup if it
    /// belongs to the match, otherwise the swapped one does, as in the third case. If neither
    /// belongs, the default cell 2,0 is used.
    /// </summary>
    [Theory]
    // dragged piece, the piece it was swapped with, where the stripe forms
    [InlineData("0,0", "0,1", "0,0")]
    [InlineData("3,0", "3,1", "3,0")]
    [InlineData("0,1", "0,0", "0,0")]
    [InlineData("4,0", "4,1", "2,0")]
    [InlineData("0,1", "1,1", "2,0")]
    public void TheDragRuleFormsWhereThePlayerPutThePiece(string dragged, string switched, string formedAt)
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R R G", "G B G B Y"]);
        // No swap is played; the two fields alone tell the scan where the player acted, so they
        // must be set before it.
        level.lastDraggedItem = level.At(dragged);
        level.lastSwitchedItem = level.At(switched);
        level.combineManager.GetCombine(false);
        var formed = level.Pieces().Single(p => p.nextType != ItemsTypes.NONE);
        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, formed.nextType);
        Assert.Same(level.At(formedAt), formed);
    }

    [Fact]
    public void AGroupPointsAtItsFormationCellAndADryRunFormsNothing()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R R G", "G B G B Y"]);
        // This dry run still finds the group, but leaves nextType at NONE on the whole board.
        var groups = level.combineManager.GetCombine(true);
        Assert.Single(groups);
        Assert.All(level.Pieces(), p => Assert.Equal(ItemsTypes.NONE, p.nextType));
        Assert.All(groups[0], p => Assert.Equal(0, p.matchClr));

        level.combineManager.GetCombine(false);
        Assert.All(groups[0], p => Assert.Equal((2, 0), p.pwrupFormationCoords));
    }

    /// <summary>
    /// A vertical stripe is what this row would form. An earlier rainbow outranks it and stays, an
    /// equal stripe stays, and an earlier explosive is replaced.
    /// </summary>
    [Theory]
    [InlineData(ItemsTypes.RAINBOW, ItemsTypes.RAINBOW)]
    [InlineData(ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED)]
    [InlineData(ItemsTypes.EXPLOSIVE, ItemsTypes.VERTICAL_STRIPPED)]
    public void AFormationPieceKeepsAKindOfEqualOrHigherRank(ItemsTypes earlier, ItemsTypes after)
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R R G", "G B G B Y"]);
        level.At("2,0").nextType = earlier;
        level.combineManager.GetCombine(false);
        Assert.Equal(after, level.At("2,0").nextType);
        // When the earlier kind is kept, the group's formation coordinates stay at (-1, -1). This
        // tells an equal kind that was kept from one that was written again.
        var expectedCoords = earlier == after ? (-1, -1) : (2, 0);
        Assert.All(Enumerable.Range(0, 4), c => Assert.Equal(expectedCoords, level.At($"{c},0").pwrupFormationCoords));
    }

    [Fact]
    public void TheNextScanReusesThePooledGroupsAndTheirLists()
    {
        using var host = new HeadlessHost();
        var level = MatchBoard.Build(["R R R G", "G B G B"]);
        var first = level.combineManager.GetCombine(true)[0];
        int pooled = level.combineManager.combinePool.Count;
        Assert.Same(first, level.combineManager.GetCombine(true)[0]);
        Assert.Equal(pooled, level.combineManager.combinePool.Count);
        level.At("1,0").SetColor(2);
        Assert.Empty(level.combineManager.GetCombine(true));
        // After the recolouring no group is left, and the list handed out earlier has been emptied
        // too, which shows the pool clears its lists before reuse.
        Assert.DoesNotContain(level.At("2,0"), first);
    }
}
