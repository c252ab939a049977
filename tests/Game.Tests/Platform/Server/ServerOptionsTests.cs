/*
 * Tests how the server's settings are read from three sources: the command line, a table of
 * environment variables and a settings file. Each test goes through Read, which runs the parser in
 * a fresh folder with a start callback that only records the options, so a test sees the options
 * and the error lines without starting a server. The cases run from the defaults through single
 * options and competing sources to values that are refused.
 */
using System.Collections;
using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

public sealed class ServerOptionsTests
{
    /// <summary>
    /// The arguments are cut at spaces, so a value in a test can't contain one. When the parser
    /// doesn't reach the start callback, the result holds default options, so a test of good input
    /// also checks that the errors are empty.
    /// </summary>
    static (ServerOptions Options, IReadOnlyList<string> Errors) Read(string args, IDictionary? environment = null, string? settings = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bistro-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            if (settings != null) File.WriteAllText(Path.Combine(folder, ServerConfiguration.SettingsFile), settings);
            var errors = new StringWriter();
            ServerOptions? read = null;
            // The environment is an empty table unless a test supplies one, so a test names the
            // variables it depends on.
            new ServerCommandLine { Environment = environment ?? new Hashtable(), SettingsFolder = folder }.Invoke(args.Split(' ', StringSplitOptions.RemoveEmptyEntries),
                (options, _) => { read = options; return 0; }, (_, _, _) => 0, TextWriter.Null, errors);
            return (read ?? new ServerOptions(), errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WithoutOptionsItListensOnLoopbackOnSqliteWithoutProviderAccounts()
    {
        var (options, errors) = Read("");

        Assert.Equal(("http://127.0.0.1:5080", null, false), (options.Url, options.Postgres, options.ProviderAccounts));
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData("--url http://127.0.0.1:7001 --data-dir /tmp/s --provider-accounts", "http://127.0.0.1:7001", "/tmp/s", true)]
    [InlineData("--data-dir d", "http://127.0.0.1:5080", "d", false)]
    public void OptionsAreRead(string args, string url, string folder, bool providers)
    {
        var (options, errors) = Read(args);

        Assert.Equal((url, folder, providers), (options.Url, options.DataFolder, options.ProviderAccounts));
        Assert.Empty(errors);
    }

    [Fact]
    public void TheCommandLineWinsOverTheEnvironmentWhichWinsOverTheSettingsFile()
    {
        const string settings = """{"Postgres": "Host=file", "StorageWorkers": 3, "Limits": {"MaxConnections": 10}}""";
        // A double underscore steps into a nested section and case is ignored:
        // LIMITS__MAXCONNECTIONS sets Limits.MaxConnections. OTHER lacks the prefix and must do no
        // harm.
        var environment = new Hashtable { ["BISTRO_SERVER_POSTGRES"] = "Host=env", ["BISTRO_SERVER_LIMITS__MAXCONNECTIONS"] = "20", ["OTHER"] = "x" };

        Assert.Equal(("Host=file", 3, 10), Figures(Read("", settings: settings).Options));
        // Sources are merged value by value: the environment replaces Postgres and the limit of 10
        // with 20, while StorageWorkers keeps the file's 3.
        Assert.Equal(("Host=env", 3, 20), Figures(Read("", environment, settings).Options));
        Assert.Equal(("Host=arg", 5, 20), Figures(Read("--postgres Host=arg --StorageWorkers=5", environment, settings).Options));
        // A variable of blanks counts as not set, so Postgres stays null.
        Assert.Null(Read("", new Hashtable { ["BISTRO_SERVER_POSTGRES"] = "  " }).Options.Postgres);

        static (string?, int, int) Figures(ServerOptions o) => (o.Postgres, o.StorageWorkers, o.Limits.MaxConnections);
    }

    /// <summary>
    /// Each case needs just a fragment of one error line, so the wording around it may change.
    /// </summary>
    [Theory]
    [InlineData("--url https://127.0.0.1:5080", "Url takes an http address")]
    [InlineData("--url 127.0.0.1", "Url takes an http address")]
    [InlineData("--StorageWorkers=-1", "StorageWorkers takes 1 to 512")]
    [InlineData("--StorageWorkers=many", "Failed to convert")]
    [InlineData("--EventStreams:NewAccounts=-1", "EventStreams takes")]
    [InlineData("--SigningKeys:Source=settings", "SigningKeys:Keys needs at least one key")]
    [InlineData("--SigningKeys:Keys:0=c2hvcnQ=", "SigningKeys:Keys takes base64 keys of at least 16 bytes")]
    [InlineData("--SigningKeys:Source=vault", "SigningKeys:Source takes")]
    [InlineData("--port 5", "unknown option '--port'")]
    public void BadOptionsAreRefusedAtStart(string args, string error) => Assert.Contains(Read(args).Errors, e => e.Contains(error, StringComparison.Ordinal));
}
