using System.Collections;
using System.Globalization;
using System.Text.Json;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The home scene opened at its ranks page for a player at level 20 in Germany, on a backend of its own in the data folder
/// where a dozen cooks of three teams have posted their stars; the player cooks in the first team. "ranks" shows the world board, "ranks:country" the
/// country board, "ranks:friends" the friends board (every cook with a Facebook account is a friend there), "ranks:clans"
/// the team board, "ranks:view" the world board with the view-team button of its second row, and "ranks:empty" the world
/// board before anybody posted.
/// </summary>
public static class RanksPage
{
    public static void Build(string form) => HomeDemo.Start<RanksPageOpener>(form);
}

/// <summary>Seeds the page's backend, opens the home scene at the ranks page, then fills the boards and opens the asked tab.</summary>
public class RanksPageOpener : HomeDemoOpener
{
    public const string PlayerName = "Robin";

    protected override IEnumerator Open(UserData record)
    {
        if (LoadedGameConfigurations.Instance!.MiscellaneousConfigs is { } misc) misc.FeatureSwitchConfig = new FeatureSwitchConfigs { FriendsLBEnabled = true };
        record.CurrentMatchThreeLevel = 20;
        record.SetFactoryName(PlayerName);
        record.AssignCountry("DE");
        record.JoinClanPopupShown();
        var seeding = Task.Run(() => RanksPageBackend.Seed(withScores: form != "empty"));
        while (!seeding.IsCompleted) yield return null;
        var seeded = seeding.CompletedResult();
        BackendManager.Init();
        var setup = BackendManager.Instance!.SetupBackend();
        while (!setup.IsCompleted) yield return null;
        BackendManager.Instance.BackendUserId = seeded.UserId;
        Utility.InternetOverride = true;
        LoadHomeScene();
        while (MainUI.Instance == null || LeaderboardsScreen.Instance == null) yield return null;
        yield return new WaitForSecondsRealtime(0.3f);
        MainUI.Instance.RiderctToScreen(eGameScreens.LEADERBOARD, null);
        var boards = seeded.Client.GetLeaderboard(seeded.UserId, LeaderboardDBManager.GLOBAL_LEADERBOARD_ID,
            LeaderboardDBManager.COUNTRY_LEADERBOARD_PREFIX + record.PlayerCountry, ClanManager.CLAN_LEADERBOARD_ID);
        while (!boards.IsCompleted) yield return null;
        ClanManager.Instance.m_myClan = seeded.Team;
        LeaderboardDBManager.Instance.HandleResponse(boards.CompletedResult());
        yield return new WaitForSecondsRealtime(0.6f);
        var page = LeaderboardsScreen.Instance.gameObject;
        string? tab = form switch { "country" => "CountryTab", "friends" => "FriendsTab", "clans" => "ClansTab", _ => null };
        if (tab != null && page.GetComponentsInChildren<Toggle>(true).FirstOrDefault(t => t.name == tab) is { } toggle) toggle.isOn = true;
        if (form == "view") LBWorldPanel.SharedInstance?.mVerticalDynamicScroll?.BoundRows.ElementAtOrDefault(1)?.ViewClanDelegate();
        Destroy(gameObject);
    }
}

/// <summary>The ranks page's own backend in the data folder: cooks of three teams with their posted stars, and the player among them.</summary>
static class RanksPageBackend
{
    public sealed record Seeded(GameServerClient Client, long UserId, ClanInfo? Team);

    sealed record Cook(string Name, int Stars, int Level, string Country, int Team, bool Facebook);

    static readonly string[] Teams = ["Golden Whisks", "Night Bakers", "Spice <Squad>"];

    static readonly Cook[] Cooks =
    [
        new("Marta", 412, 140, "DE", 0, true), new("Kenji", 388, 131, "JP", 1, false), new("Aylin", 351, 120, "DE", 0, true),
        new("Luca", 322, 109, "IT", 2, false), new("Noor", 297, 101, "DE", -1, true), new("Sven", 260, 90, "SE", 1, false),
        new("Zoë <b>", 231, 80, "DE", 2, true), new("Ines", 198, 70, "ES", -1, false), new("Tomás", 166, 58, "DE", 0, false),
        new("Priya", 133, 47, "IN", 1, true), new("Olek", 92, 33, "PL", -1, false), new("Hana", 61, 22, "DE", 2, false),
    ];

    public static async Task<Seeded> Seed(bool withScores)
    {
        var folder = DemoBackend.FreshFolder("ranks-page-backend");
        var server = new LocalBackend(folder);
        var facebook = new FacebookAccountStore(folder);
        var me = await Device(server, folder, PlayerName);
        if (!withScores) return new Seeded(new GameServerClient(me), me.CurrentUser!.Id, null);
        await Attach(me, facebook, PlayerName);
        var clanIds = new long?[Teams.Length];
        foreach (var cook in Cooks)
        {
            var device = await Device(server, folder, cook.Name);
            if (cook.Team >= 0) clanIds[cook.Team] = await JoinOrCreate(device, cook.Team, clanIds[cook.Team]);
            var fbId = cook.Facebook ? await Attach(device, facebook, cook.Name) : "";
            await new GameServerClient(device).SetScore(LeaderboardDBManager.GLOBAL_LEADERBOARD_ID, cook.Country, ClanManager.CLAN_LEADERBOARD_ID, "", 0,
                cook.Name, cook.Stars, cook.Level, "", "", fbId, 500);
        }
        await JoinOrCreate(me, 0, clanIds[0]);
        var client = new GameServerClient(me);
        await client.SetScore(LeaderboardDBManager.GLOBAL_LEADERBOARD_ID, "DE", ClanManager.CLAN_LEADERBOARD_ID, "", 0, PlayerName, 57, 20, "", "",
            "fb-" + PlayerName, 500);
        return new Seeded(client, me.CurrentUser!.Id, new ClanInfo(clanIds[0]!.Value.ToString(CultureInfo.InvariantCulture), Teams[0]));
    }

    const string PlayerName = RanksPageOpener.PlayerName;

    static async Task<LocalBackendContext> Device(LocalBackend server, string folder, string name)
    {
        var (_, device) = await DemoBackend.SignedInDevice(server, folder, "device-" + Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture));
        await device.CallServiceAsync("GameServer", "InsertNewUser", [JsonSerializer.Serialize(name)]);
        return device;
    }

    static async Task<string> Attach(LocalBackendContext device, FacebookAccountStore facebook, string name)
    {
        var id = "fb-" + string.Concat(name.Where(char.IsAsciiLetterOrDigit));
        var token = facebook.LogIn(new FacebookAccount(id, name));
        await device.Authentication.AttachFacebookAsync(token.TokenString);
        return id;
    }

    /// <summary>The first cook of a team creates it, the others join; answers the team's id.</summary>
    static async Task<long> JoinOrCreate(LocalBackendContext device, int team, long? clanId)
    {
        if (clanId is { } id)
        {
            await device.CallServiceAsync("GameServer", "JoinOpenClan", [Json(id), Json(device.CurrentUser!.Id)]);
            return id;
        }
        var name = Teams[team];
        var group = $$"""{"clanID":0,"clanName":{{Json(name)}},"country":"DE","clanDesc":"We cook","clanType":"Open","clanBadge":"clan_badge_{{team * 4 + 2}}","lastWeekHelp":0,"currentWeek":0,"requirementLevel":0,"score":0,"memberCount":1}""";
        var answer = await device.CallServiceAsync("GameServer", "CreateClan", [Json(name), Json("Open"), Json(0), Json(50), group]);
        using var created = JsonDocument.Parse(answer);
        return created.RootElement.GetProperty("group").GetProperty("id").GetInt64();
    }

    static string Json(object value) => JsonSerializer.Serialize(value);
}
