namespace Bistro.Platform;

/// <summary>Where the local stand-ins of vendor services keep their data.</summary>
public static class PlatformInfo
{
    /// <summary>The folder of the stand-ins' shared databases, inside the persistent data folder.</summary>
    public static string DataFolder
    {
        get
        {
            var path = Path.Combine(Application.persistentDataPath, "services");
            Directory.CreateDirectory(path);
            return path;
        }
    }
}
