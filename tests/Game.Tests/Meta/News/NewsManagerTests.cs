/*
 * Tests how the news manager turns served topics into its list, remembers collected rewards and
 * copes with bad or missing answers. The constructor replaces the manager's reachability check and
 * fetch with delegates that serve the topics in "served"; a test fills that list, calls Load and
 * inspects TopicList. Loading is asynchronous, so Load ticks the host until the callback has run.
 * The restart test builds further fixtures over one shared folder and uses SeamsOf and LoadIn to
 * do the same for each of them.
 */
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Meta.News;

public sealed class NewsManagerTests : IDisposable
{
    readonly AnalyticsFixture data = new();
    /// <summary>
    /// What the pretend server holds. Each fetch builds new NewsData objects from it, so a reload
    /// never hands the manager the same topic objects again.
    /// </summary>
    readonly List<NewsData> served = new();
    /// <summary>
    /// Counts finished loads. The load helpers wait for it to rise above zero and then reset it.
    /// </summary>
    int callbacks;

    public NewsManagerTests()
    {
        News.CanReachServer = () => true;
        News.FetchTopics = () => Task.FromResult<List<NewsData>?>(served.Select(n => new NewsData(n)).ToList());
    }

    public void Dispose()
    {
        Utility.InternetOverride = null;
        data.Dispose();
    }

    /// <summary>
    /// Looked up on each use rather than stored, so that a test which starts another fixture
    /// reaches the instance current at that moment.
    /// </summary>
    static NewsManager News => NewsManager.Instance;

    static NewsData Topic(string id, string createdOn = "12/24/2026 5:30:00 PM", params string[] rewards)
    {
        var topic = new NewsData
        {
            topicId = id, topicTitle = "Title " + id, topicSubtitle = "Sub", createdOn = createdOn,
            contents = [new NewsContent { textId = "h", text = "Heading", category = "heading" },
                        new NewsContent { textId = "p", text = "http://127.0.0.1/pic.png", category = "imageURL" }],
        };
        // Pads the given names with empty ones to exactly four slots. The quantity belongs to the
        // slot and not to the reward: ["Coin", "", "Hand"] gives Coin 10 and Hand 30, with slots
        // two and four empty.
        var slots = rewards.Concat(Enumerable.Repeat("", 4)).Take(4).ToArray();
        (topic.reward1Id, topic.reward1Quantity) = (slots[0], 10);
        (topic.reward2Id, topic.reward2Quantity) = (slots[1], 20);
        (topic.reward3Id, topic.reward3Quantity) = (slots[2], 30);
        (topic.reward4Id, topic.reward4Quantity) = (slots[3], 40);
        return topic;
    }

    void Load()
    {
        News.LoadData(() => callbacks++);
        data.Host.TickUntil(() => callbacks > 0, 5);
        // Without this reset the next Load would see the old count and return before its own
        // callback had run.
        callbacks = 0;
    }

    [Fact]
    public void TopicsKeepTheServersOrderTheirBodyAndTheFilledRewardSlotsInOrder()
    {
        served.Add(Topic("a", rewards: ["Coin", "", "Hand", ""]));
        served.Add(Topic("b"));
        Load();

        Assert.Equal(["a", "b"], News.TopicList.Select(t => t.TopicID));
        var a = News.TopicList[0];
        Assert.Equal([new NewsRewardItem("Coin", 10), new NewsRewardItem("Hand", 30)], a.RewardList);
        Assert.Equal([eNewsItemCategory.heading, eNewsItemCategory.imageURL], a.ItemList.Select(i => i.Category));
        Assert.Equal(new DateTime(2026, 12, 24, 17, 30, 0), a.CreatedOn);
        Assert.Equal(1, News.NewsItemCountWithRewardToCollect);
    }

    [Fact]
    public void CollectingIsKeptInThePlayersRecordAndSharedByTopicsOfOneId()
    {
        served.Add(Topic("gift", rewards: ["Coin"]));
        served.Add(Topic("gift", rewards: ["Shovel"]));
        Load();
        // Set on the first topic only. The reload builds new topics, so the flag can only come
        // back from the player's record, where the shared id makes it count for both.
        News.TopicList[0].IsCollected = true;

        Load();
        Assert.All(News.TopicList, t => Assert.True(t.IsCollected));
        Assert.Equal(0, News.NewsItemCountWithRewardToCollect);
        Assert.True(data.Record.UserDataPairs["gift", false]);
    }

    [Fact]
    public void AMalformedTopicOrRewardIsSkippedAndTheCallbackStillRuns()
    {
        served.Add(Topic("good", rewards: ["Coin", "Spatula"]));
        served.Add(Topic("bad date", createdOn: "the day after tomorrow"));
        var badElement = Topic("bad element");
        // One unknown category is enough to drop the whole topic, whereas an unknown reward, as in
        // "good", drops only that reward.
        badElement.contents!.Add(new NewsContent { textId = "v", text = "x", category = "video" });
        served.Add(badElement);
        served.Add(Topic("last"));
        var logged = new List<string>();
        Log.MessageReceived += e => logged.Add(e.Message);

        Load();

        Assert.Equal(["good", "last"], News.TopicList.Select(t => t.TopicID));
        Assert.Equal([new NewsRewardItem("Coin", 10)], News.TopicList[0].RewardList);
        // One message each for the unknown reward, the unreadable date and the unknown category.
        Assert.Equal(3, logged.Count(m => m.StartsWith("NewsManager ----", StringComparison.Ordinal)));
    }

    [Fact]
    public void OfflineTheListStaysAndTheCallbackRuns()
    {
        served.Add(Topic("a", rewards: ["Coin"]));
        Load();
        // With the server emptied, a list that still shows "a" can only be the one from the
        // earlier load.
        served.Clear();
        News.CanReachServer = () => false;

        Load();

        Assert.Equal(["a"], News.TopicList.Select(t => t.TopicID));
    }

    [Fact]
    public void ARefusedCallEmptiesTheList()
    {
        served.Add(Topic("a"));
        Load();
        // A null answer stands for a refused call. Unlike being offline, it empties the list.
        News.FetchTopics = () => Task.FromResult<List<NewsData>?>(null);

        Load();

        Assert.Empty(News.TopicList);
    }

    [Fact]
    public void ATopicsRewardsArePaidOnceAlsoAfterARestartAndByATopicOfTheSameId()
    {
        // Both fixtures use this folder in turn, which is how the second one finds the first one's
        // saved record. The random name keeps test runs apart.
        var folder = Path.Combine(Path.GetTempPath(), "news-restart-" + Guid.NewGuid().ToString("N"));
        try
        {
            int coins;
            using (var first = new AnalyticsFixture(folder: folder))
            {
                SeamsOf(first);
                served.Add(Topic("gift", rewards: ["Coin"]));
                served.Add(Topic("gift", rewards: ["Coin"]));
                LoadIn(first);
                coins = first.Record.CoinsCount;
                NewsItemPanel.Grant(NewsManager.Instance.TopicList[0]);
                // A different topic object with the same id: it must pay nothing, so the total
                // rises by 10 and not by 20.
                NewsItemPanel.Grant(NewsManager.Instance.TopicList[1]);
                Assert.Equal(coins + 10, first.Record.CoinsCount);
                Assert.Equal(0, NewsManager.Instance.NewsItemCountWithRewardToCollect);
            }
            using var again = new AnalyticsFixture(folder: folder);
            SeamsOf(again);
            LoadIn(again);

            NewsItemPanel.Grant(NewsManager.Instance.TopicList[0]);

            Assert.Equal(coins + 10, again.Record.CoinsCount);
            Assert.All(NewsManager.Instance.TopicList, t => Assert.True(t.IsCollected));
        }
        finally
        {
            // The second fixture is disposed when the try block ends, so before its folder is
            // deleted here.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Sets the delegates while the given host's context is entered, so that they land on the
    /// manager belonging to that host.
    /// </summary>
    void SeamsOf(AnalyticsFixture host)
    {
        using var entered = host.Host.Context.Enter();
        News.CanReachServer = () => true;
        News.FetchTopics = () => Task.FromResult<List<NewsData>?>(served.Select(n => new NewsData(n)).ToList());
    }

    void LoadIn(AnalyticsFixture host)
    {
        News.LoadData(() => callbacks++);
        host.Host.TickUntil(() => callbacks > 0, 5);
        callbacks = 0;
    }

    [Fact]
    public void TwoLoadsAtOnceKeepTheOldListMeanwhileAndEndWithEachTopicOnce()
    {
        served.Add(Topic("a"));
        Load();
        // The test holds both answers open, one for each expected fetch. A third fetch would fail
        // on the empty queue.
        var answers = new Queue<TaskCompletionSource<List<NewsData>?>>([new(), new()]);
        var pending = answers.ToList();
        News.FetchTopics = () => answers.Dequeue().Task;

        News.LoadData(null);
        News.LoadData(() => callbacks++);
        // Neither load has been answered yet, so the old list must still be in place.
        Assert.Equal(["a"], News.TopicList.Select(t => t.TopicID));
        // Both answers carry the same two topics. Loads that merely appended would end with a, b,
        // a, b.
        pending[0].SetResult([Topic("a"), Topic("b")]);
        pending[1].SetResult([Topic("a"), Topic("b")]);
        data.Host.TickUntil(() => callbacks > 0, 5);

        Assert.Equal(["a", "b"], News.TopicList.Select(t => t.TopicID));
    }

    [Fact]
    public void WithoutTheNetworkTheTopicsAreNotAskedFor()
    {
        Utility.InternetOverride = false;
        // Takes the default check from a new manager, because the constructor has replaced the
        // current one's with a check that always succeeds.
        News.CanReachServer = new NewsManager().CanReachServer;
        int asked = 0;
        News.FetchTopics = () => { asked++; return Task.FromResult<List<NewsData>?>([]); };

        Load();

        Assert.Equal(0, asked);
    }
}
