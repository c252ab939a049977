/*
 * Plays short games with LevelBot and checks the result record that Play(level, seed) returns:
 * stalls, load errors, wins, losses and the time spent thinking. Each test sets up its case
 * through the bot's properties, and several swap in an edited level text through LevelText. In
 * those texts "LIMIT 0/n" gives n moves and "LIMIT 1/n" gives n seconds.
 */
using Bistro.App;

namespace Bistro.Tests.Bot;

public class LevelBotTests
{
    [Fact]
    public void A_game_that_runs_past_the_frame_cap_is_reported_as_a_stall()
    {
        // The expected frame count is the cap itself, so the game must stop on frame 30 and not
        // one later.
        var game = new LevelBot { FrameCap = 30 }.Play(1, 1);

        Assert.Equal((false, true, "stalled", 30), (game.Won, game.Stalled, game.Outcome, game.Frames));
    }

    [Fact]
    public void A_board_that_stays_busy_past_its_limit_is_reported_as_a_stall()
    {
        var game = new LevelBot { MaxBusySeconds = 0.2f }.Play(1, 1);

        Assert.Equal((false, true), (game.Won, game.Stalled));
        Assert.True(game.LongestBusySeconds > 0.2f, $"{game.LongestBusySeconds} s");
    }

    [Fact]
    public void A_seed_replays_the_same_game()
    {
        // One bot plays both games, so state left over from the first would show up as a
        // difference in the second.
        var bot = new LevelBot();

        var first = bot.Play(2, 3);
        var second = bot.Play(2, 3);

        Assert.Equal((first.Won, first.MovesUsed, first.Frames, first.Stars), (second.Won, second.MovesUsed, second.Frames, second.Stars));
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_is_reported_at_once()
    {
        var game = new LevelBot { LevelText = _ => "not a level" }.Play(1, 1);

        // A bad level text must come back as an error in the result, not as an exception out of
        // Play.
        Assert.Equal(("error", "the level could not be loaded", 0), (game.Outcome, game.Error, game.MovesUsed));
        Assert.True(game.Frames < 10, $"{game.Frames} frames");
    }

    [Fact]
    public void A_won_game_reports_the_moves_left_before_the_bonus_and_every_goal_met()
    {
        var game = new LevelBot().Play(1, 1);

        Assert.True(game.Won);
        // Level 1 allows 20 moves, so the moves used and the moves left must add up to 20;
        // GoalsMet is a share, with 1.0 for all goals.
        Assert.Equal((20f - game.MovesUsed, 1.0), (game.LimitLeft, game.GoalsMet));
        Assert.True(game.Score > 0);
    }

    [Fact]
    public void A_lost_game_reports_the_share_of_its_goals_met()
    {
        // Three moves are too few for the goals. Replace leaves the text as it is when it finds no
        // match, so a new move limit for level 2 must be entered here too.
        var text = LevelTexts.GetLevelText(2)!.Replace("LIMIT 0/24", "LIMIT 0/3", StringComparison.Ordinal);
        var game = new LevelBot { LevelText = _ => text }.Play(2, 1);

        Assert.Equal(("lost", 0f), (game.Outcome, game.LimitLeft));
        Assert.InRange(game.GoalsMet, 0.01, 0.99);
    }

    [Fact]
    public void A_timed_level_won_in_a_cascade_after_its_clock_ran_out_counts_no_time_left()
    {
        // Two seconds on the clock and no thought: with this seed the second move's cascade runs on past 0 and meets the goal.
        var text = LevelTexts.GetLevelText(1)!.Replace("LIMIT 0/20", "LIMIT 1/2", StringComparison.Ordinal).Replace("ITEM1:10", "ITEM1:4", StringComparison.Ordinal);
        var game = new LevelBot { LevelText = _ => text, ThinkSeconds = 0 }.Play(1, 1);

        // The time left is reported as exactly 0, not as a negative number, though the cascade
        // outlasts the clock.
        Assert.Equal(("won", 2, 0f), (game.Outcome, game.MovesUsed, game.LimitLeft));
    }

    [Fact]
    public void On_a_timed_level_the_clock_runs_while_the_bot_thinks()
    {
        // Twenty seconds for a goal out of reach: the game ends when the clock does.
        var text = LevelTexts.GetLevelText(2)!.Replace("LIMIT 0/24", "LIMIT 1/20", StringComparison.Ordinal).Replace("ITEM2:16", "ITEM2:500", StringComparison.Ordinal);

        var quick = new LevelBot { LevelText = _ => text, ThinkSeconds = 0 }.Play(2, 1);
        var slow = new LevelBot { LevelText = _ => text, ThinkSeconds = 2 }.Play(2, 1);

        Assert.Equal(("lost", "lost"), (quick.Outcome, slow.Outcome));
        // At two seconds of thought a move, 20 seconds hold at most 20 / 2 = 10 thoughts; the 1
        // leaves room for one more move at the edge, so 11 is the ceiling.
        Assert.InRange(slow.MovesUsed, 1, 20 / 2 + 1);
        Assert.True(quick.MovesUsed > slow.MovesUsed, $"{quick.MovesUsed} moves at once, {slow.MovesUsed} with thought");
    }

    [Fact]
    public void On_a_move_limited_level_thinking_leaves_the_game_as_it_was()
    {
        var quick = new LevelBot { ThinkSeconds = 0 }.Play(7, 2);
        var slow = new LevelBot { ThinkSeconds = 3 }.Play(7, 2);

        // The moves are joined into a string because a tuple would compare two lists by reference.
        // Equal frame counts show that thinking adds no frames here.
        Assert.Equal((quick.Outcome, quick.Score, quick.Frames, string.Join(" ", quick.Moves)), (slow.Outcome, slow.Score, slow.Frames, string.Join(" ", slow.Moves)));
    }
}
