using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Shell;
using Bistro.Game.Social;
using Bistro.Game.Store;
using Bistro.Game.Transitions;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The home page of a player at level 30, on a backend of its own in the data folder: in a clan whose weekly chest
/// has reached its target, and in a star tournament group, so that both icons show. "events:chest-open" leaves the
/// chest short of its target, counting down.
/// </summary>
public static class EventIconsPage
{
    public static void Build(string form)
    {
        LanguageManager.Instance.LoadBuiltInTable();
        new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        SecondsTimer.Init();
        var opener = new GameObject("EventIconsPageOpener").AddComponent<EventIconsPageOpener>();
        opener.form = form;
        EngineObject.DontDestroyOnLoad(opener.gameObject);
    }
}

/// <summary>Seeds the page's backend, points the clan, chest and tournament at it and opens the home scene.</summary>
public class EventIconsPageOpener : Component
{
    public string form = "";

    protected override void Start() => StartCoroutine(Open());

    IEnumerator Open()
    {
        while (LocalDataManager.Instance is not { ConfigLoaded: true }) yield return null;
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        var record = LocalDataManager.Instance.UserData;
        record.UpdateFtueStageProgress(int.MaxValue);
        record.CurrentMatchThreeLevel = 30;
        var seeding = Task.Run(() => Seed(chestStars: form == "chest-open" ? 12 : 40));
        while (!seeding.IsCompleted) yield return null;
        var (handler, device, userId) = seeding.CompletedResult();
        ClanManager.Server = () => handler;
        ClanManager.Backend = () => new ClanBackend(device, true, userId);
        StarTournamentManager.SignedIn = () => true;
        Utility.InternetOverride = true;
        OffersManager.Instance.PlacementOpener = null;
        GameScenes.Register();
        SceneManager.LoadScene(LoadingScreen.MetaSceneName);
        while (MainUI.Instance == null || HomeScreen.Instance == null || ClanManager.Instance.MyClan == null) yield return null;
        HomeScreen.Instance.OnScreenSelected();
        Destroy(gameObject);
    }

    static async Task<(GameServerAPIHandler, LocalBackendContext, long)> Seed(int chestStars)
    {
        var folder = Path.Combine(Application.persistentDataPath, "event-icons-page-backend");
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var server = new LocalBackend(folder);
        var (user, session) = server.CreateDeviceUser();
        var device = new LocalBackendContext(server, Path.Combine(folder, "device"));
        await device.SwitchAuthorizedPlayerAsync(session);
        var handler = new GameServerAPIHandler(new GameServerClient(device), TimeProvider.System, GameServerAPIHandler.UsageAnalytics);
        await handler.InsertNewUser("Chef");
        var clan = await handler.CreateClan("Night Owls", "Open", 0, 50, new ClanData { clanName = "Night Owls", clanBadge = "clan_badge_4" });
        await handler.UpdateClanChestStars(user.Id, clan?.group?.id ?? 0, chestStars);
        await handler.UpdateStarTournamentScore(user.Id, 3);
        return (handler, device, user.Id);
    }
}
