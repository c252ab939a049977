using System.Globalization;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>Command-line options of the game executable.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }
    /// <summary>Run this many frames, then exit 0; 0 runs until the window closes.</summary>
    public int Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    /// <summary>Show the widget showcase instead of the game.</summary>
    public bool Showcase { get; init; }
    /// <summary>The showcase page shown first, from 1.</summary>
    public int ShowcasePage { get; init; } = 1;
    /// <summary>Print the bot's win rate per shipped level instead of running the game.</summary>
    public bool BotReport { get; init; }
    /// <summary>Seeds the bot plays per level in its report.</summary>
    public int BotSeeds { get; init; } = 5;
    /// <summary>Seconds of game time the bot looks at a board at rest before each move of its report.</summary>
    public float BotThinkSeconds { get; init; } = LevelBot.PlayerThinkSeconds;
    /// <summary>The markdown file the bot report writes its table to, with its chart beside it.</summary>
    public string BotReportFile { get; init; } = App.BotReportFile.DefaultName;
    /// <summary>The first and last level of the bot report; every shipped level when null.</summary>
    public (int First, int Last)? BotLevels { get; init; }
    /// <summary>The game server's address; null leaves the choice to the settings (in this process by default).</summary>
    public Uri? Server { get; init; }
    public string? Error { get; init; }

    /// <summary>The longest think time per move: past it a game of many moves would run into the bot's frame cap.</summary>
    public const float MaxThinkSeconds = 10;

    public const string Usage = "usage: Bistro [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR] [--seed N] [--server URL] [--showcase] [--showcase-page N] [--bot-report [--seeds N] [--levels A-B] [--think S] [--report FILE]]";

    public static AppOptions Parse(IReadOnlyList<string> args)
    {
        var o = new AppOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "--headless": o = o with { Headless = true }; break;
                case "--frames":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var frames) || frames < 0)
                        return o with { Error = "--frames takes a whole number of frames" };
                    o = o with { Frames = frames };
                    break;
                case "--screenshot":
                    var shot = Next();
                    if (string.IsNullOrEmpty(shot)) return o with { Error = "--screenshot takes a file name" };
                    o = o with { Screenshot = shot };
                    break;
                case "--data-dir":
                    var dir = Next();
                    if (string.IsNullOrEmpty(dir)) return o with { Error = "--data-dir takes a folder" };
                    o = o with { DataDir = dir };
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                        return o with { Error = "--seed takes a whole number" };
                    o = o with { Seed = seed };
                    break;
                case "--server":
                    if (PlatformInfo.ParseServer(Next()) is not { } server) return o with { Error = "--server takes an https address, or an http one on this machine" };
                    o = o with { Server = server };
                    break;
                case "--showcase": o = o with { Showcase = true }; break;
                case "--showcase-page":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var page) || page < 1)
                        return o with { Error = "--showcase-page takes a page number from 1" };
                    o = o with { Showcase = true, ShowcasePage = page };
                    break;
                case "--bot-report": o = o with { BotReport = true }; break;
                case "--seeds":
                    if (!int.TryParse(Next(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seeds) || seeds < 1)
                        return o with { Error = "--seeds takes a number of seeds from 1" };
                    o = o with { BotSeeds = seeds };
                    break;
                case "--think":
                    if (!float.TryParse(Next(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var think) || !(think <= MaxThinkSeconds))
                        return o with { Error = $"--think takes seconds from 0 to {MaxThinkSeconds}" };
                    o = o with { BotThinkSeconds = think };
                    break;
                case "--report":
                    var report = Next();
                    if (string.IsNullOrEmpty(report)) return o with { Error = "--report takes a file name" };
                    o = o with { BotReportFile = report };
                    break;
                case "--levels":
                    if (ParseLevels(Next()) is not { } levels) return o with { Error = "--levels takes a level or a range A-B of levels from 1" };
                    o = o with { BotLevels = levels };
                    break;
                default: return o with { Error = $"unknown option '{arg}'" };
            }
        }
        if (o.Screenshot != null && o.Frames == 0) return o with { Error = "--screenshot needs --frames" };
        return o;
    }

    /// <summary>"N" or "A-B" with 1 &lt;= A &lt;= B; null otherwise.</summary>
    static (int, int)? ParseLevels(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        var parts = text.Split('-');
        if (parts.Length > 2) return null;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)) return null;
        int last = first;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last)) return null;
        return first >= 1 && last >= first ? (first, last) : null;
    }
}
