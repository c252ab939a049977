using Bistro.Engine.Scenes;
using Bistro.Game.Data;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;

namespace Bistro.Game.Shell;

/// <summary>The reset sweep that sign-out, profile deletion and a failed social sign-in end in: every per-player service goes and start-up runs again.</summary>
public static class StartupReset
{
    /// <summary>
    /// Drops the downloads, logs out of Facebook, sends the reset to every live component that holds
    /// player state, resets the clan, leaderboard and offer data, forgets the sign-in provider, signs
    /// out of <paramref name="identity"/> (when given) and loads "splash" in place of every scene.
    /// </summary>
    public static void Run(IIdentityAuth? identity)
    {
        LocalDataManager.Instance?.DeleteAllDownloadedAssets();
        FacebookSDKManager.Logout();
        RefreshData.SweepLiveComponents();
        ReleasePlayerData();
        MetaIngameDataBridge.SetAuthProvider(null);
        identity?.SignOut();
        SceneManager.LoadScene(GameInit.SplashScene);
    }

    /// <summary>Drops the clan, the leaderboard cache and the offers' saved state, which the plain managers hold per player.</summary>
    public static void ReleasePlayerData()
    {
        if (ClanManager.Exists) ClanManager.Instance.ClanReset();
        LeaderboardDBManager.ReleaseLBData();
        // Made first, as the clearing drops the configuration an existing manager holds.
        var offers = OffersManager.Instance;
        OffersConfiguration.ClearSaveData();
        offers.ResetSaveData();
    }
}
