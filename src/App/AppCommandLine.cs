/*
 * Turns the arguments of the game executable into an AppOptions. Each option is a field that pairs
 * its help text and refusal message with, where needed, one of the static check methods below,
 * which both test and convert the text. The constructor gathers the fields into one command and
 * adds the rule that spans two options. Parse returns the options, or the defaults with an error,
 * while Invoke also handles help, the version and the exit code; both build their result in Read.
 */
using System.CommandLine;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The game executable's command line: the options of <see cref="AppOptions"/> with their checks, --help (with the
/// environment variables the game reads) and --version. A bad or unknown option is refused with one line naming it.
/// </summary>
public sealed class AppCommandLine
{
    /// <summary>
    /// The one source of default values, used by the help texts and by Read, so the two cannot
    /// disagree.
    /// </summary>
    static readonly AppOptions Defaults = new();

    readonly Option<bool> headless = CommandLineOption.Flag("--headless", "No window: nothing is drawn and sounds are only recorded");
    readonly Option<int> frames = CommandLineOption.Valued<int>("--frames", "N", "Run N frames, then exit 0; 0 runs until the window closes",
        "--frames takes a whole number of frames", Frames);
    readonly Option<string?> screenshot = CommandLineOption.Text("--screenshot", "FILE", "Write a PNG of the last frame (with --frames; window only)",
        "--screenshot takes a file name");
    readonly Option<string?> dataDir = CommandLineOption.Text("--data-dir", "DIR", "The player's data folder (default: Bistro in the XDG data folder)",
        "--data-dir takes a folder");
    /// <summary>
    /// Nullable, so that no seed differs from seed 0; AppRunner takes the clock only for null.
    /// </summary>
    readonly Option<int?> seed = CommandLineOption.Valued<int?>("--seed", "N", "The seed of the game's random numbers (default: the clock)",
        "--seed takes a whole number", Seed);
    readonly Option<Uri?> server = CommandLineOption.Valued<Uri?>("--server", "URL",
        "Reach the game server at URL (https, or http on this machine) instead of the backend in this process",
        "--server takes an https address, or an http one on this machine", Server);
    readonly Option<string?> inviteLink = CommandLineOption.Text("--invite-link", "URL",
        "Start as from an invite link (...?invitedby=ID): the player who shared it is paid when this is a new player", "--invite-link takes a link");
    readonly Option<string?> newsFile = CommandLineOption.Text("--news-file", "FILE",
        "The developer page (BISTRO_DEMO_PAGE=developer): the JSON file of news it uploads and deletes", "--news-file takes a file name");
    readonly Option<bool> showcase = CommandLineOption.Flag("--showcase", "The UI toolkit's showcase instead of the game");
    readonly Option<int> showcasePage = CommandLineOption.Valued<int>("--showcase-page", "N", "The showcase, opened at page N from 1",
        "--showcase-page takes a page number from 1", FromOne);
    readonly Option<bool> botReport = CommandLineOption.Flag("--bot-report", "No window: the bot plays each shipped level and reports its win rates");
    readonly Option<int> botSeeds = CommandLineOption.Valued<int>("--seeds", "N", $"Bot report: the seeds played per level (default {Defaults.BotSeeds})",
        "--seeds takes a number of seeds from 1", FromOne);
    readonly Option<(int First, int Last)?> botLevels = CommandLineOption.Valued<(int First, int Last)?>("--levels", "A-B",
        "Bot report: level A alone, or levels A to B (default: every shipped level)",
        "--levels takes a level or a range A-B of levels from 1", Levels);
    /// <summary>
    /// The default is written in the invariant culture because ThinkSeconds reads it that way: a
    /// decimal point, whatever the machine's language.
    /// </summary>
    readonly Option<float> botThink = CommandLineOption.Valued<float>("--think", "S",
        $"Bot report: seconds of game time the bot looks at a board at rest before each move, 0 to {AppOptions.MaxThinkSeconds} "
        + $"(default {Defaults.BotThinkSeconds.ToString(CultureInfo.InvariantCulture)})",
        $"--think takes seconds from 0 to {AppOptions.MaxThinkSeconds}", ThinkSeconds);
    readonly Option<string?> botReportFile = CommandLineOption.Text("--report", "FILE",
        $"Bot report: the markdown file of its table, with its chart beside it (default {Defaults.BotReportFile})", "--report takes a file name");
    readonly Command command;

    public AppCommandLine()
    {
        // A new option needs its field, a place in this list for the parser to know it, and a line
        // in Read to reach AppOptions.
        command = new Command("Bistro", "The match-3 game with its restaurants, in a window or headless.")
        {
            headless, frames, screenshot, dataDir, seed, server, inviteLink, newsFile, showcase, showcasePage, botReport, botSeeds, botLevels, botThink, botReportFile,
        };
        CommandLineProgram.AddHelpAndVersion(command, [AppEnvironmentVariables.Section], typeof(AppCommandLine).Assembly);
        command.Validators.Add(result =>
        {
            // A bad --screenshot or --frames is refused by its own reason; this one is for a screenshot without frames, or with 0.
            var given = result.GetResult(frames);
            // True when --frames is absent or is a valid 0. For "--frames x" the check fails and
            // this stays false, so the user sees only the refusal of x.
            bool noFrames = given == null || given.Tokens is [var token] && Frames(token.Value, out int count) && count == 0;
            // The pattern asks for one file name that is not empty; a --screenshot without one is
            // left to its own refusal.
            if (result.GetResult(screenshot) is { Tokens: [{ Value.Length: > 0 }] } && noFrames) result.AddError("--screenshot needs --frames");
        });
    }

    /// <summary>The options of the arguments, with <see cref="AppOptions.Error"/> naming the first thing wrong.</summary>
    public AppOptions Parse(IReadOnlyList<string> args)
    {
        var parsed = command.Parse(args, CommandLineProgram.Parsing);
        // After a refusal none of the parsed values are kept: the caller gets the defaults with
        // Error set, and has to look at Error before using the rest.
        return CommandLineProgram.Refusal(parsed) is { } refusal ? Defaults with { Error = refusal } : Read(parsed);
    }

    /// <summary>Help or the version (exit 0), a refusal (exit 2), or <paramref name="run"/> with the options.</summary>
    public int Invoke(IReadOnlyList<string> args, Func<AppOptions, int> run, TextWriter output, TextWriter error)
    {
        // The action is set on each call because it captures this call's run.
        command.SetAction(parsed => run(Read(parsed)));
        return CommandLineProgram.Invoke(command, args, output, error);
    }

    /// <summary>
    /// Asking for a showcase page also turns the showcase on, so "--showcase-page 3" is enough
    /// alone. Options whose default is not the plain zero or null of their type take it from
    /// Defaults, through Given or the ?? operator.
    /// </summary>
    AppOptions Read(ParseResult parsed) => Defaults with
    {
        Headless = parsed.GetValue(headless),
        Frames = parsed.GetValue(frames),
        Screenshot = parsed.GetValue(screenshot),
        DataDir = parsed.GetValue(dataDir),
        Seed = parsed.GetValue(seed),
        Server = parsed.GetValue(server),
        InviteLink = parsed.GetValue(inviteLink),
        NewsFile = parsed.GetValue(newsFile),
        Showcase = parsed.GetValue(showcase) || parsed.GetResult(showcasePage) != null,
        ShowcasePage = Given(parsed, showcasePage, Defaults.ShowcasePage),
        BotReport = parsed.GetValue(botReport),
        BotSeeds = Given(parsed, botSeeds, Defaults.BotSeeds),
        BotLevels = parsed.GetValue(botLevels),
        BotThinkSeconds = Given(parsed, botThink, Defaults.BotThinkSeconds),
        BotReportFile = parsed.GetValue(botReportFile) ?? Defaults.BotReportFile,
    };

    /// <summary>
    /// Tells an absent option from a given one by its result and not by its value, so a think time
    /// given as 0 stays 0 and is not replaced by the default.
    /// </summary>
    static T Given<T>(ParseResult parsed, Option<T> option, T fallback) => parsed.GetResult(option) != null ? parsed.GetValue(option)! : fallback;

    /// <summary>
    /// Accepts a leading sign and surrounding spaces, and fails on numbers outside the range of
    /// int, such as 2147483648. Limits are up to the callers.
    /// </summary>
    static bool WholeNumber(string text, out int value) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    static bool Frames(string text, out int frames) => WholeNumber(text, out frames) && frames >= 0;

    static bool FromOne(string text, out int number) => WholeNumber(text, out number) && number >= 1;

    /// <summary>
    /// Negative numbers pass, since any int can be a seed. The value goes through a plain int
    /// because the option's type is nullable, and null marks the failure.
    /// </summary>
    static bool Seed(string text, out int? seed)
    {
        seed = WholeNumber(text, out int value) ? value : null;
        return seed != null;
    }

    /// <summary>
    /// PlatformInfo.ParseServer decides which addresses are allowed; its null becomes the refusal.
    /// </summary>
    static bool Server(string text, [NotNullWhen(true)] out Uri? server) => (server = PlatformInfo.ParseServer(text)) != null;

    /// <summary>
    /// The number style takes a decimal point but no sign or exponent: 2.5 passes, -1 and 1e1 do
    /// not parse, and 10.5 parses but is over the limit of 10.
    /// </summary>
    static bool ThinkSeconds(string text, out float seconds) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) && seconds <= AppOptions.MaxThinkSeconds;

    /// <summary>"N" or "A-B" with 1 &lt;= A &lt;= B.</summary>
    static bool Levels(string text, out (int First, int Last)? levels)
    {
        levels = null;
        var parts = text.Split('-');
        // Only digits are allowed here. "3-7" gives 3 and 7, while "-3" splits into an empty part
        // and "3" and is refused at the empty part.
        if (parts.Length > 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int first)) return false;
        // A single level is a range of one: "4" becomes (4, 4).
        int last = first;
        if (parts.Length == 2 && !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out last)) return false;
        // Refuses level 0 and a backward range such as "7-3"; the upper end is not compared with
        // the number of shipped levels here.
        if (first < 1 || last < first) return false;
        levels = (first, last);
        return true;
    }
}
