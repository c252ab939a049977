namespace Bistro.Platform;

/// <summary>
/// The app platform's dependency check: the local services need their folder in the data folder,
/// writable. The fix creates the folder again. Both run on a pool thread.
/// </summary>
public static class AppPlatformDependencies
{
    const string ProbeFileName = ".dependency-probe";

    /// <summary>The data folder check.</summary>
    public static readonly Func<DependencyStatus> DefaultProbe = ProbeDataFolder;

    /// <summary>The check itself; tests set another.</summary>
    public static Func<DependencyStatus> Probe { get => probeSlot.Value; set => probeSlot.Value = value; }
    static readonly ContextLocal<Func<DependencyStatus>> probeSlot = new(() => DefaultProbe);

    public static Task<DependencyStatus> CheckDependenciesAsync()
    {
        var probe = Probe;
        return Task.Run(probe);
    }

    /// <summary>Tries to repair what the check found missing; the caller checks again afterwards.</summary>
    public static Task FixDependenciesAsync()
    {
        var folder = ServicesFolder();
        return Task.Run(() =>
        {
            try { OwnerOnlyFolder.Create(folder); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        });
    }

    static string ServicesFolder() => Path.Combine(Application.persistentDataPath, "services");

    static DependencyStatus ProbeDataFolder()
    {
        try
        {
            var probe = Path.Combine(PlatformInfo.DataFolder, ProbeFileName);
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException) { return DependencyStatus.UnavailablePermission; }
        catch (DirectoryNotFoundException) { return DependencyStatus.UnavailableMissing; }
        catch (IOException) { return DependencyStatus.UnavailableOther; }
    }
}
