using System.Globalization;

namespace Bistro.Server;

/// <summary>
/// How the game server runs: where it listens (127.0.0.1 by default), its data folder (the SQLite
/// database and the installation's signing key) and, when set, the PostgreSQL connection that
/// holds its data instead.
/// </summary>
public sealed record ServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5080";
    /// <summary>The environment variable read when no --postgres option is given.</summary>
    public const string PostgresVariable = "BISTRO_SERVER_POSTGRES";

    public string Url { get; init; } = DefaultUrl;
    public string DataFolder { get; init; } = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "BistroServer");
    public string? Postgres { get; init; }
    /// <summary>
    /// Serve the outside providers' stand-in accounts, so that games on several machines sign in to
    /// the same ones. Off by default: whoever reaches the server may sign in as any of those accounts.
    /// </summary>
    public bool ProviderAccounts { get; init; }
    public string? Error { get; init; }
    /// <summary>
    /// The threads that run the storage work; requests beyond them wait, holding no thread. More
    /// than a few only add contention on SQLite's single writer and on PostgreSQL's row locks.
    /// </summary>
    public int StorageWorkers { get; init; } = 8;
    public int MaxEventStreamsPerSession { get; init; } = 4;
    public int MaxEventStreams { get; init; } = 1000;

    public const string Usage = "usage: Bistro.Server [--url http://127.0.0.1:PORT] [--data-dir DIR] [--postgres CONNECTION] [--provider-accounts]";

    public static ServerOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        var o = new ServerOptions { Postgres = NullIfBlank(environment(PostgresVariable)) };
        for (int i = 0; i < args.Count; i++)
        {
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (args[i])
            {
                case "--url":
                    if (!Uri.TryCreate(Next(), UriKind.Absolute, out var url) || url.Scheme != "http")
                        return o with { Error = "--url takes an http address such as " + DefaultUrl };
                    o = o with { Url = url.GetLeftPart(UriPartial.Authority) };
                    break;
                case "--data-dir":
                    if (NullIfBlank(Next()) is not { } dir) return o with { Error = "--data-dir takes a folder" };
                    o = o with { DataFolder = dir };
                    break;
                case "--postgres":
                    if (NullIfBlank(Next()) is not { } postgres) return o with { Error = "--postgres takes a connection setting" };
                    o = o with { Postgres = postgres };
                    break;
                case "--provider-accounts": o = o with { ProviderAccounts = true }; break;
                default:
                    return o with { Error = string.Create(CultureInfo.InvariantCulture, $"unknown option '{args[i]}'") };
            }
        }
        return o;
    }

    static string? NullIfBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
