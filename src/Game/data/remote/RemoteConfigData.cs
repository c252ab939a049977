namespace Bistro.Game;

/// <summary>The remote-configuration variant file: the bundles to load, in download order.</summary>
public class RemoteConfigData
{
    public List<RemoteConfigAssetBundleData> AssetsBundleList = new();
}
