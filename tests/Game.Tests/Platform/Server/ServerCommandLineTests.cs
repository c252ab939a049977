/*
 * Runs the server's command line in-process and checks what it prints, which exit code it returns
 * and what it hands on. Invoke replaces the two actions, serving and changing an administrator,
 * with callbacks that only record their arguments, so no server starts and no storage is touched.
 * Each test then compares the recorded outcome: help and version exit with 0, a refused line with
 * 2, and an accepted one with the code its callback returned.
 */
using System.Collections;
using System.Reflection;
using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

public sealed class ServerCommandLineTests
{
    /// <summary>
    /// Served and Administered stay null unless their callback ran, so a null proves that the
    /// command line stopped before acting.
    /// </summary>
    sealed record Outcome(int ExitCode, string Output, string[] Errors, ServerOptions? Served, (ServerOptions Options, long Player, bool Grant)? Administered);

    /// <summary>
    /// Splits the arguments at spaces, so no test argument can contain one. The callbacks return 5
    /// and 6, values apart from the 0 and 2 of the other outcomes, which shows that the callback's
    /// own result becomes the exit code.
    /// </summary>
    static Outcome Invoke(string args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        ServerOptions? served = null;
        (ServerOptions, long, bool)? administered = null;
        // The empty environment and a settings folder with a fresh random name keep variables and
        // settings of the machine out of the result.
        int code = new ServerCommandLine { Environment = new Hashtable(), SettingsFolder = Path.Combine(Path.GetTempPath(), "bistro-no-settings-" + Guid.NewGuid().ToString("N")) }.Invoke(
            args.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            (options, _) => { served = options; return 5; },
            (options, player, grant) => { administered = (options, player, grant); return 6; },
            output, error);
        return new Outcome(code, output.ToString(), error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), served, administered);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--port 5 --help")]
    public void HelpListsTheOptionsTheCommandTheVariablesAndEveryKeyAndExitsZero(string args)
    {
        var outcome = Invoke(args);

        // Help wins even after the unknown option in "--port 5 --help": the exit code is 0 and
        // neither callback runs.
        Assert.Equal((0, null, null), (outcome.ExitCode, outcome.Served, outcome.Administered));
        string[] listed =
        [
            "--url", "--data-dir", "--postgres", "--provider-accounts", "--help", "--version", "admin <grant|revoke> <PLAYER_ID>", "BISTRO_SERVER_<KEY>",
            "StorageWorkers", "StorageQueue", "SessionIdleDays", "EventStreams:NewAccounts", "Limits:MaxConnections", "Limits:NewAccountsBurst",
            "SigningKeys:Source", "SigningKeys:Keys", "SigningKeys:RotationDays", "Analytics:KeptFiles", "TrustedProxies", "Logging",
        ];
        Assert.All(listed, name => Assert.Contains(name, outcome.Output, StringComparison.Ordinal));
    }

    [Fact]
    public void VersionPrintsTheServersInformationalVersionAndExitsZero()
    {
        // Read from the server's assembly, so the expected text follows the build instead of being
        // repeated here.
        var version = typeof(ServerCommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

        var outcome = Invoke("--version");

        Assert.Equal((0, version), (outcome.ExitCode, outcome.Output.Trim()));
    }

    /// <summary>
    /// The upper bound is the largest long; the case ending in 808 is one above it and must get
    /// this same message, not an overflow error.
    /// </summary>
    const string PlayerIdRefusal = "admin takes a player id, a whole number from 1 to 9223372036854775807";

    /// <summary>
    /// The cases cover different stages of refusal. An "@" argument is refused as an option, not
    /// expanded as a file of arguments; "--provider-accounts" is a switch, so the "yes" after it is
    /// left over as unknown; and "--StorageWorkers=-1" is a known key whose value fails its range
    /// check, even behind a valid admin command.
    /// </summary>
    [Theory]
    [InlineData("--port 5", "unknown option '--port'")]
    [InlineData("--Port=5", "unknown option '--Port'")]
    [InlineData("StorageWorkers=5", "unknown option 'StorageWorkers'")]
    [InlineData("-x=1", "unknown option '-x'")]
    [InlineData("@more-arguments.txt", "unknown option '@more-arguments.txt'")]
    [InlineData("--StorageWorkers", "--StorageWorkers takes a value")]
    [InlineData("--url", "--url takes an http address")]
    [InlineData("--provider-accounts yes", "unknown option 'yes'")]
    [InlineData("--url https://127.0.0.1:5080", "Url takes an http address such as http://127.0.0.1:5080 (TLS belongs to the proxy in front)")]
    [InlineData("admin give 5", "admin takes grant or revoke")]
    [InlineData("admin grant -5", PlayerIdRefusal)]
    [InlineData("admin grant 0", PlayerIdRefusal)]
    [InlineData("admin grant 9223372036854775808", PlayerIdRefusal)]
    [InlineData("admin grant 12a", PlayerIdRefusal)]
    [InlineData("admin grant", "Required argument 'PLAYER_ID' missing for command: 'admin'.")]
    [InlineData("admin grant 5 --bogus=1", "unknown option '--bogus'")]
    [InlineData("admin grant 5 --StorageWorkers=-1", "StorageWorkers takes 1 to 512 threads, or 0 for the storage's default")]
    public void ARefusedCommandLineNamesTheOptionThenPointsToHelpAndExitsTwo(string args, string message)
    {
        var outcome = Invoke(args);

        // The empty output shows that a refusal writes to the error writer alone.
        Assert.Equal((2, null, null, ""), (outcome.ExitCode, outcome.Served, outcome.Administered, outcome.Output));
        Assert.Equal([message, "See 'Bistro.Server --help' for the options."], outcome.Errors);
    }

    [Fact]
    public void TheNamedOptionsAndTheKeysReachTheServer()
    {
        // Mixes both ways of giving a value, after a space and after "=", with a switch last; the
        // colon in "Limits:MaxConnections" reaches the nested Limits record.
        var outcome = Invoke("--url http://127.0.0.1:7001 --StorageWorkers 3 --data-dir /tmp/s --Limits:MaxConnections=9 --provider-accounts");

        Assert.Equal(5, outcome.ExitCode);
        var served = outcome.Served!;
        Assert.Equal(("http://127.0.0.1:7001", "/tmp/s", true, 3, 9), (served.Url, served.DataFolder, served.ProviderAccounts, served.StorageWorkers, served.Limits.MaxConnections));
    }

    /// <summary>
    /// The last case puts the option before the command, which must give the same result as putting
    /// it after.
    /// </summary>
    [Theory]
    [InlineData("admin grant 42 --data-dir /tmp/s", 42, true)]
    [InlineData("admin revoke 7 --data-dir=/tmp/s --SessionIdleDays=2", 7, false)]
    [InlineData("--data-dir /tmp/s admin revoke 7", 7, false)]
    public void AdminGrantsOrRevokesOnTheStorageTheOptionsName(string args, long player, bool grant)
    {
        var outcome = Invoke(args);

        Assert.Equal((6, null), (outcome.ExitCode, outcome.Served));
        Assert.Equal(("/tmp/s", player, grant), (outcome.Administered!.Value.Options.DataFolder, outcome.Administered.Value.Player, outcome.Administered.Value.Grant));
    }
}
