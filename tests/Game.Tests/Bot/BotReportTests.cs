/*
 * Checks the report on how the bot fares on the levels: its text table, its exit code, its file
 * with chart, and playing on several threads. BotReport.Run takes the first and last level and the
 * number of seeds, plays the games and writes a header, the level rows and a summary. How the
 * games are played can be passed in, which lets the tests use a thread pool or ready-made results.
 */
using Bistro.App;

namespace Bistro.Tests.Bot;

public class BotReportTests
{
    [Fact]
    public void A_won_level_shows_its_win_rate_and_the_summary_counts_it()
    {
        var output = new StringWriter();

        int code = BotReport.Run(output, 1, 1, 1);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Zero means that no game stalled or failed; the stall test below expects 1.
        Assert.Equal(0, code);
        Assert.Equal(BotReport.Header, lines[0]);
        Assert.StartsWith("    1     1/1       100 %", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("very easy  very easy", lines[1], StringComparison.Ordinal);
        Assert.Equal("summary: 1 games, 1 won (100 %), 0 stalls, 0 errors, 0 levels never won, 0 levels outside their band", lines[^1].TrimEnd());
    }

    [Fact]
    public void Stalled_games_are_listed_with_the_goals_left_and_fail_the_report()
    {
        var output = new StringWriter();

        // Thirty frames are too few to finish the level, so both seeds stall with goals left.
        int code = BotReport.Run(output, 1, 1, 2, new LevelBot { FrameCap = 30 });

        var text = output.ToString();
        Assert.Equal(1, code);
        // The text is matched up to the colon, as the amount left depends on how far the game got.
        Assert.Contains("seed 1: stalled, left ITEM1:", text, StringComparison.Ordinal);
        Assert.Contains("seed 2: stalled, left ITEM1:", text, StringComparison.Ordinal);
        Assert.Contains("summary: 2 games, 0 won (0 %), 2 stalls, 0 errors, 1 levels never won, 1 levels outside their band", text, StringComparison.Ordinal);
    }

    [Fact]
    public void Games_played_on_threads_give_the_table_of_games_played_one_after_another()
    {
        var here = new StringWriter();
        var threads = new StringWriter();

        int codeHere = BotReport.Run(here, 1, 2, 2);
        int codeThreads = BotReport.Run(threads, 1, 2, 2, games => BotThreadPool.Play(games, 3));

        // Times differ between runs and are cut out first; the rest must match, so neither thread
        // timing nor finishing order may affect a game or the row order.
        Assert.Equal((codeHere, WithoutTimes(here)), (codeThreads, WithoutTimes(threads)));
    }

    [Fact]
    public void A_game_that_cannot_be_played_is_reported_and_the_other_games_go_on()
    {
        (int Level, int Seed)[] games = [(1, 1), (2, 1), (1, 2), (2, 2)];
        // Level 2 fails as soon as its text is asked for, while level 1 loads as usual.
        Func<LevelBot> bot = () => new LevelBot { LevelText = n => n == 2 ? throw new InvalidDataException("broken level") : LevelTexts.GetLevelText(n) };

        var results = BotThreadPool.Play(games, 2, bot);

        // Results come back in the order the games were given, whichever thread finishes first.
        Assert.Equal(games, results.Select(r => (r.Level, r.Seed)));
        var alone = new LevelBot();
        // A game next to a failing one must end as it does when the bot plays that seed alone.
        Assert.All(results.Where(r => r.Level == 1), r => Assert.Equal((alone.Play(1, r.Seed).Won, (string?)null), (r.Won, r.Error)));
        Assert.All(results.Where(r => r.Level == 2), r => Assert.True(!r.Won && (r.Stalled || r.Error != null)));
    }

    [Fact]
    public void The_report_file_holds_a_row_per_level_and_its_chart_a_point_per_level()
    {
        var folder = Directory.CreateTempSubdirectory("bistro-report-").FullName;
        try
        {
            var file = new BotReportFile(Path.Combine(folder, "report.md"), 1.5f);
            var output = new StringWriter();

            // No game is played here: seed 1 is a ready-made win and seed 2 a loss, for both
            // levels.
            BotReport.Run(output, 1, 2, 2, games => games.Select(g => Result(g.Level, g.Seed, won: g.Seed == 1)).ToList(), file);

            var table = File.ReadAllText(file.Markdown);
            // Some averages leave out part of the games. The 4.0 moves left come from the win
            // alone, as both games would give 2.0, and the 75 % of goals met comes from the loss
            // alone.
            Assert.Contains("| 1 | medium | **hard** | 1/2 | 50 % | 9 % to 91 % | 4.0 moves | 3.0 | 100 % | 50 % | 75 % |", table, StringComparison.Ordinal);
            Assert.Contains("| 1 to 2 | 50 % |", table, StringComparison.Ordinal);
            var chart = System.Xml.Linq.XDocument.Parse(File.ReadAllText(file.Chart));
            Assert.Equal(["level 1, medium: 50 %", "level 2, medium: 50 %"], chart.Descendants().Where(e => e.Name.LocalName == "title").Select(e => e.Value));
            Assert.Contains($"table: {file.Markdown}, chart: {file.Chart}", output.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A win, a stall or an error rules out a near miss even with one item left, and so does a loss
    /// with two items or none left.
    /// </summary>
    [Theory]
    [InlineData(false, false, null, 1, true)]
    [InlineData(false, false, null, 2, false)]
    [InlineData(false, false, null, 0, false)]
    [InlineData(true, false, null, 1, false)]
    [InlineData(false, true, null, 1, false)]
    [InlineData(false, false, "broken", 1, false)]
    public void A_near_miss_is_a_loss_with_one_goal_item_left(bool won, bool stalled, string? error, int itemsLeft, bool nearMiss) =>
        Assert.Equal(nearMiss, (Result(1, 1, won) with { Stalled = stalled, Error = error, ItemsLeft = itemsLeft }).NearMiss);

    /// <summary>
    /// A win gets no items left and 4 of its limit unused; a loss gets one item left and three
    /// quarters of its goals met. Tests override single values using a with expression.
    /// </summary>
    static LevelBotResult Result(int level, int seed, bool won) =>
        new(level, seed, won, false, won ? 3 : 0, 10, 300, 10, TimeSpan.FromMilliseconds(50), 1, won ? "ITEM1:0" : "ITEM1:1", [])
        {
            LimitLeft = won ? 4 : 0, GoalsMet = won ? 1 : 0.75, ItemsLeft = won ? 0 : 1, Difficulty = Bistro.Game.Base.LevelDifficulty.MEDIUM,
        };

    /// <summary>The report without its wall-time column (mean ms).</summary>
    static string WithoutTimes(StringWriter report) => string.Join("\n",
        report.ToString().Split('\n').Select(line => line.Length > 80 && char.IsDigit(line.TrimStart()[0]) ? line[..67] + line[74..] : line));
}
