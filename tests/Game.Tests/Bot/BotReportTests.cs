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
        Assert.Equal(0, code);
        Assert.Equal(BotReport.Header, lines[0]);
        Assert.StartsWith("    1     1/1       100 %", lines[1]);
        Assert.EndsWith("very easy  very easy", lines[1]);
        Assert.Equal("summary: 1 games, 1 won (100 %), 0 stalls, 0 errors, 0 levels never won, 0 levels outside their band", lines[^1].TrimEnd());
    }

    [Fact]
    public void Stalled_games_are_listed_with_the_goals_left_and_fail_the_report()
    {
        var output = new StringWriter();

        int code = BotReport.Run(output, 1, 1, 2, new LevelBot { FrameCap = 30 });

        var text = output.ToString();
        Assert.Equal(1, code);
        Assert.Contains("seed 1: stalled, left ITEM1:", text);
        Assert.Contains("seed 2: stalled, left ITEM1:", text);
        Assert.Contains("summary: 2 games, 0 won (0 %), 2 stalls, 0 errors, 1 levels never won, 1 levels outside their band", text);
    }

    [Fact]
    public void Games_played_by_worker_processes_give_the_table_of_games_played_here()
    {
        var here = new StringWriter();
        var workers = new StringWriter();

        int codeHere = BotReport.Run(here, 1, 2, 2);
        int codeWorkers = BotReport.Run(workers, 1, 2, 2, games => BotWorkerPool.Play(games, 3));

        Assert.Equal((codeHere, WithoutTimes(here)), (codeWorkers, WithoutTimes(workers)));
    }

    [Fact]
    public void A_worker_answers_each_game_line_with_its_result_and_stops_at_a_line_that_is_not_a_game()
    {
        var output = new StringWriter();

        int code = BotWorker.Serve(new StringReader("1 2\nlevel one\n1 3\n"), output);

        var answers = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(BotWorker.ParseResult).ToList();
        var expected = new LevelBot().Play(1, 2);
        Assert.Equal(2, code);
        var answer = Assert.Single(answers);
        Assert.Equal((expected.Level, expected.Seed, expected.Won, expected.Stars, expected.MovesUsed, expected.Frames, string.Join(" ", expected.Moves)),
                     (answer!.Level, answer.Seed, answer.Won, answer.Stars, answer.MovesUsed, answer.Frames, string.Join(" ", answer.Moves)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Games_left_when_every_worker_failed_are_reported_as_errors(bool workersStart)
    {
        var output = new StringWriter();

        int code = BotReport.Run(output, 1, 2, 3, games => BotWorkerPool.Play(games, 2, _ => workersStart ? EndsAtOnce() : null));

        Assert.Equal(1, code);
        Assert.Contains("summary: 6 games, 0 won (0 %), 0 stalls, 6 errors, 2 levels never won, 0 levels outside their band", output.ToString());
    }

    [Fact]
    public void The_report_file_holds_a_row_per_level_and_its_chart_a_point_per_level()
    {
        var folder = Directory.CreateTempSubdirectory("bistro-report-").FullName;
        try
        {
            var file = new BotReportFile(Path.Combine(folder, "report.md"), 1.5f);
            var output = new StringWriter();

            BotReport.Run(output, 1, 2, 2, games => games.Select(g => Result(g.Level, g.Seed, won: g.Seed == 1)).ToList(), file);

            var table = File.ReadAllText(file.Markdown);
            Assert.Contains("| 1 | medium | **hard** | 1/2 | 50 % | 9 % to 91 % | 4.0 moves | 3.0 | 100 % | 50 % | 75 % |", table);
            Assert.Contains("| 1 to 2 | 50 % |", table);
            var chart = System.Xml.Linq.XDocument.Parse(File.ReadAllText(file.Chart));
            Assert.Equal(["level 1, medium: 50 %", "level 2, medium: 50 %"], chart.Descendants().Where(e => e.Name.LocalName == "title").Select(e => e.Value));
            Assert.Contains($"table: {file.Markdown}, chart: {file.Chart}", output.ToString());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Theory]
    [InlineData(false, false, null, 1, true)]
    [InlineData(false, false, null, 2, false)]
    [InlineData(false, false, null, 0, false)]
    [InlineData(true, false, null, 1, false)]
    [InlineData(false, true, null, 1, false)]
    [InlineData(false, false, "broken", 1, false)]
    public void A_near_miss_is_a_loss_with_one_goal_item_left(bool won, bool stalled, string? error, int itemsLeft, bool nearMiss) =>
        Assert.Equal(nearMiss, (Result(1, 1, won) with { Stalled = stalled, Error = error, ItemsLeft = itemsLeft }).NearMiss);

    static LevelBotResult Result(int level, int seed, bool won) =>
        new(level, seed, won, false, won ? 3 : 0, 10, 300, 10, TimeSpan.FromMilliseconds(50), 1, won ? "ITEM1:0" : "ITEM1:1", [])
        {
            LimitLeft = won ? 4 : 0, GoalsMet = won ? 1 : 0.75, ItemsLeft = won ? 0 : 1, Difficulty = Bistro.Game.LevelDifficulty.MEDIUM,
        };

    /// <summary>A worker that ends before it answers its first game.</summary>
    static System.Diagnostics.Process? EndsAtOnce() => System.Diagnostics.Process.Start(
        new System.Diagnostics.ProcessStartInfo("true") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true });

    /// <summary>The report without its wall-time column (mean ms).</summary>
    static string WithoutTimes(StringWriter report) => string.Join("\n",
        report.ToString().Split('\n').Select(line => line.Length > 80 && char.IsDigit(line.TrimStart()[0]) ? line[..67] + line[74..] : line));
}
