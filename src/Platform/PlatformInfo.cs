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
    public static string? SharedServerFolder { get; set; }

    /// <summary>The settings key of the game server's address; empty or missing keeps the backend in this process.</summary>
    public const string BackendServerSetting = "BackendServer";

    /// <summary>
    /// The game server's address when the backend runs there; null runs the backend in this process.
    /// The executable sets it at start from its command line or the setting <see cref="BackendServerSetting"/>.
    /// </summary>
    public static Uri? BackendServer { get; set; }

    /// <summary>The address of the setting <see cref="BackendServerSetting"/>; null when it is empty or not an address.</summary>
    public static Uri? BackendServerOfSettings() => ParseServer(Prefs.GetString(BackendServerSetting, ""));

    /// <summary>An http or https address; null for anything else.</summary>
    public static Uri? ParseServer(string? text) =>
        Uri.TryCreate(text?.Trim(), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    /// <summary>The folder of the stand-in servers' shared databases; owner-only.</summary>
    public static string ServerFolder => SharedServerFolder is { } shared ? OwnerOnlyFolder.Create(shared) : DataFolder;
}
