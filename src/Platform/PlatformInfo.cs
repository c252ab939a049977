namespace Bistro.Platform;

/// <summary>Where the local stand-ins of vendor services keep their data.</summary>
public static class PlatformInfo
{
    /// <summary>The folder of this device's service files, inside the persistent data folder; owner-only.</summary>
    public static string DataFolder => OwnerOnlyFolder.Create(Path.Combine(Application.persistentDataPath, "services"));

    /// <summary>
    /// Where the stand-in servers keep their shared databases when set: devices with data folders of
    /// their own then meet in one world. Null keeps them in <see cref="DataFolder"/>.
    /// </summary>
    public static string? SharedServerFolder { get => sharedServerFolderSlot.Value; set => sharedServerFolderSlot.Value = value; }
    static readonly ContextLocal<string?> sharedServerFolderSlot = new();

    /// <summary>The settings key of the game server's address; empty or missing keeps the backend in this process.</summary>
    public const string BackendServerSetting = "BackendServer";

    /// <summary>
    /// The game server's address when the backend runs there; null runs the backend in this process.
    /// The executable sets it at start from its command line or the setting <see cref="BackendServerSetting"/>.
    /// </summary>
    public static Uri? BackendServer { get => backendServerSlot.Value; set => backendServerSlot.Value = value; }
    static readonly ContextLocal<Uri?> backendServerSlot = new();

    /// <summary>
    /// Whether the backend made in this process starts with the <see cref="SampleCommunity"/> when it has
    /// no seeded community yet. The executable switches it on; worlds of tests and demo pages stay empty.
    /// </summary>
    public static bool SeedsSampleCommunity { get => seedsSampleCommunitySlot.Value; set => seedsSampleCommunitySlot.Value = value; }
    static readonly ContextLocal<bool> seedsSampleCommunitySlot = new();

    /// <summary>The address of the setting <see cref="BackendServerSetting"/>; null when it is empty or not a server address (logged).</summary>
    public static Uri? BackendServerOfSettings()
    {
        var text = Prefs.GetString(BackendServerSetting, "");
        var server = ParseServer(text);
        if (server == null && !string.IsNullOrWhiteSpace(text))
            Log.Warning($"PlatformInfo.BackendServerOfSettings ---- the setting {BackendServerSetting} \"{text}\" is not an https address or an http one on this machine; the backend runs in this process.");
        return server;
    }

    /// <summary>
    /// An https address, or an http one on this machine; null for anything else, since the sessions and
    /// tokens that every request carries must not cross a network in the clear.
    /// </summary>
    public static Uri? ParseServer(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == "https" || uri.Scheme == "http" && uri.IsLoopback) ? uri : null;

    /// <summary>The folder of the stand-in servers' shared databases; owner-only.</summary>
    public static string ServerFolder => SharedServerFolder is { } shared ? OwnerOnlyFolder.Create(shared) : DataFolder;
}
