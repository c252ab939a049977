/*
 * Checks what counts towards a level's goals and how far along an unfinished goal is. GoalTests
 * plays levels through LevelFixture, offers pieces and blocks to CheckCollectedTarget, and follows
 * them as they fly and land. PartialCompletionTests builds boards without running them and reads
 * the credit given for goals that the board or its features still hold.
 */
using System.Text.Json.Nodes;

namespace Bistro.Tests.Board.Level;

public class GoalTests
{
    [Fact]
    public void ThreeMatchingPiecesForTwoLeftEndAtZeroAndWinOnceTheLastLands()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:2"));
        // Waits for the falling pieces to settle, so that those picked next aren't moving.
        host.TickUntil(level.IsBoardAtRest, 600);
        var pieces = LevelFixture.Pieces(level, 3, 0);

        // The third piece is accepted too, because the goal still shows 2 while the first two are
        // in the air.
        Assert.All(pieces, p => Assert.True(level.CheckCollectedTarget(p)));
        Assert.Equal(3, level.nCollectiblesFlying);
        Assert.True(level.DragBlocked);
        host.TickUntil(() => level.nCollectiblesFlying == 0, 300);

        // Three landings on a goal of 2 stop at 0 and don't go to -1.
        Assert.Equal(0, level.GetTarget(0).left);
        Assert.Equal(GameState.PreWinAnimations, level.gameStatus);
        // The surplus piece still earns its score.
        Assert.Equal(3 * level.scoreForTarget, LevelManager.Score);
    }

    /// <summary>
    /// Colour 0 belongs to ITEM1, 1 to ITEM2 and 1002 to INGREDIENT2. A powerup isn't taken for the
    /// goal of its colour, the combined striped goal takes a horizontal one, and a score goal takes
    /// no piece.
    /// </summary>
    [Theory]
    [InlineData("TARGETS ITEM2:3", 1, ItemsTypes.NONE, true)]
    [InlineData("TARGETS ITEM2:3", 0, ItemsTypes.NONE, false)]
    [InlineData("TARGETS ITEM1:3", 0, ItemsTypes.EXPLOSIVE, false)]
    [InlineData("TARGETS PWR_EXPLOSIVE:3", 2, ItemsTypes.EXPLOSIVE, true)]
    [InlineData("TARGETS PWR_VERT_HORI_STRIPPED:3", 2, ItemsTypes.HORIZONTAL_STRIPPED, true)]
    [InlineData("TARGETS PWR_VERTICAL_STRIPPED:3", 2, ItemsTypes.HORIZONTAL_STRIPPED, false)]
    [InlineData("TARGETS INGREDIENT2:3", 1002, ItemsTypes.INGREDIENT, true)]
    [InlineData("TARGETS INGREDIENT1:3", 1002, ItemsTypes.INGREDIENT, false)]
    [InlineData("TARGETS SCORE:3", 0, ItemsTypes.NONE, false)]
    public void APieceCountsOnlyForATargetOfItsKind(string targets, int colour, ItemsTypes type, bool taken)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", targets, "Collectors [0,4]"));
        var piece = LevelFixture.Pieces(level, 1, colour, type)[0];

        Assert.Equal(taken, level.CheckCollectedTarget(piece));
        // Adds what is flying to what has already left the goal of 3, so a taken piece gives 1
        // either way: 1 + 3 - 3 in flight, or 0 + 3 - 2 when counted at once.
        Assert.Equal(taken ? 1 : 0, level.nCollectiblesFlying + 3 - level.GetTarget(0).left);
    }

    [Fact]
    public void APowerupForAPowerupTargetCountsInTheSameFrame()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS PWR_RAINBOW:2"));
        var piece = LevelFixture.Pieces(level, 1, 0, ItemsTypes.RAINBOW)[0];

        Assert.True(level.CheckCollectedTarget(piece));

        // No frame has run since the call, so the credit can't have waited for a flight.
        Assert.Equal((1, 0), (level.GetTarget(0).left, level.nCollectiblesFlying));
    }

    /// <summary>
    /// The layer is the index passed with the hit: 0 is the last one and counts, while 1 means
    /// another remains below. The last case shows that a double block doesn't serve a solid block
    /// goal.
    /// </summary>
    [Theory]
    [InlineData("10 14 10", "TARGETS SOLID_BLOCK:1", 1, 0, true)]
    [InlineData("10 14 10", "TARGETS SOLID_BLOCK:1", 1, 1, false)]
    [InlineData("10 20 10", "TARGETS DOUBLE_BLOCK:1", 1, 0, true)]
    [InlineData("10 20 10", "TARGETS SOLID_BLOCK:1", 1, 0, false)]
    public void ABlockCountsWhenItsLastLayerGoes(string row, string targets, int col, int layer, bool taken)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, BoardFixture.LevelText([row, "10 10 10", "10 10 14"], "LIMIT 0/20", targets));
        var square = level.GetSquare(col, 0)!;

        Assert.Equal(taken, level.CheckCollectedTarget(square, square.TopLayer, layer));
    }

    [Fact]
    public void PartialCreditForAnIngredientOnTheBoard()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS INGREDIENT1:2", "Collectors [0,4]"));
        LevelFixture.Pieces(level, 1, 1001, ItemsTypes.INGREDIENT);

        // Nothing is collected, yet the ingredient on the board earns part of one unit: 0.501 of 2
        // is 25.05 percent. Without partial credit the same board gives 0.
        Assert.Equal(25.05f, level.GetPercentTargetsCompleted(true), 3);
        Assert.Equal(0f, level.GetPercentTargetsCompleted(false));
    }

    /// <summary>
    /// With no goals there is nothing to divide by, and the answer is 100 rather than 0.
    /// </summary>
    [Fact]
    public void ALevelWithoutTargetsCountsAsComplete()
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Create(LevelFixture.Text("LIMIT 0/20"));
        host.Tick();
        Assert.Equal(100f, level.GetPercentTargetsCompleted(false));
    }

    /// <summary>
    /// Starts at 0 so that an empty list must also give a valid JSON object.
    /// </summary>
    public static TheoryData<int> TargetCounts => new() { 0, 1, 4, 5, 6 };

    [Theory]
    [MemberData(nameof(TargetCounts))]
    public void TheTargetsTextIsJsonOfEveryTargetForAnyNumberOfThem(int count)
    {
        // Relies on the item target types following one another from ITEM1. Every count differs,
        // so a value under the wrong name would be noticed.
        var targets = Enumerable.Range(0, count).Select(i => new TargetData { type = TargetType.ITEM1 + i, count = 10 + i });

        var json = JsonNode.Parse(LevelView.TargetsText(targets))!.AsObject();

        Assert.Equal(count, json.Count);
        for (int i = 0; i < count; i++) Assert.Equal(10 + i, (int)json[(TargetType.ITEM1 + i).ToString()]!);
    }
}

/// <summary>Partial credit for an unfinished goal, from what the board and its features still hold for it.</summary>
public class PartialCompletionTests
{
    static LevelManager Board(string[] rows, params string[] header)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(rows, header));
        LevelManager.THIS = level;
        // These levels aren't played, so the amount left is filled from the goal's count here, as
        // if nothing had been collected.
        for (int i = 0; i < level.LC.targets.Count; i++) level.LC.targets[i] = level.LC.targets[i] with { left = level.LC.targets[i].count };
        return level;
    }

    /// <summary>
    /// The entries are the message shown on failure, the rows, the feature's header line, the goal
    /// line and whether credit is due.
    /// </summary>
    public static TheoryData<string, string[], string, string, bool> Goals => new()
    {
        { "a covered hidden object", ["20 50", "10 10"], "Hidden Objects [0,0,0]", "TARGETS HIDDEN_OBJECT:1", true },
        { "a multi-stage large obstacle", BoardFixture.Plain(3, 3), "Large Obstacles |[0,0,1,1,2]", "TARGETS LO_MULTISTAGE:1", true },
        { "a multi-layer large obstacle, which gives none", BoardFixture.Plain(3, 3), "Large Obstacles |[0,0,0,0,2]", "TARGETS LO_MULTILAYER:1", false },
        { "an item generator holding the goal's item", BoardFixture.Plain(4, 5), "Item Generators |[0,0,0,1,2]", "TARGETS DC_01:1", true },
    };

    [Theory]
    [MemberData(nameof(Goals))]
    public void AFeatureThatStillHoldsTheGoalGivesPartialCredit(string because, string[] rows, string feature, string goal, bool credited)
    {
        using var host = new HeadlessHost();
        var level = Board(rows, feature, goal);
        var type = level.LC.targets[0].type;
        // The comparison with 0 binds tighter than ==, so this asks whether being credited agrees
        // with the credit being above 0.
        Assert.True(credited == level.GetPartialCompletion(type) > 0, because);
        Assert.True(credited == level.GetPercentTargetsCompleted(true) > level.GetPercentTargetsCompleted(false), because);
    }

    /// <summary>
    /// The credit halves with each step of startAtLayer, plus 0.001: 0.5, 0.25 and 0.125 become
    /// 0.501, 0.251 and 0.126.
    /// </summary>
    [Theory]
    [InlineData(0, 0.501f)]
    [InlineData(1, 0.251f)]
    [InlineData(2, 0.126f)]
    public void ASpecialPieceOnTheBoardCountsByItsLayersLeft(int layer, float partial)
    {
        using var host = new HeadlessHost();
        var level = Board(BoardFixture.Plain(3, 3), "TARGETS SI_MULTISTAGE:2");
        var piece = level.GetSquare(1, 1)!.item!;
        // The plain piece is turned into the goal's special piece by hand; type, colour and layer
        // are what the credit is read from.
        piece.currentType = ItemsTypes.SPECIAL;
        piece.COLOR = 2;
        piece.startAtLayer = layer;
        Assert.Equal(partial, level.GetPartialCompletion(TargetType.SI_MULTISTAGE), 4);
    }
}
