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

    /// <summary>The folder of the stand-in servers' shared databases; owner-only.</summary>
    public static string ServerFolder => SharedServerFolder is { } shared ? OwnerOnlyFolder.Create(shared) : DataFolder;
}
