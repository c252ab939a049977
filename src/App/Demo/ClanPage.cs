using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The home scene opened at its team page for a player at level 120, on a backend of its own in the data folder with
/// four sample clans. "clan" shows the suggested clans; "clan:search", "clan:create" the other tabs; "clan:inclan" and
/// "clan:members" the player in the first clan, "clan:leader" as the leader of a clan of its own with three mates and
/// "clan:kick" with the remove option on a mate's row; "clan:locked" at level
/// 10 and "clan:offline" without the network. The popups: "clan:info", "clan:apply" (a closed clan), "clan:myinfo",
/// "clan:edit", "clan:badges", "clan:switch" and "clan:join" (the invitation the home page opens). "clan:live:NAME" signs a
/// new player of that name in on the game server of <c>--server</c> (without it, on a backend of its own) and opens the page.
/// </summary>
public static class ClanPage
{
    public static void Build(string form) => HomeDemo.Start<ClanPageOpener>(form);
}

/// <summary>Seeds the page's backend, opens the home scene, then moves to the team page and the asked state or popup.</summary>
public class ClanPageOpener : HomeDemoOpener
{
    protected override IEnumerator Open(UserData record)
    {
        record.CurrentMatchThreeLevel = form == "locked" ? 10 : 120;
        if (form != "join") record.JoinClanPopupShown();
        var seeding = Task.Run(() => ClanPageBackend.Seed(form));
        while (!seeding.IsCompleted) yield return null;
        var seeded = seeding.CompletedResult();
        DemoBackend.UseForClans(seeded.Handler, seeded.Context, seeded.UserId);
        Utility.InternetOverride = form != "offline";
        LoadHomeScene();
        while (MainUI.Instance == null || ClanScreen.Instance == null) yield return null;
        yield return new WaitForSecondsRealtime(0.5f);
        if (form == "join")
        {
            Destroy(gameObject);
            yield break;
        }
        MainUI.Instance.RiderctToScreen(eGameScreens.CLAN, null);
        yield return new WaitForSecondsRealtime(1.2f);
        Show(ClanScreen.Instance);
        Destroy(gameObject);
    }

    void Show(ClanScreen screen)
    {
        var clans = ClanManager.Instance;
        switch (form)
        {
            case "search":
                Tab(screen.noClanPanel, "SearchClanTab");
                if (screen.searchClanPanel is { nameInput: { } input } search)
                {
                    input.SetTextWithoutNotify("Crust");
                    search.SearchBtnDelegate();
                }
                break;
            case "create": Tab(screen.noClanPanel, "CreateClanTab"); break;
            case "members" or "leader": Tab(screen.inClanPanel, "MembersTab"); break;
            case "kick":
                Tab(screen.inClanPanel, "MembersTab");
                screen.myClanPanel?.rows.Rows.ElementAtOrDefault(1)?.ItemClickDelegate();
                break;
            case "info": screen.clanListPanel?.rows.Rows.ElementAtOrDefault(0)?.JoinBtnDelegate(); break;
            case "apply":
                if (screen.clanListPanel?.rows.Rows.ElementAtOrDefault(1)?.ClanInfo is { } shown)
                    _ = clans.GetClanDetail(shown.m_clanId, details =>
                    {
                        if (details == null) return;
                        details.m_clanType = eClanType.Close;
                        PopupManager.Instance?.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [details]);
                    });
                break;
            case "myinfo": screen.myClanPanel?.InfoBtnDelegate(); break;
            case "edit": PopupManager.Instance?.OpenPopup(eGamePopups.EDIT_CLAN_INFO_POPUP, [clans.MyClan]); break;
            case "badges": PopupManager.Instance?.OpenPopup(eGamePopups.SELECT_CLAN_BADGE_POPUP, [new Action<string>(_ => { })]); break;
            case "switch":
                var other = new ClanInfo("0", "Golden Crust") { m_clanBadge = "clan_badge_2" };
                PopupManager.Instance?.OpenPopup(eGamePopups.SWITCH_CLAN_POPUP, [new Action(() => { }), clans.MyClan, other]);
                break;
        }
    }

    static void Tab(GameObject? state, string name)
    {
        if (state?.GetComponentsInChildren<Engine.Gui.Toggle>(true).FirstOrDefault(t => t.name == name) is { } toggle) toggle.isOn = true;
    }
}

/// <summary>The team page's own backend in the data folder: sample clans with named cooks, and the player's device account.</summary>
static class ClanPageBackend
{
    public sealed record Seeded(GameServerAPIHandler Handler, IBackendContext Context, long UserId);

    static readonly SimulatedClan[] Clans =
    [
        Clan("Saucy Spoons", "Friendly cooks helping each other every day.", 1, 0, ("Alba", 64), ("Bruno", 58), ("Carla", 41), ("Dario", 37), ("Elena", 22)),
        Clan("Golden Crust", "Bakers at heart. Ask for lives any time!", 2, 50, ("Fabio", 88), ("Greta", 75), ("Hugo", 60)),
        Clan("Night Kitchen", "Late players, daily helpers.", 5, 20, ("Ines", 47), ("Jonas", 33), ("Karin", 30), ("Luca", 25)),
        Clan("Pepper Squad", "We climb the levels together.", 9, 0, ("Mara", 52), ("Nico", 44)),
    ];

    static SimulatedClan Clan(string name, string description, int badge, int requiredLevel, params (string Name, int Level)[] members) =>
        new(name, description, ClanIconsSO.BadgePrefix + badge, "GB", requiredLevel,
            [.. members.Select(m => new SimulatedPlayer(m.Name, m.Level, m.Level * 2))],
            [new SimulatedChatLine(0, "Welcome to the kitchen!", TimeSpan.FromMinutes(40))]);

    public static async Task<Seeded> Seed(string form)
    {
        var folder = DemoBackend.FreshFolder("clan-page-backend");
        var live = LiveName(form);
        IBackendServer server;
        if (live != null && PlatformInfo.BackendServer is { } address) server = new RemoteBackend(address);
        else
        {
            var local = new LocalBackend(folder);
            local.AddCommunityWhenNone(Clans);
            server = local;
        }
        var (user, device) = await DemoBackend.SignedInDevice(server, folder, "device");
        var handler = DemoBackend.Handler(device);
        await handler.InsertNewUser(live ?? "Robin");
        if (form is "inclan" or "members" or "myinfo" or "switch" && (await handler.SearchClan("Saucy", "GB", 120))?.clans?.FirstOrDefault()?.group is { } first)
            await handler.JoinOpenClan(first.id, user.Id);
        if (form is "leader" or "kick" or "edit"
            && (await handler.CreateClan("Robin's Bistro", "Open", 0, ClanManager.MAX_MEMBER_COUNT, new ClanData
            {
                clanName = "Robin's Bistro", clanDesc = "Cooks who play every evening.", clanBadge = ClanIconsSO.BadgePrefix + 7, clanType = "Open",
                requirementLevel = 0, memberCount = 1, country = "GB", score = 119,
            }))?.group is { } own)
            foreach (var mate in new[] { "Sami", "Tessa", "Vera" }) await JoinAs(server, folder, mate, own.id);
        return new Seeded(handler, device, user.Id);
    }

    /// <summary>The player's name of a "live:NAME" form, capitalised; null for another form.</summary>
    public static string? LiveName(string form) =>
        form.StartsWith("live:", StringComparison.Ordinal) && form.Length > 5 ? char.ToUpperInvariant(form[5]) + form[6..] : null;

    /// <summary>Another cook with a device account of their own joins the clan.</summary>
    static async Task JoinAs(IBackendServer server, string folder, string name, long clanId)
    {
        var (user, context) = await DemoBackend.SignedInDevice(server, folder, name);
        var handler = DemoBackend.Handler(context);
        await handler.InsertNewUser(name);
        await handler.JoinOpenClan(clanId, user.Id);
        handler.Close();
    }
}
