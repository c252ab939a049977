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
    /// <summary>The link the game is started with, as an invite link opens it; null when none.</summary>
    public string? InviteLink { get; init; }
    /// <summary>The news file of the developer page; null when none.</summary>
    public string? NewsFile { get; init; }
    public string? Error { get; init; }

    /// <summary>The longest think time per move: past it a game of many moves would run into the bot's frame cap.</summary>
    public const float MaxThinkSeconds = 10;

    /// <summary>The options of the arguments, with <see cref="Error"/> naming the first thing wrong (see <see cref="AppCommandLine"/>).</summary>
    public static AppOptions Parse(IReadOnlyList<string> args) => new AppCommandLine().Parse(args);
}
