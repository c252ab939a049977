/*
 * Checks how arguments become AppOptions, and which message a bad line gives. Parse is called
 * directly and reports a failure through Error instead of throwing, so the valid cases compare the
 * whole object and the invalid ones only the message. Comparing the whole object also shows that
 * options not given keep their defaults.
 */
using Bistro.App;

namespace Bistro.Tests.App;

public class AppOptionsTests
{
    public static TheoryData<string[], AppOptions> Valid => new()
    {
        { [], new AppOptions() },
        { ["--headless"], new AppOptions { Headless = true } },
        { ["--frames", "30"], new AppOptions { Frames = 30 } },
        { ["--frames", "0"], new AppOptions() },
        { ["--frames", "5", "--screenshot", "out/x.png"], new AppOptions { Frames = 5, Screenshot = "out/x.png" } },
        { ["--data-dir", "/tmp/d", "--seed", "-7"], new AppOptions { DataDir = "/tmp/d", Seed = -7 } },
        { ["--seed", "42", "--headless", "--frames", "1"], new AppOptions { Seed = 42, Headless = true, Frames = 1 } },
        { ["--showcase"], new AppOptions { Showcase = true } },
        { ["--showcase-page", "3"], new AppOptions { Showcase = true, ShowcasePage = 3 } },
        { ["--bot-report"], new AppOptions { BotReport = true } },
        { ["--bot-report", "--seeds", "2", "--levels", "3-7"], new AppOptions { BotReport = true, BotSeeds = 2, BotLevels = (3, 7) } },
        { ["--bot-report", "--levels", "12"], new AppOptions { BotReport = true, BotLevels = (12, 12) } },
        { ["--bot-report", "--think", "0", "--report", "out/r.md"], new AppOptions { BotReport = true, BotThinkSeconds = 0, BotReportFile = "out/r.md" } },
        { ["--bot-report", "--think", "2.5"], new AppOptions { BotReport = true, BotThinkSeconds = 2.5f } },
        { ["--server", "http://127.0.0.1:5080"], new AppOptions { Server = new Uri("http://127.0.0.1:5080") } },
        { ["--server", "http://localhost:5080"], new AppOptions { Server = new Uri("http://localhost:5080") } },
        { ["--server", "https://games.example.org"], new AppOptions { Server = new Uri("https://games.example.org") } },
        { ["--headless", "--headless"], new AppOptions { Headless = true } },
        { ["--news-file", "out/news.json"], new AppOptions { NewsFile = "out/news.json" } },
        { ["--frames=5", "--screenshot", "out/x.png"], new AppOptions { Frames = 5, Screenshot = "out/x.png" } },
    };

    /// <summary>
    /// Expected and parsed options are different instances, so this passes only because AppOptions
    /// compares by value; a property left out of that comparison would go unchecked.
    /// </summary>
    [Theory, MemberData(nameof(Valid))]
    public void Valid_arguments_parse(string[] args, AppOptions expected) => Assert.Equal(expected, AppOptions.Parse(args));

    /// <summary>
    /// Each line is split at its spaces, so no argument here can contain one. An option name is not
    /// taken as the value before it: "--screenshot --frames 5" lacks a file name. Levels are
    /// refused when reversed (7-3), below 1 (0-3) or in three parts (1-2-3). NaN has its own row
    /// because it compares false with both bounds, so a test for "below 0 or above 10" would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames takes a whole number of frames")]
    [InlineData("--frames x", "--frames takes a whole number of frames")]
    [InlineData("--frames -1", "--frames takes a whole number of frames")]
    [InlineData("--seed 1.5", "--seed takes a whole number")]
    [InlineData("--screenshot", "--screenshot takes a file name")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames")]
    [InlineData("--data-dir", "--data-dir takes a folder")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--server", "--server takes an https address, or an http one on this machine")]
    [InlineData("--server ftp://host", "--server takes an https address, or an http one on this machine")]
    [InlineData("--server http://192.168.1.20:5080", "--server takes an https address, or an http one on this machine")]
    [InlineData("--server http://games.example.org", "--server takes an https address, or an http one on this machine")]
    [InlineData("--bot-report --seeds 0", "--seeds takes a number of seeds from 1")]
    [InlineData("--bot-report --levels 7-3", "--levels takes a level or a range A-B of levels from 1")]
    [InlineData("--bot-report --levels 0-3", "--levels takes a level or a range A-B of levels from 1")]
    [InlineData("--bot-report --levels 1-2-3", "--levels takes a level or a range A-B of levels from 1")]
    [InlineData("--bot-report --levels -3", "--levels takes a level or a range A-B of levels from 1")]
    [InlineData("--bot-report --think -1", "--think takes seconds from 0 to 10")]
    [InlineData("--bot-report --think 11", "--think takes seconds from 0 to 10")]
    [InlineData("--bot-report --think NaN", "--think takes seconds from 0 to 10")]
    [InlineData("--bot-report --think", "--think takes seconds from 0 to 10")]
    [InlineData("--bot-report --report", "--report takes a file name")]
    [InlineData("--screenshot --frames 5", "--screenshot takes a file name")]
    [InlineData("--showcase-page 0", "--showcase-page takes a page number from 1")]
    [InlineData("--seed", "--seed takes a whole number")]
    [InlineData("--news-file", "--news-file takes a file name")]
    public void Invalid_arguments_give_an_error(string args, string error) =>
        Assert.Equal(error, AppOptions.Parse(args.Split(' ')).Error);
}
