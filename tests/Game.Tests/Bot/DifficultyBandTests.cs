using Bistro.App;
using Bistro.Game;
using Xunit.Abstractions;

namespace Bistro.Tests.Bot;

/// <summary>Every shipped level's first attempts by the bot, played once for all the tests of the class by worker processes.</summary>
public sealed class FirstAttempts
{
    public const int Seeds = 40;

    public IReadOnlyList<LevelBotResult> Games { get; }

    public FirstAttempts()
    {
        var games = Enumerable.Range(1, LevelTexts.CountBuiltIn())
            .SelectMany(level => Enumerable.Range(1, Seeds).Select(seed => (level, seed))).ToList();
        Games = BotWorkerPool.Play(games, Environment.ProcessorCount);
    }

    public IReadOnlyList<LevelBotResult> Of(int level) => Games.Where(g => g.Level == level).ToList();
}

public class DifficultyBandTests(FirstAttempts attempts, ITestOutputHelper output) : IClassFixture<FirstAttempts>
{
    [Theory]
    [MemberData(nameof(BotLevels.All), MemberType = typeof(BotLevels))]
    public void The_bot_wins_a_shipped_level_as_often_as_its_label_promises(int level)
    {
        var label = Label(level);
        var games = attempts.Of(level);
        int wins = games.Count(g => g.Won);
        var (low, high) = DifficultyBands.For(label);
        output.WriteLine($"level {level} {label}: {wins}/{games.Count} won, band {low:P0} to {high:P0}");

        Assert.All(games, g => Assert.True(g.Error == null && !g.Stalled, $"level {level} seed {g.Seed}: {g.Outcome} {g.Error}"));
        Assert.True(wins > 0, $"level {level} lost with every seed; goals left: {string.Join(" / ", games.Select(g => g.GoalsLeft).Distinct())}");
        Assert.True(DifficultyBands.Fits(label, wins, games.Count),
            $"level {level} is {label} ({low:P0} to {high:P0}) but the bot won {wins} of {games.Count}");
    }

    [Theory]
    [InlineData(LevelDifficulty.HARD, 20, 40, true)]
    [InlineData(LevelDifficulty.HARD, 7, 40, true)]    // 17.5 %, within two standard errors of 30 %
    [InlineData(LevelDifficulty.HARD, 5, 40, false)]
    [InlineData(LevelDifficulty.HARD, 34, 40, false)]
    [InlineData(LevelDifficulty.EASY, 40, 40, true)]
    [InlineData(LevelDifficulty.EASY, 26, 40, false)]
    [InlineData(LevelDifficulty.VERYHARD, 0, 40, false)]
    [InlineData(LevelDifficulty.MEDIUM, 3, 4, true)]    // few games, wide tolerance
    public void A_win_count_fits_its_band_within_the_error_its_game_count_allows(LevelDifficulty label, int wins, int games, bool fits) =>
        Assert.Equal(fits, DifficultyBands.Fits(label, wins, games));

    static LevelDifficulty Label(int level)
    {
        var result = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).Load(LevelTexts.GetLevelText(level), level);
        Assert.True(result.Succeeded, result.Error?.Message);
        return result.Level!.levelDifficulty;
    }
}
