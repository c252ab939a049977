namespace Bistro.Game.Data;

/// <summary>One bundle of the remote-configuration variant file.</summary>
public class RemoteConfigAssetBundleData
{
    /// <summary>"Configs", "Levels" or another name.</summary>
    public string BundleName = "";
    public int Version;
    /// <summary>The bundle's download address, https or the file store; an empty one is skipped.</summary>
    public string Url = "";
    /// <summary>The SHA-256 of the bundle in hex; a bundle without one is refused.</summary>
    public string Sha256 = "";
}
