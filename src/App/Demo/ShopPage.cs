using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Shell;
using Bistro.Game.Store;
using Bistro.Game.Transitions;

namespace Bistro.App;

/// <summary>
/// The home scene opened at its shop page for a player whose tutorials are done, on the local store and
/// ad stand-ins; with "shop:ingame" the in-level shop popup opens over it.
/// </summary>
public static class ShopPage
{
    public static void Build(bool inGameShop)
    {
        LanguageManager.Instance.LoadBuiltInTable();
        new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        SecondsTimer.Init();
        AdRewardBase.ServerUtcNow = () => DateTime.UtcNow;
        AdRewardBase.LastKnownServerUtc = () => DateTime.UtcNow;
        var opener = new GameObject("ShopPageOpener").AddComponent<ShopPageOpener>();
        opener.inGameShop = inGameShop;
        EngineObject.DontDestroyOnLoad(opener.gameObject);
    }
}

/// <summary>Waits for the configurations, opens the home scene, then moves to the shop.</summary>
public class ShopPageOpener : Component
{
    public bool inGameShop;

    protected override void Start() => StartCoroutine(Open());

    IEnumerator Open()
    {
        while (LocalDataManager.Instance is not { ConfigLoaded: true }) yield return null;
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        IAPManager.Init();
        LocalDataManager.Instance.UserData.UpdateFtueStageProgress(int.MaxValue);
        LocalDataManager.Instance.User = new ShopPageUser();
        AdsManager.Init();
        GameScenes.Register();
        SceneManager.LoadScene(LoadingScreen.MetaSceneName);
        while (MainUI.Instance == null) yield return null;
        yield return new WaitForSecondsRealtime(0.5f);
        MainUI.Instance.GotoScreenIdx(0);
        if (inGameShop) PopupManager.Instance?.OpenPopup(eGamePopups.SHOP_INGAME, null, false, true);
        Destroy(gameObject);
    }
}

/// <summary>The signed-in player of the shop page, so that the ad stand-in has ads for its widgets.</summary>
sealed class ShopPageUser : IIdentityUser
{
    public string UserId => "shop-page";
    public bool IsAnonymous => true;
    public IReadOnlyList<string> ProviderIds => [];
    public Task<string> GetIdTokenAsync() => Task.FromException<string>(new NotSupportedException("The shop page's player has no token."));
}
