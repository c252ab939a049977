using System.Diagnostics;
using Bistro.App;
using Xunit.Abstractions;

namespace Bistro.Tests.Bot;

public class LevelBotTests(ITestOutputHelper output)
{
    const int Seeds = 5;

    [Theory]
    [MemberData(nameof(BotLevels.WithinTheBot), MemberType = typeof(BotLevels))]
    public void Every_shipped_level_is_won_in_one_of_five_seeds(int level) => AssertWonInOneOfFiveSeeds(level);

    [Theory(Skip = "The bot plays without a plan; these levels' goals need one (see BotLevels.BeyondTheBot).")]
    [MemberData(nameof(BotLevels.NotWonByTheBot), MemberType = typeof(BotLevels))]
    public void Shipped_levels_beyond_the_bot_are_won_in_one_of_five_seeds(int level) => AssertWonInOneOfFiveSeeds(level);

    void AssertWonInOneOfFiveSeeds(int level)
    {
        var clock = Stopwatch.StartNew();
        var bot = new LevelBot();
        var games = new List<LevelBotResult>();
        for (int seed = 1; seed <= Seeds && !games.Any(g => g.Won); seed++)
        {
            var game = bot.Play(level, seed);
            games.Add(game);
            Assert.True(game.Error == null, $"level {level} seed {seed}: {game.Error}");
            Assert.False(game.Stalled, $"level {level} seed {seed} stalled after {game.Frames} frames, goals left {game.GoalsLeft}");
        }
        output.WriteLine($"level {level}: {string.Join(", ", games.Select(g => $"seed {g.Seed} {g.Outcome} in {g.MovesUsed} moves"))}; {clock.ElapsedMilliseconds} ms");
        Assert.True(games.Any(g => g.Won), $"level {level} lost with every seed; goals left: {string.Join(" / ", games.Select(g => g.GoalsLeft))}");
    }

    [Fact]
    public void A_game_that_runs_past_the_frame_cap_is_reported_as_a_stall()
    {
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
        var bot = new LevelBot();

        var first = bot.Play(2, 3);
        var second = bot.Play(2, 3);

        Assert.Equal((first.Won, first.MovesUsed, first.Frames, first.Stars), (second.Won, second.MovesUsed, second.Frames, second.Stars));
    }

    [Fact]
    public void A_level_that_cannot_be_loaded_is_reported_at_once()
    {
        var game = new LevelBot { LevelText = _ => "not a level" }.Play(1, 1);

        Assert.Equal(("error", "the level could not be loaded", 0), (game.Outcome, game.Error, game.MovesUsed));
        Assert.True(game.Frames < 10, $"{game.Frames} frames");
    }
}
