using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

public sealed class ServerOptionsTests
{
    static ServerOptions Parse(string args, string? postgresVariable = null) =>
        ServerOptions.Parse(args.Split(' ', StringSplitOptions.RemoveEmptyEntries), name => name == ServerOptions.PostgresVariable ? postgresVariable : null);

    [Fact]
    public void WithoutOptionsItListensOnLoopbackOnSqliteWithoutProviderAccounts()
    {
        var options = Parse("");

        Assert.Equal(("http://127.0.0.1:5080", null, false, null), (options.Url, options.Postgres, options.ProviderAccounts, options.Error));
    }

    [Theory]
    [InlineData("--url http://127.0.0.1:7001/ignored --data-dir /tmp/s --provider-accounts", "http://127.0.0.1:7001", "/tmp/s", true)]
    [InlineData("--data-dir d", "http://127.0.0.1:5080", "d", false)]
    public void OptionsAreRead(string args, string url, string folder, bool providers)
    {
        var options = Parse(args);

        Assert.Equal((url, folder, providers, null), (options.Url, options.DataFolder, options.ProviderAccounts, options.Error));
    }

    [Fact]
    public void TheCommandLinesPostgresConnectionWinsOverTheEnvironments()
    {
        Assert.Equal("Host=env", Parse("", "Host=env").Postgres);
        Assert.Equal("Host=arg", Parse("--postgres Host=arg", "Host=env").Postgres);
        Assert.Null(Parse("", "  ").Postgres);
    }

    [Theory]
    [InlineData("--url", "--url takes an http address")]
    [InlineData("--url https://127.0.0.1:5080", "--url takes an http address")]
    [InlineData("--url 127.0.0.1", "--url takes an http address")]
    [InlineData("--data-dir", "--data-dir takes a folder")]
    [InlineData("--postgres", "--postgres takes a connection setting")]
    [InlineData("--port 5", "unknown option '--port'")]
    public void BadOptionsGiveAnError(string args, string error) => Assert.StartsWith(error, Parse(args).Error);
}
