namespace Bistro.Server;

/// <summary>
/// How the game server runs: where it listens (127.0.0.1 by default), its data folder (the SQLite
/// database, the remote configuration, the file store and the analytics it receives), the
/// PostgreSQL connection that holds its data instead when set, and its limits. Read from the
/// configuration (<see cref="ServerConfiguration"/>); <see cref="Validate"/> lists what is wrong.
/// </summary>
public sealed record ServerOptions
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    public string Url { get; init; } = DefaultUrl;
    public string DataFolder { get; init; } = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "BistroServer");
    public string? Postgres { get; init; }
    /// <summary>
    /// Serve the outside providers' stand-in accounts, so that games on several machines sign in to
    /// the same ones. Off by default: whoever reaches the server may sign in as any of those accounts.
    /// </summary>
    public bool ProviderAccounts { get; init; }
    /// <summary>
    /// On a server without news, adds a few sample topics, titled and marked as samples (ids "sample-..."), so that a
    /// fresh machine's inbox has something to show. Off by default; a server that has news is left as it is.
    /// </summary>
    public bool SampleNews { get; init; }
    /// <summary>
    /// On a server without a seeded community, adds simulated players in a few open clans with levels,
    /// stars and chat, marked as simulated, so that clan search and browsing have something to show.
    /// Off by default; the simulated players have no logins, so nobody signs in as them.
    /// </summary>
    public bool SampleClans { get; init; }
    /// <summary>
    /// The threads that run the storage work, each with a connection of its own at a time; requests
    /// beyond them wait, holding no thread. 0 picks <see cref="Workers"/>'s default for the storage.
    /// </summary>
    public int StorageWorkers { get; init; }

    /// <summary>
    /// The storage threads in use: as set, or 32 on PostgreSQL and 8 on SQLite, whose one writer at a
    /// time makes more threads wait in its busy handler's sleeps rather than work.
    /// </summary>
    public int Workers => StorageWorkers > 0 ? StorageWorkers : Postgres != null ? 32 : 8;
    /// <summary>The requests that may wait for a storage thread; beyond them the server answers 503 with Retry-After.</summary>
    public int StorageQueue { get; init; } = 2000;
    /// <summary>How long a backend session may go unused before it expires.</summary>
    public int SessionIdleDays { get; init; } = 30;
    public EventStreamLimits EventStreams { get; init; } = new();
    public RequestLimits Limits { get; init; } = new();
    public SigningKeyOptions SigningKeys { get; init; } = new();
    public AnalyticsOptions Analytics { get; init; } = new();
    /// <summary>
    /// The addresses of the TLS proxies in front, whose X-Forwarded-For and X-Forwarded-Proto are
    /// believed (the limits per address then count the players' addresses); none by default.
    /// </summary>
    public IReadOnlyList<string> TrustedProxies { get; init; } = [];

    /// <summary>What is wrong with the options, one line each; none when they are sound.</summary>
    public IReadOnlyList<string> Validate()
    {
        var errors = new List<string>();
        void Check(bool sound, string error)
        {
            if (!sound) errors.Add(error);
        }
        Check(Uri.TryCreate(Url, UriKind.Absolute, out var url) && url.Scheme == "http",
            $"Url takes an http address such as {DefaultUrl} (TLS belongs to the proxy in front)");
        Check(!string.IsNullOrWhiteSpace(DataFolder), "DataFolder takes a folder");
        Check(Postgres == null || Postgres.Trim().Length > 0, "Postgres takes a connection setting");
        Check(StorageWorkers is >= 0 and <= 512, "StorageWorkers takes 1 to 512 threads, or 0 for the storage's default");
        Check(StorageQueue is >= 1 and <= 1_000_000, "StorageQueue takes 1 to 1,000,000 waiting requests");
        Check(SessionIdleDays is >= 1 and <= 3650, "SessionIdleDays takes 1 to 3650 days");
        Check(EventStreams.PerAccount >= 1 && EventStreams.Total >= 1 && EventStreams.NewAccounts >= 0,
            "EventStreams takes PerAccount and Total of at least 1 and NewAccounts of at least 0");
        Check(Limits.MaxConnections >= 1, "Limits:MaxConnections takes at least 1");
        Check(Limits.AddressRequestsPerSecond >= 1 && Limits.AddressBurst >= 1 && Limits.PlayerRequestsPerSecond >= 1 && Limits.PlayerBurst >= 1
              && Limits.NewAccountsPerMinute >= 1 && Limits.NewAccountsBurst >= 1,
            "Limits takes rates and bursts of at least 1");
        Check(TrustedProxies.All(p => System.Net.IPAddress.TryParse(p, out _)), "TrustedProxies takes IP addresses");
        errors.AddRange(SigningKeys.Validate());
        Check(Analytics.MaxFileMegabytes >= 1 && Analytics.KeptFiles >= 1, "Analytics takes MaxFileMegabytes and KeptFiles of at least 1");
        return errors;
    }
}

/// <summary>The open event streams: so many per account, so many in all, and of those so many for accounts without a login.</summary>
public sealed record EventStreamLimits
{
    public int PerAccount { get; init; } = 4;
    public int Total { get; init; } = 10_000;
    /// <summary>Streams of device accounts that have no login yet (made in a moment by anyone), so that they cannot take every slot.</summary>
    public int NewAccounts { get; init; } = 2_000;
}

/// <summary>
/// Connection and request limits. Requests without a bearer are limited per address, requests
/// with one per bearer (a player's session); new accounts (device users, anonymous identities)
/// also per address. Each is a token bucket: a burst, refilled at its rate.
/// </summary>
public sealed record RequestLimits
{
    public int MaxConnections { get; init; } = 15_000;
    public int AddressRequestsPerSecond { get; init; } = 50;
    public int AddressBurst { get; init; } = 200;
    public int PlayerRequestsPerSecond { get; init; } = 30;
    public int PlayerBurst { get; init; } = 120;
    public int NewAccountsPerMinute { get; init; } = 120;
    public int NewAccountsBurst { get; init; } = 120;
}

/// <summary>Where the identity tokens' signing keys come from, and how often the shared store makes a new one.</summary>
public sealed record SigningKeyOptions
{
    public const string Database = "database";
    public const string Settings = "settings";
    public const string File = "file";

    /// <summary>
    /// "database": kept in the storage and shared by every server on it, a new key each rotation;
    /// "settings": the base64 keys of <see cref="Keys"/>, the first signing; "file": the data folder's key.
    /// </summary>
    public string Source { get; init; } = Database;
    public IReadOnlyList<string> Keys { get; init; } = [];
    public int RotationDays { get; init; } = 30;

    public IEnumerable<string> Validate()
    {
        if (Source is not (Database or Settings or File)) yield return $"SigningKeys:Source takes {Database}, {Settings} or {File}";
        if (RotationDays is < 1 or > 3650) yield return "SigningKeys:RotationDays takes 1 to 3650 days";
        if (Source == Settings && Keys.Count == 0) yield return "SigningKeys:Keys needs at least one key with the settings source";
        foreach (var key in Keys)
            if (!IsKey(key)) yield return "SigningKeys:Keys takes base64 keys of at least 16 bytes";
    }

    public static bool IsKey(string text)
    {
        var bytes = new byte[text.Length];
        return Convert.TryFromBase64String(text, bytes, out int length) && length >= 16;
    }
}

/// <summary>The analytics file: rotated at its size cap, keeping so many earlier files beside it.</summary>
public sealed record AnalyticsOptions
{
    public int MaxFileMegabytes { get; init; } = 64;
    public int KeptFiles { get; init; } = 8;
}
