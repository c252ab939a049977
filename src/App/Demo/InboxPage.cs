using System.Collections;
using System.Data.Common;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Quests;
using Bistro.Game.Services;
using Bistro.Game.Store;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// The home scene opened at its inbox for a player at level 20, on a backend of its own in the data folder: two gifted
/// lives from teammates, three news topics (one with a picture and rewards) and the day's quests, one of them done.
/// "inbox:lives" and "inbox:news" open those tabs, "inbox:news:open" with the first topic expanded; "inbox:lives:empty"
/// and "inbox:news:empty" show the tabs without gifts or news, and "inbox:offline" the page without the network.
/// </summary>
public static class InboxPage
{
    public static void Build(string form) => HomeDemo.Start<InboxPageOpener>(form);
}

/// <summary>Seeds the page's backend, opens the home scene, then moves to the inbox and the asked tab.</summary>
public class InboxPageOpener : HomeDemoOpener
{
    protected override IEnumerator Open(UserData record)
    {
        record.CurrentMatchThreeLevel = 20;
        record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnQuestScreenVisit);
        record.JoinClanPopupShown();
        bool empty = form.EndsWith(":empty", StringComparison.Ordinal);
        var seeding = Task.Run(() => InboxPageBackend.Seed(withGifts: !empty));
        while (!seeding.IsCompleted) yield return null;
        var handler = seeding.CompletedResult();
        LivesManager.Server = () => handler.Handler;
        LivesManager.Backend = () => (true, handler.UserId);
        NewsManager.Instance.CanReachServer = () => true;
        NewsManager.Instance.FetchTopics = () => handler.Handler.GetNews(NewsManager.Platform);
        NewsPictures.Fetch = _ => Task.FromResult<byte[]?>(InboxPagePicture.Png());
        Utility.InternetOverride = form != "offline";
        LoadHomeScene();
        while (MainUI.Instance == null || InboxPopup.Instance == null) yield return null;
        yield return new WaitForSecondsRealtime(0.3f);
        ShowQuestProgress();
        MainUI.Instance.RiderctToScreen(eGameScreens.INVENTORY, null);
        yield return new WaitForSecondsRealtime(0.6f);
        var inbox = InboxPopup.Instance;
        if (form.StartsWith("lives", StringComparison.Ordinal) && inbox.livesToggle != null) inbox.livesToggle.isOn = true;
        if (form.StartsWith("news", StringComparison.Ordinal) && inbox.newsToggle != null) inbox.newsToggle.isOn = true;
        if (form == "news:open")
        {
            yield return null;
            EngineObject.FindObjectOfType<NewsItemPanel>()?.ExpendBtnDelegate();
        }
        Destroy(gameObject);
    }

    /// <summary>The first quest done, the second part way; the screen shows them as they stand.</summary>
    static void ShowQuestProgress()
    {
        if (DailyQuestManager.Instance is not { } quests) return;
        var running = quests.CurrentRunningQuest;
        if (running.Length > 0 && running[0] is { } done) done.CurrentTargetCount = done.QuestData.TargetCollection;
        if (running.Length > 1 && running[1] is { } partWay) partWay.CurrentTargetCount = partWay.QuestData.TargetCollection / 2;
        EngineObject.FindObjectOfType<QuestScreen>()?.UpdateQuests();
    }
}

/// <summary>The inbox page's own backend in the data folder: a device player with gifted lives and news topics.</summary>
static class InboxPageBackend
{
    public sealed record Seeded(GameServerAPIHandler Handler, long UserId);

    public static async Task<Seeded> Seed(bool withGifts)
    {
        var folder = DemoBackend.FreshFolder("inbox-page-backend");
        var server = new LocalBackend(folder);
        var (user, device) = await DemoBackend.SignedInDevice(server, folder, "device");
        if (withGifts)
        {
            using (var db = new BackendDatabase(folder).Open())
                foreach (var sender in new[] { "Marta", "Kenji" }) Gift(db, user.Id, sender);
            server.AddNewsWhenNone(Topics(DateTime.UtcNow));
        }
        return new Seeded(DemoBackend.Handler(device), user.Id);
    }

    /// <summary>A life gifted to the player, as a teammate's help leaves it in the backend.</summary>
    static void Gift(DbConnection db, long receiverId, string senderName)
    {
        using var insert = db.CreateCommand();
        insert.CommandText = "INSERT INTO gifted_lives (life_id, user_id, sender_id, sender_name) VALUES ($id, $user, $sender, $name)";
        foreach (var (name, value) in new (string, object)[] { ("$id", Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture)), ("$user", receiverId), ("$sender", 0L), ("$name", senderName) })
        {
            var parameter = insert.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            insert.Parameters.Add(parameter);
        }
        insert.ExecuteNonQuery();
    }

    static IReadOnlyList<(string, string)> Topics(DateTime now) =>
    [
        Topic("menu", "The winter menu is here", "New dishes and a gift for you", now.AddMinutes(-90),
              """[{"textId":"h","text":"Warm up the kitchen","category":"heading"},{"textId":"p","text":"Our chefs cooked up a winter menu: roast chestnuts, spiced cocoa and more. Here are a few coins and boosters to get you started.","category":"paragraph"},{"textId":"i","text":"http://127.0.0.1/news/winter.png","category":"imageURL"}]""",
              ("Coin", 100), ("Bomb", 2)),
        Topic("hours", "Longer opening hours", "The bistro stays open late", now.AddDays(-1).AddHours(-3),
              """[{"textId":"p","text":"From this week, the bistro serves until midnight. Drop by after work!","category":"paragraph"}]"""),
        Topic("team", "Cook together", "Teams are open", now.AddDays(-3),
              """[{"textId":"p","text":"Join a team to swap lives and fill the team chest.","category":"paragraph"}]""",
              ("Hand", 1)),
    ];

    static (string, string) Topic(string id, string title, string subtitle, DateTime created, string contents, params (string Id, int Quantity)[] rewards)
    {
        var fields = new List<string>
        {
            $"\"topicId\":\"{id}\"", $"\"topicTitle\":\"{title}\"", $"\"topicSubtitle\":\"{subtitle}\"",
            $"\"createdOn\":\"{created.ToString("G", CultureInfo.GetCultureInfo("en-US"))}\"", "\"platformType\":\"\"", $"\"contents\":{contents}",
        };
        for (int slot = 0; slot < 4; slot++)
        {
            var (reward, quantity) = slot < rewards.Length ? rewards[slot] : ("", 0);
            fields.Add(string.Create(CultureInfo.InvariantCulture, $"\"reward{slot + 1}Id\":\"{reward}\",\"reward{slot + 1}Quantity\":{quantity}"));
        }
        return (id, "{" + string.Join(",", fields) + "}");
    }
}
