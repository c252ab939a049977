/*
 * Checks that collecting a special piece updates the level's goals and the count kept by the rule
 * that generates such pieces. A goal comes from the board's header line and is loaded by
 * InitTargets, which the goal tests call before the hit. DestroyItem takes a layer or collects the
 * piece, and the goal and rule are read after the board settles.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.Pieces.Blasts;

public class SpecialItemGoalTests
{
    /// <summary>
    /// The last case pairs kind 0 with the multi-stage goal: the piece is still collected, but the
    /// goal stays at 1.
    /// </summary>
    [Theory]
    // template index (kind), its goal, the goal left after the hit
    [InlineData(0, "SI_SINGLESTAGE", 0)]
    [InlineData(1, "SI_SINGLESTAGE_PWUP", 0)]
    [InlineData(2, "SI_MULTISTAGE", 0)]
    [InlineData(0, "SI_MULTISTAGE", 1)]
    public void A_collected_special_piece_counts_for_the_goal_of_its_kind_only(int template, string goal, int left)
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1), $"TARGETS {goal}:1");
        board.level.InitTargets();
        var special = board.Put(1, 0, ItemsTypes.SPECIAL);
        special.COLOR = template;
        // At layer 0 a single hit collects the piece; with layers above it the hit would just
        // lower the layer.
        special.startAtLayer = 0;

        special.DestroyItem(false, "", false, true, null, eBlastType.none, -2, true);
        board.Settle(2);

        Assert.True(special.IsDestroyed());
        Assert.Equal(left, board.level.LC.targets[0].left);
    }

    [Fact]
    public void A_special_piece_with_layers_left_is_not_counted_yet()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1), "TARGETS SI_MULTISTAGE:1");
        board.level.InitTargets();
        var special = board.Put(1, 0, ItemsTypes.SPECIAL);
        special.COLOR = 2;
        special.startAtLayer = 1;

        special.DestroyItem(false, "", false, true, null, eBlastType.none, -2, true);
        board.Settle(2);
        Assert.Equal(1, board.level.LC.targets[0].left);

        // A special piece loses at most one layer per wave, and the combo number marks the wave.
        // Without this step the second hit would be ignored and the goal would stay at 1.
        board.level.combo++;
        special.DestroyItem(false, "", false, true, null, eBlastType.none, -2, true);
        board.Settle(2);
        Assert.Equal(0, board.level.LC.targets[0].left);
    }

    [Fact]
    public void A_collected_special_piece_leaves_room_on_the_board_for_its_rule_to_make_another()
    {
        using var host = new HeadlessHost();
        var board = new BlastBoard(host, BoardFixture.Plain(3, 1), "Special Item Config [SingleStage:100-1-0-0-0-0-]");
        var rule = board.level.LC.lstSpecialItemConfigs.Single();
        var special = board.Put(1, 0, ItemsTypes.SPECIAL);
        special.CreateSpecialItem(0, 0);
        // The test places the piece by hand, so it also has to report it as generated. With that
        // piece counted, the rule is not offered.
        board.level.CountSpecialItemGenerated(0);
        Assert.Null(board.level.TakeSpecialItemRule(0));

        special.DestroyItem(false, "", false, true, null, eBlastType.none, -2, true);
        board.Settle(2);

        Assert.True(special.IsDestroyed());
        // Collecting the piece takes it off the rule's count, 1 back to 0, and the same rule
        // object becomes available again.
        Assert.Equal(0, rule.totalOnGrid);
        Assert.Same(rule, board.level.TakeSpecialItemRule(0));
    }
}
