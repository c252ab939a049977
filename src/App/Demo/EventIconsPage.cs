using System.Collections;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The home page of a player at level 30, on a backend of its own in the data folder: in a clan whose weekly chest
/// has reached its target, and in a star tournament group with three other chefs, so that both icons show.
/// "events:chest-open" leaves the chest short of its target, counting down. The popup forms open a popup over the
/// page: "chest" (reached), "chest-progress" (counting down), "chest-opened", "join" (the invitation to join a
/// team), "tournament" (running) and "tournament-finished" (the group as a finished tournament, the player third).
/// </summary>
public static class EventIconsPage
{
    public static void Build(string form) => HomeDemo.Start<EventIconsPageOpener>(form);
}

/// <summary>Seeds the page's backend, points the clan, chest and tournament at it and opens the home scene.</summary>
public class EventIconsPageOpener : HomeDemoOpener
{
    protected override IEnumerator Open(UserData record)
    {
        record.CurrentMatchThreeLevel = 30;
        // A player in a clan has seen the invitation to join one.
        record.JoinClanPopupShown();
        var seeding = Task.Run(() => Seed(chestStars: form is "chest-open" or "chest-progress" ? 12 : 24));
        while (!seeding.IsCompleted) yield return null;
        var (handler, device, userId) = seeding.CompletedResult();
        DemoBackend.UseForClans(handler, device, userId);
        StarTournamentManager.SignedIn = () => true;
        Utility.InternetOverride = true;
        LoadHomeScene();
        while (MainUI.Instance == null || HomeScreen.Instance == null || ClanManager.Instance.MyClan == null) yield return null;
        HomeScreen.Instance.OnScreenSelected();
        yield return EventPopupForms.Open(form);
        Destroy(gameObject);
    }

    static async Task<(GameServerAPIHandler, LocalBackendContext, long)> Seed(int chestStars)
    {
        var folder = DemoBackend.FreshFolder("event-icons-page-backend");
        var server = new LocalBackend(folder);
        var (user, device) = await DemoBackend.SignedInDevice(server, folder, "device");
        var handler = DemoBackend.Handler(device);
        await handler.InsertNewUser("Chef");
        var clan = await handler.CreateClan("Night Owls", "Open", 0, 50, new ClanData { clanName = "Night Owls", clanBadge = "clan_badge_4" });
        long clanId = clan?.group?.id ?? 0;
        await handler.UpdateClanChestStars(user.Id, clanId, chestStars);
        await handler.UpdateStarTournamentScore(user.Id, 3);
        foreach (var (name, stars) in Rivals) await SeedRival(server, folder, name, clanId, stars);
        return (handler, device, user.Id);
    }

    /// <summary>Other chefs: each joins the clan, gives stars to its chest and wins stars in the tournament. One name holds markup, shown as typed.</summary>
    static readonly (string name, int stars)[] Rivals = [("Marguerite", 7), ("<b>Basil</b>", 4), ("Tom", 1)];

    static async Task SeedRival(LocalBackend server, string folder, string name, long clanId, int stars)
    {
        var (user, device) = await DemoBackend.SignedInDevice(server, folder, "rival-" + Guid.NewGuid().ToString("N", System.Globalization.CultureInfo.InvariantCulture));
        var handler = DemoBackend.Handler(device);
        await handler.InsertNewUser(name);
        await handler.JoinOpenClan(clanId, user.Id);
        await handler.UpdateClanChestStars(user.Id, clanId, stars);
        await handler.UpdateStarTournamentScore(user.Id, stars);
        handler.Close();
    }
}
