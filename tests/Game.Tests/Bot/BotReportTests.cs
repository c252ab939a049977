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
        Assert.Equal("summary: 1 games, 1 won (100 %), 0 stalls, 0 errors, 0 levels never won", lines[^1].TrimEnd());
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
        Assert.Contains("summary: 2 games, 0 won (0 %), 2 stalls, 0 errors, 1 levels never won", text);
    }
}
