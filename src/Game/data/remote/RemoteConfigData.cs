namespace Bistro.Game.Data;

/// <summary>The remote-configuration variant file: the bundles to load, in download order.</summary>
public class RemoteConfigData
{
    public List<RemoteConfigAssetBundleData> AssetsBundleList = new();
}
