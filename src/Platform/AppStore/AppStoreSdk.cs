namespace Bistro.Platform;

/// <summary>The app store's in-app review and the device's installed apps, as the desktop stands in for them; each may be replaced.</summary>
public static class AppStoreSdk
{
    static ref IInAppReview? review => ref reviewSlot.Ref;
    static readonly ContextLocal<IInAppReview?> reviewSlot = new();
    static ref IInstalledApps? installedApps => ref installedAppsSlot.Ref;
    static readonly ContextLocal<IInstalledApps?> installedAppsSlot = new();

    public static IInAppReview Review
    {
        get => review ??= new LocalInAppReview();
        set => review = value;
    }

    /// <summary>The installed apps; by default those that the data folder's list names.</summary>
    public static IInstalledApps InstalledApps
    {
        get => installedApps ?? new LocalInstalledApps(Path.Combine(PlatformInfo.DataFolder, LocalInstalledApps.FileName));
        set => installedApps = value;
    }

    /// <summary>Goes back to the desktop's stand-ins.</summary>
    public static void Reset()
    {
        review = null;
        installedApps = null;
    }
}
