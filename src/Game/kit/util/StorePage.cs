using System.Diagnostics;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>The app store's web page of an app: the store's address, "/store/apps/details?id=" and the app's package identifier.</summary>
public static class StorePage
{
    public const string StoreAddress = "https://play.google.com";
    /// <summary>This game's package identifier.</summary>
    public const string PackageIdentifier = "com.bistro.game";

    /// <summary>Opens a web address; the default hands it to the system.</summary>
    public static Action<string> OpenUrl { get => openUrlSlot.Value; set => openUrlSlot.Value = value; }
    static readonly ContextLocal<Action<string>> openUrlSlot = new(() => OpenWithSystem);

    /// <summary>The store page of <paramref name="packageId"/>, the identifier escaped as a query value.</summary>
    public static string AddressOf(string packageId) => StoreAddress + "/store/apps/details?id=" + Uri.EscapeDataString(packageId);

    /// <summary>Opens the store page of <paramref name="packageId"/>, this game's by default.</summary>
    public static void Open(string packageId = PackageIdentifier) => OpenUrl(AddressOf(packageId));

    static void OpenWithSystem(string url)
    {
        try
        {
            Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
        }
        catch (Exception e)
        {
            Log.Warning($"StorePage ---- {url} could not be opened: {e.Message}");
        }
    }
}
