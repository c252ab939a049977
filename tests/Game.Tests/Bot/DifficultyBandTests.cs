using System.Globalization;
using Bistro.App;
using Bistro.Game.Base;
using Bistro.Game.Level;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Shell;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Xunit.Abstractions;

namespace Bistro.Tests.Bot;

/// <summary>Every shipped level's first attempts by the bot at a player's pace, played once for all the tests of the class on every core.</summary>
public sealed class FirstAttempts
{
    /// <summary>Enough seeds that a level's win rate is measured to a few points, since its band allows no margin.</summary>
    public const int Seeds = 100;

    public IReadOnlyList<LevelBotResult> Games { get; }
    public IReadOnlyList<LevelSummary> Levels { get; }

    public FirstAttempts()
    {
        var games = Enumerable.Range(1, LevelTexts.CountBuiltIn())
            .SelectMany(level => Enumerable.Range(1, Seeds).Select(seed => (level, seed))).ToList();
        Games = BotThreadPool.Play(games, Environment.ProcessorCount);
        Levels = Games.GroupBy(g => g.Level).Select(g => LevelSummary.Of(g.Key, g.ToList())).ToList();
    }

    public LevelSummary Of(int level) => Levels.Single(l => l.Level == level);
}

public class DifficultyBandTests(FirstAttempts attempts, ITestOutputHelper output) : IClassFixture<FirstAttempts>
{
    /// <summary>The stretches of levels whose mean win rate must fall from one to the next.</summary>
    const int Stretch = 16;

    [Theory]
    [MemberData(nameof(BotLevels.All), MemberType = typeof(BotLevels))]
    public void The_bot_wins_a_shipped_level_as_often_as_its_label_promises(int level)
    {
        var label = Label(level);
        var measured = attempts.Of(level);
        var (low, high) = DifficultyBands.For(label);
        output.WriteLine($"level {level} {label}: {measured.Wins}/{measured.Games} won, band {low:P0} to {high:P0}");

        Assert.All(attempts.Games.Where(g => g.Level == level), g => Assert.True(g.Error == null && !g.Stalled, $"level {level} seed {g.Seed}: {g.Outcome} {g.Error}"));
        Assert.True(DifficultyBands.Fits(label, measured.Wins, measured.Games),
            $"level {level} is {DifficultyBands.Name(label)} ({low:P0} to {high:P0}) but the bot won {measured.Wins} of {measured.Games}, in the {DifficultyBands.Name(measured.Measured)} band");
    }

    [Fact]
    public void The_win_rate_falls_from_each_stretch_of_the_campaign_to_the_next()
    {
        var means = attempts.Levels.Chunk(Stretch).Select(s => s.Average(l => l.WinRate)).ToList();
        output.WriteLine(string.Join(", ", means.Select(m => m.ToString("P0", CultureInfo.InvariantCulture))));

        Assert.All(means.Zip(means.Skip(1)), pair => Assert.True(pair.Second < pair.First, $"mean win rates by {Stretch} levels: {string.Join(", ", means.Select(m => m.ToString("P0", CultureInfo.InvariantCulture)))}"));
    }

    static LevelDifficulty Label(int level)
    {
        var result = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).Load(LevelTexts.GetLevelText(level), level);
        Assert.True(result.Succeeded, result.Error?.Message);
        return result.Level!.levelDifficulty;
    }
}
