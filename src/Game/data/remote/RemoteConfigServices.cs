namespace Bistro.Game.Data;

/// <summary>The vendor services the remote-configuration step calls, and the backend environment it asks for.</summary>
public sealed class RemoteConfigServices
{
    public required IRemoteConfig RemoteConfig { get; init; }
    public required IFileStorage FileStorage { get; init; }
    public required AssetBundleCache BundleCache { get; init; }
    /// <summary>Downloads of other files (offer pictures, promotions).</summary>
    public required IWebDownloader Downloader { get; init; }
    /// <summary>The backend environment as the backend reports it: "DEV", "PROD" or "UNKNOWN".</summary>
    public Func<string> BackendEnvironment { get; init; } = () => BackendFacts.Current.BackendEnvironment;

    /// <summary>
    /// The stand-ins on the game server when one is set (<see cref="PlatformInfo.BackendServer"/>),
    /// else keeping their files in the services folder of the current data folder.
    /// </summary>
    public static RemoteConfigServices Local()
    {
        var server = PlatformInfo.BackendServer;
        IFileStorage storage = server != null ? new RemoteFileStorage(server) : new LocalFileStorage();
        var downloader = new WebDownloader(storage);
        return new RemoteConfigServices
        {
            RemoteConfig = server != null ? new LocalRemoteConfig(new RemoteParameters(server)) : new LocalRemoteConfig(),
            FileStorage = storage,
            BundleCache = new AssetBundleCache(downloader),
            Downloader = downloader,
        };
    }
}
