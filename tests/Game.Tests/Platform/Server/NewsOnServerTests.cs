/*
 * Publishes news through an administrator's device and checks how two games on the same server
 * load, show and collect it. Publish prepares a new administrator for each call, and LoadNews has
 * to be called again before a game sees what was published. The first test follows one topic from
 * the published JSON to each player's own collected mark. The second puts an unreadable topic
 * between two good ones.
 */
using Bistro.Tests.Platform.Identity;

namespace Bistro.Tests.Platform.Server;

/// <summary>News that an administrator publishes on the game server, as two players' games load and collect it.</summary>
public sealed class NewsOnServerTests : IDisposable
{
    /// <summary>Two topics as an operator's tool sends them: the first with a body and rewards in slots 1 and 3.</summary>
    const string PublishedNews = """
        [{"topicId":"spring-menu","topicTitle":"The spring menu","topicSubtitle":"Three new dishes","createdOn":"3/20/2026 9:30:00 AM",
          "expiredDate":"","platformType":"","targetType":"","targetIds":[],
          "contents":[{"textId":"h","text":"Spring is on the menu","category":"heading"},
                      {"textId":"p","text":"Asparagus, peas and rhubarb arrive in every restaurant.","category":"paragraph"},
                      {"textId":"i","text":"http://127.0.0.1/pictures/spring.png","category":"imageURL"}],
          "reward1Id":"Coin","reward1Quantity":50,"reward2Id":"","reward2Quantity":0,
          "reward3Id":"Hand","reward3Quantity":1,"reward4Id":"","reward4Quantity":0},
         {"topicId":"opening-hours","topicTitle":"Opening hours","topicSubtitle":"","createdOn":"3/21/2026 8:00:00 PM","platformType":"android",
          "contents":[{"textId":"p","text":"The kitchen stays open late on Fridays.","category":"paragraph"}]}]
        """;

    /// <summary>
    /// The first topic's contents as the game should read them, in the same order, with each
    /// category text turned into its enum value.
    /// </summary>
    static readonly NewsItem[] SpringBody =
    [
        new("h", eNewsItemCategory.heading, "Spring is on the menu"),
        new("p", eNewsItemCategory.paragraph, "Asparagus, peas and rhubarb arrive in every restaurant."),
        new("i", eNewsItemCategory.imageURL, "http://127.0.0.1/pictures/spring.png"),
    ];

    readonly LocalServicesFixture services = new(BackendKind.ServerOnSqlite);
    readonly List<ServerGame> games = new();

    public void Dispose()
    {
        foreach (var game in games) game.Dispose();
        services.Dispose();
    }

    ServerGame StartGame()
    {
        var game = new ServerGame(services.NewDeviceFolder(), services.Address!);
        games.Add(game);
        return game;
    }

    async Task Publish(string news)
    {
        var admin = services.BackendOf(services.NewDeviceFolder());
        // Any service call will do here: it makes the new device sign in, and without it
        // CurrentUser would have no id to give the right to. The right must be in place before
        // AddNews is called.
        await admin.CallServiceAsync("GameServer", "GetServerTimestamp", []);
        services.Backend.SetAdministrator(admin.CurrentUser!.Id, true);
        await admin.CallServiceAsync("GameServer", "AddNews", [news]);
    }

    [Fact]
    public async Task NewsPublishedByAnAdministratorReachesTwoPlayersWhoseCollectingIsTheirOwn()
    {
        var (ann, bea) = (StartGame(), StartGame());
        Assert.NotEqual(ann.Backend.BackendUserId, bea.Backend.BackendUserId);
        // Loading once while there is no news shows that the later load fetches again and does not
        // keep the empty list.
        ann.LoadNews();
        Assert.Empty(ann.News.TopicList);

        await Publish(PublishedNews);
        ann.LoadNews();
        bea.LoadNews();

        foreach (var news in new[] { ann.News, bea.News })
        {
            Assert.Equal(["spring-menu", "opening-hours"], news.TopicList.Select(t => t.TopicID));
            var spring = news.TopicList[0];
            // The date text is read month first: "3/20/2026 9:30:00 AM" becomes 20 March 2026,
            // 9:30.
            Assert.Equal(("The spring menu", "Three new dishes", new DateTime(2026, 3, 20, 9, 30, 0)), (spring.TopicTitle, spring.TopicSubTitle, spring.CreatedOn));
            Assert.Equal(SpringBody, spring.ItemList);
            // Slots 2 and 4 have an empty id and a quantity of 0 and give no reward, so four slots
            // become two items in slot order.
            Assert.Equal([new NewsRewardItem("Coin", 50), new NewsRewardItem("Hand", 1)], spring.RewardList);
            Assert.Empty(news.TopicList[1].RewardList);
            Assert.False(spring.IsCollected);
            // Two topics arrived, but just the first has rewards to collect.
            Assert.Equal(1, news.NewsItemCountWithRewardToCollect);
        }

        // Both games load again after Ann collects: her mark must survive the reload, and Bea's
        // topic must stay uncollected with a count of 1.
        ann.OnMainThread(() => ann.News.TopicList[0].IsCollected = true);
        ann.LoadNews();
        bea.LoadNews();

        Assert.Equal((true, 0), (ann.News.TopicList[0].IsCollected, ann.News.NewsItemCountWithRewardToCollect));
        Assert.Equal((false, 1), (bea.News.TopicList[0].IsCollected, bea.News.NewsItemCountWithRewardToCollect));
    }

    /// <summary>
    /// Each row has one field of the wrong JSON type: a quantity as text, a title as a number, and
    /// contents as text instead of a list.
    /// </summary>
    [Theory]
    [InlineData("""{"topicId":"unreadable","reward1Id":"Coin","reward1Quantity":"50"}""")]
    [InlineData("""{"topicId":"unreadable","topicTitle":7}""")]
    [InlineData("""{"topicId":"unreadable","contents":"Spring is on the menu"}""")]
    public async Task ATopicWhoseFieldsTheGameCannotReadIsSkippedAndTheOthersArrive(string unreadable)
    {
        var game = StartGame();

        // The bad topic stands in the middle, so a reader that stopped at it would lose "last",
        // and one that dropped the whole list would lose both.
        await Publish($$"""[{"topicId":"first","createdOn":"3/20/2026 9:30:00 AM"},{{unreadable}},{"topicId":"last","createdOn":"3/21/2026 8:00:00 PM"}]""");
        game.LoadNews();

        Assert.Equal(["first", "last"], game.News.TopicList.Select(t => t.TopicID));
        // The skip must be logged exactly once, as a warning that names the topic.
        Assert.Single(game.LogEntries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("GameServerClient.GetNews ---- the topic 'unreadable' is skipped", StringComparison.Ordinal));
    }
}
