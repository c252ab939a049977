namespace Bistro.Platform;

/// <summary>The device's installed apps, asked by package identifier.</summary>
public interface IInstalledApps
{
    bool IsInstalled(string packageId);
}
