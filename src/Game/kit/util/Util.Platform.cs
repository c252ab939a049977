using System.Globalization;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

public static partial class Util
{
    /// <summary>Marks a version part that is not a number; such positions are not compared.</summary>
    const int UnparsableVersionPart = -999;

    /// <summary>
    /// Compares dotted versions part by part (missing parts count as 0, parts that are not numbers
    /// are skipped): 1 when <paramref name="v1"/> is later, -1 when earlier, 0 when no part differs.
    /// </summary>
    public static int IsVersionLater(string v1, string v2)
    {
        string[] parts1 = v1.Split('.'), parts2 = v2.Split('.');
        int length = Math.Max(parts1.Length, parts2.Length);
        for (int i = 0; i < length; i++)
        {
            int a = VersionPart(parts1, i), b = VersionPart(parts2, i);
            if (a == UnparsableVersionPart || b == UnparsableVersionPart || a == b) continue;
            return a < b ? -1 : 1;
        }
        return 0;
    }

    static int VersionPart(string[] parts, int index)
    {
        if (index >= parts.Length) return 0;
        return int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : UnparsableVersionPart;
    }

    /// <summary>"ios" on iPhone, "android" on Android, "editor" anywhere else.</summary>
    public static string GetCustomPlatformName() => Application.platform switch
    {
        "ios" => "ios",
        "android" => "android",
        _ => "editor",
    };

    public static string RemoveDotsFromString(string input) => input.Replace(".", "", StringComparison.Ordinal);

    /// <summary>Whether the app of <paramref name="packageName"/> is installed, as the platform's installed-app list says.</summary>
    public static bool IsAndroidAppInstalled(string packageName) => AppStoreSdk.InstalledApps.IsInstalled(packageName);

    public static bool IsIosAppInstalled(string urlScheme) => false;
}
