/*
 * Checks what the command line prints, which exit code it gives and whether it starts the game,
 * all inside the test process. Invoke passes string writers and a callback that records its
 * options, so a null Ran in the Outcome means that the game was not started. Help and version exit
 * with 0, refused arguments with 2, and a sound line with whatever the callback returns. The help
 * test also reads the source tree, so it has to run from within the repository.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Bistro.App;

namespace Bistro.Tests.App;

public sealed partial class AppCommandLineTests
{
    sealed record Outcome(int ExitCode, string Output, string[] Errors, AppOptions? Ran);

    static Outcome Invoke(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        AppOptions? ran = null;
        int code = new AppCommandLine().Invoke(args, options =>
        {
            ran = options;
            // Seven differs from the 0 and 2 the command line gives by itself, so seeing it proves
            // that the callback's result was passed on.
            return 7;
        }, output, error);
        return new Outcome(code, output.ToString(), error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), ran);
    }

    /// <summary>
    /// This list is kept by hand, unlike the variables: a new option is looked for in the help text
    /// only once it is added here.
    /// </summary>
    static readonly string[] OptionNames =
    [
        "--headless", "--frames", "--screenshot", "--data-dir", "--seed", "--server", "--showcase", "--showcase-page",
        "--bot-report", "--seeds", "--levels", "--think", "--report", "--help", "--version",
    ];

    /// <summary>
    /// The quotes are part of the pattern, so it finds a name only where it is a whole string
    /// literal; group 1 is the name without them.
    /// </summary>
    [GeneratedRegex("\"(BISTRO_[A-Z0-9_]+)\"")]
    private static partial Regex VariableLiteral();

    /// <summary>Every environment variable the game's code names, found in the sources of the game and the executable.</summary>
    static IEnumerable<string> VariablesInSources()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "Bistro.slnx"))) dir = dir.Parent!;
        return new[] { "App", "Game", "Engine", "Engine.Raylib" }
            .SelectMany(project => Directory.EnumerateFiles(Path.Combine(dir.FullName, "src", project), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => VariableLiteral().Matches(File.ReadAllText(file)).Select(m => m.Groups[1].Value))
            .Distinct();
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("-?")]
    [InlineData("--help", "--fullscreen")]
    public void HelpListsEveryOptionAndEnvironmentVariableAndExitsZero(params string[] args)
    {
        var outcome = Invoke(args);

        Assert.Equal((0, null), (outcome.ExitCode, outcome.Ran));
        Assert.Empty(outcome.Errors);
        var variables = VariablesInSources().ToList();
        // One known name must be among those found; a search that came back empty would let the
        // next check pass on the option names alone.
        Assert.Contains("BISTRO_DEMO_PAGE", variables);
        Assert.All(OptionNames.Concat(variables), name => Assert.Contains(name, outcome.Output, StringComparison.Ordinal));
    }

    [Fact]
    public void VersionPrintsTheExecutablesInformationalVersionAndExitsZero()
    {
        var version = typeof(AppCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

        var outcome = Invoke("--version");

        Assert.Equal((0, version, null), (outcome.ExitCode, outcome.Output.Trim(), outcome.Ran));
    }

    /// <summary>
    /// A bad value is reported before a missing partner: with "--screenshot a.png" the value "x" is
    /// refused as a number of frames, while 0 counts as no frames and leaves --screenshot without
    /// its partner.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--headless false", "unknown option 'false'")]
    [InlineData("@more-arguments.txt", "unknown option '@more-arguments.txt'")]
    [InlineData("--frames x", "--frames takes a whole number of frames")]
    [InlineData("--frames 1 --frames 2", "Option '--frames' expects a single argument but 2 were provided.")]
    [InlineData("--screenshot a.png --frames 0", "--screenshot needs --frames")]
    [InlineData("--screenshot a.png --frames x", "--frames takes a whole number of frames")]
    [InlineData("--server http://192.168.1.20:5080", "--server takes an https address, or an http one on this machine")]
    [InlineData("--bot-report --think 11", "--think takes seconds from 0 to 10")]
    [InlineData("--bot-report --levels 7-3", "--levels takes a level or a range A-B of levels from 1")]
    public void ARefusedCommandLineNamesTheOptionThenPointsToHelpAndExitsTwo(string args, string message)
    {
        var outcome = Invoke(args.Split(' '));

        Assert.Equal((2, null, ""), (outcome.ExitCode, outcome.Ran, outcome.Output));
        Assert.Equal([message, "See 'Bistro --help' for the options."], outcome.Errors);
    }

    [Fact]
    public void SoundArgumentsRunTheGameWithTheirOptionsAndItsExitCode()
    {
        var outcome = Invoke("--bot-report", "--levels", "3-7", "--seeds", "2", "--seed", "-7");

        Assert.Equal(7, outcome.ExitCode);
        Assert.Equal(new AppOptions { BotReport = true, BotLevels = (3, 7), BotSeeds = 2, Seed = -7 }, outcome.Ran);
        Assert.Empty(outcome.Errors);
    }

    [Fact]
    public void TheGamesOwnFailureIsNotTurnedIntoAnExitCode()
    {
        var line = new AppCommandLine();

        // The exception has to leave Invoke as it is, so that a crash of the game cannot be
        // mistaken for a refused option.
        Assert.Throws<InvalidDataException>(() => line.Invoke(["--headless"], _ => throw new InvalidDataException(), TextWriter.Null, TextWriter.Null));
    }
}
