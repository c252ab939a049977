/*
 * Shows the inbox's news tab with topics, pictures and time supplied by the test. The constructor
 * fixes the device clock, builds the scene and replaces the news and picture downloads with
 * functions that read served, held and answer and write fetched. A test adds topics with Serve,
 * calls LoadAndShowNews to load them and switch to the tab, then reads Rows. Loading again sends
 * the earlier topics once more along with the new ones, which is how repeats and cached pictures
 * are tested.
 */
using System.Globalization;
using Bistro.Tests.Platform;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Inbox;

/// <summary>The inbox's news tab on the home scene: row order and ages, the rewards collected once, and the pictures kept after their first download.</summary>
public sealed class InboxNewsTests : IDisposable
{
    static readonly DateTime Now = new(2026, 12, 24, 18, 0, 0, DateTimeKind.Utc);
    readonly ManualTimeProvider clock = new();
    /// <summary>
    /// What the next news load returns. It grows during a test and is not cleared by loading.
    /// </summary>
    readonly List<NewsData> served = new();
    /// <summary>
    /// Records each picture request, so a test can tell a download from a read of the kept file.
    /// </summary>
    readonly List<Uri> fetched = new();
    /// <summary>
    /// While set, picture requests wait on this task; when null, they are answered at once with
    /// answer.
    /// </summary>
    TaskCompletionSource<byte[]?>? held;
    readonly HomeFixture fx;
    byte[]? answer = PngHeaders.Of(40, 20);

    public InboxNewsTests()
    {
        // Moves the manual clock from its own starting time to Now, so that the ages in the rows
        // are exact.
        clock.Advance(Now - clock.GetUtcNow().UtcDateTime);
        DeviceClock.Time = clock;
        Utility.InternetOverride = true;
        fx = new HomeFixture(record => record.UpdateFtueStageProgress(int.MaxValue));
        NewsManager.Instance.CanReachServer = () => true;
        // Hands out fresh copies on each load, as a server would, so changes the manager makes to
        // its topics, such as marking one collected, don't leak back into served.
        NewsManager.Instance.FetchTopics = () => Task.FromResult<List<NewsData>?>(served.Select(n => new NewsData(n)).ToList());
        NewsPictures.Fetch = uri =>
        {
            fetched.Add(uri);
            return held?.Task ?? Task.FromResult<byte[]?>(answer);
        };
    }

    public void Dispose()
    {
        Utility.InternetOverride = null;
        DeviceClock.Time = TimeProvider.System;
        fx.Dispose();
    }

    static InboxPopup Inbox => InboxPopup.Instance!;

    NewsData Serve(string id, DateTime created, string picture = "", params (string Type, int Quantity)[] rewards)
    {
        // The date is written as US English text, independent of the machine's culture, because a
        // topic carries its date as a string.
        var topic = new NewsData
        {
            topicId = id, topicTitle = "Title " + id, topicSubtitle = "Sub " + id,
            createdOn = created.ToString("G", CultureInfo.GetCultureInfo("en-US")),
            contents = [new NewsContent { textId = "h", text = "Heading", category = "heading" },
                        new NewsContent { textId = "p", text = "Body", category = "paragraph" }],
        };
        if (picture.Length > 0) topic.contents.Add(new NewsContent { textId = "i", text = picture, category = "imageURL" });
        // Pads with empty rewards and cuts at four, so each slot gets a value. One coin reward
        // gives ("Coin", 100) followed by three empty slots.
        var slots = rewards.Concat(Enumerable.Repeat(("", 0), 4)).Take(4).ToArray();
        (topic.reward1Id, topic.reward1Quantity) = slots[0];
        (topic.reward2Id, topic.reward2Quantity) = slots[1];
        (topic.reward3Id, topic.reward3Quantity) = slots[2];
        (topic.reward4Id, topic.reward4Quantity) = slots[3];
        served.Add(topic);
        return topic;
    }

    /// <summary>Loads the news, moves to the inbox page and shows its news tab.</summary>
    void LoadAndShowNews()
    {
        bool loaded = false;
        NewsManager.Instance.LoadData(() => loaded = true);
        fx.Host.TickUntil(() => loaded, 100);
        fx.GoTo(MainUIScene.HomePageIndex);
        fx.GoTo(1);
        // Switches away and back, so the last step is a real change of tab even if news was
        // already selected.
        Inbox.newsToggle!.isOn = false;
        Inbox.questsToggle!.isOn = true;
        Inbox.newsToggle.isOn = true;
        fx.Host.Tick(3);
    }

    /// <summary>
    /// Searches depth first: a child's whole subtree is searched before its next sibling. A missing
    /// name gives null despite the return type, so the caller fails on first use.
    /// </summary>
    static Transform Descendant(Transform root, string name)
    {
        for (int i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (child.name == name) return child;
            if (child.childCount > 0 && Descendant(child, name) is { } found) return found;
        }
        return null!;
    }

    static List<NewsItemPanel> Rows =>
        Enumerable.Range(0, Inbox.newsListContents!.childCount).Select(i => Inbox.newsListContents.GetChild(i).gameObject.GetComponent<NewsItemPanel>()!).ToList();

    [Fact]
    public void RowsListNewestFirstAndLaterTopicsAreAppendedOnceEach()
    {
        Serve("mon", Now.AddDays(-3));
        Serve("wed", Now.AddDays(-1));
        Serve("tue", Now.AddDays(-2));
        // A second "wed" with an older date. It must add no row and must not replace the first,
        // whose date is checked below.
        Serve("wed", Now.AddDays(-5));
        LoadAndShowNews();
        Assert.Equal(["wed", "tue", "mon"], Rows.Select(r => r.Topic!.TopicID));
        Assert.Equal(Now.AddDays(-1), Rows[0].Topic!.CreatedOn);
        Assert.False(Inbox.noNewsText!.activeSelf);

        Serve("thu", Now.AddHours(-1));
        LoadAndShowNews();

        // "thu" is the newest but comes last: sorting applies to the topics of the first load, and
        // later ones go below the rows already there.
        Assert.Equal(["wed", "tue", "mon", "thu"], Rows.Select(r => r.Topic!.TopicID));
    }

    [Fact]
    public void WithoutTopicsTheEmptyMessageShows()
    {
        LoadAndShowNews();
        Assert.Empty(Rows);
        Assert.True(Inbox.noNewsText!.activeSelf);
    }

    /// <summary>
    /// The largest units decide the format. Below an hour the minutes shown are one more than have
    /// passed, so 30 gives "31m"; 90 gives one hour and thirty. 2885 minutes are two days and five
    /// minutes, and the minutes are dropped.
    /// </summary>
    [Theory]
    [InlineData(90, "01h 30m ago")]
    [InlineData(30, "31m ago")]
    [InlineData(60 * 24 * 2 + 5, "2d 00h ago")]
    public void ARowSaysHowLongAgoItsTopicCame(int minutes, string age)
    {
        Serve("t", Now.AddMinutes(-minutes));
        LoadAndShowNews();
        Assert.Equal(age, Rows.Single().timerTxt!.text);
    }

    [Fact]
    public void RewardsAreGrantedOnceWhenTheirFadeEndsAndTheBadgesGoDown()
    {
        // Three kinds of reward: coins, a "Bomb" that is paid out as the Rainbow booster, and
        // "Spatula", which is not shown, so only two of the four slots light up.
        Serve("gift", Now.AddHours(-1), rewards: [("Coin", 100), ("Bomb", 2), ("Spatula", 5)]);
        LoadAndShowNews();
        var row = Rows.Single();
        // Expands the row, which makes its contents and the reward slots available for the search
        // below.
        row.ExpendBtnDelegate();
        var rewards = Descendant(row.newsContents!, NewsItemPanel.RewardsPanelName);
        Assert.Equal([true, true, false, false], Enumerable.Range(0, rewards.childCount).Select(i => rewards.GetChild(i).gameObject.activeSelf));
        Assert.True(Inbox.newsCountIndicator!.activeSelf);
        fx.Main.UpdateInboxLivesIndicator();
        Assert.True(fx.Main.lifeCountIndicator!.activeSelf);
        int coins = fx.Record.CoinsCount, rainbows = UserData.BoosterQuantity(BoostType.Rainbow);
        var collect = rewards.parent!.Find(NewsItemPanel.CollectButtonName)!.gameObject.GetComponent<Button>()!;

        collect.onClick.Invoke();
        // The second tap comes before the fade ends and must not pay again; the exact amounts and
        // the single event below prove it.
        collect.onClick.Invoke();
        fx.Host.TickSeconds(0.5f);
        // Half a second in, the fade still runs and nothing has been paid. After one more second
        // it is over and the coins are there.
        Assert.Equal(coins, fx.Record.CoinsCount);
        fx.Host.TickSeconds(1);

        Assert.Equal(coins + 100, fx.Record.CoinsCount);
        Assert.Equal(rainbows + 2, UserData.BoosterQuantity(BoostType.Rainbow));
        Assert.True(NewsManager.Instance.TopicList.Single().IsCollected);
        Assert.False(Inbox.newsCountIndicator.activeSelf);
        // The tab's own badge and the main screen's inbox badge both go out, as this was the only
        // uncollected reward.
        Assert.False(fx.Main.lifeCountIndicator.activeSelf);
        Assert.False(rewards.gameObject.activeSelf);
        Assert.True(rewards.parent.Find(NewsItemPanel.RewardsCollectedPanelName)!.gameObject.activeSelf);
        var logged = Assert.Single(HomeFixture.Events, e => e.Name == NewsItemPanel.RewardEvent);
        Assert.Equal(["coins_earned", "booster_name_1", "booster_count_1"], logged.ParamNames.Take(3));
        Assert.Equal(100, logged.Number("coins_earned"));
        Assert.Equal("Rainbow", logged.Text("booster_name_1"));
        Assert.Equal(2, logged.Number("booster_count_1"));
        // Destroyed engine objects compare equal to null, so this asks for a fade that is still
        // alive.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<NewsRewardFade>(), f => f != null);
    }

    [Fact]
    public void ACollectedTopicsRowShowsItCollectedWithoutItsButton()
    {
        Serve("gift", Now.AddHours(-1), rewards: [("Coin", 100)]);
        LoadAndShowNews();
        // Marked after the existing row was filled, so a new row is made from the template to see
        // how a topic already collected is first drawn.
        NewsManager.Instance.TopicList.Single().IsCollected = true;

        var row = Inbox.newsRowTemplate!(Inbox.newsListContents!);
        row.FillDetail(NewsManager.Instance.TopicList.Single(), Inbox);

        var block = Descendant(row.newsContents!, NewsItemPanel.RewardsCollectedPanelName).parent!;
        Assert.True(block.Find(NewsItemPanel.RewardsCollectedPanelName)!.gameObject.activeSelf);
        Assert.False(block.Find(NewsItemPanel.RewardsPanelName)!.gameObject.activeSelf);
        Assert.False(block.Find(NewsItemPanel.CollectButtonName)!.gameObject.activeSelf);
        Assert.True(row.giftIconObj!.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void APictureIsDownloadedOnceAndKeptThenReadFromTheDataFolder()
    {
        Serve("a", Now.AddHours(-2), "https://news.example/winter.png");
        LoadAndShowNews();
        fx.Host.Tick(5);
        // A different topic with the same address: the kept file is found by address, so the
        // second row needs no download.
        Serve("b", Now.AddHours(-1), "https://news.example/winter.png");
        LoadAndShowNews();
        fx.Host.Tick(5);

        Assert.Single(fetched);
        Assert.True(File.Exists(NewsPictures.CachePath("https://news.example/winter.png")));
        var pictures = Rows.Select(r => r.newsContents!.Find("i")!.gameObject.GetComponent<Image>()!.sprite).ToList();
        // 40 by 20 is the size of the served picture, which tells it from the placeholder in both
        // rows.
        Assert.All(pictures, p => Assert.Equal(new Vector2(40, 20), p!.rect.size));
    }

    [Fact]
    public void APictureWhoseLoadTheTabsHidingStoppedLoadsWhenTheTabShowsAgain()
    {
        // Holds the download open, so that the tab can be hidden while the picture is still
        // loading.
        held = new();
        Serve("a", Now.AddHours(-2), "https://news.example/winter.png");
        LoadAndShowNews();
        Inbox.livesToggle!.isOn = true;
        held.SetResult(answer);
        // Cleared after the waiting request is answered, so the next request gets its answer at
        // once.
        held = null;
        fx.Host.Tick(5);
        var picture = Rows.Single().newsContents!.Find("i")!.gameObject.GetComponent<Image>()!;
        Assert.Equal(ArtKit.Ui("panel_inset"), picture.sprite);

        Inbox.newsToggle!.isOn = true;
        fx.Host.Tick(5);

        // The interrupted load kept nothing, so showing the tab again asks a second time, and this
        // time the picture arrives.
        Assert.Equal(2, fetched.Count);
        Assert.Equal(new Vector2(40, 20), picture.sprite!.rect.size);
    }

    [Fact]
    public void APictureTooLargeIsNeitherShownNorKept()
    {
        // One pixel over the permitted side in width only, so a single side is enough to refuse
        // the picture.
        answer = PngHeaders.Of(NewsPictures.MaxSide + 1, 10);
        Serve("a", Now.AddHours(-2), "https://news.example/huge.png");
        LoadAndShowNews();
        fx.Host.Tick(5);

        Assert.Single(fetched);
        Assert.False(File.Exists(NewsPictures.CachePath("https://news.example/huge.png")));
        Assert.Equal(ArtKit.Ui("panel_inset"), Rows.Single().newsContents!.Find("i")!.gameObject.GetComponent<Image>()!.sprite);
    }

    /// <summary>
    /// The web address is asked for, but its answer is no picture, so nothing is kept. The file and
    /// ftp addresses must not lead to a request at all.
    /// </summary>
    [Theory]
    [InlineData("https://news.example/not-a-picture.png", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://news.example/winter.png", false)]
    public void OnlyWebPicturesAreFetchedAndOnlyPicturesAreKept(string address, bool asked)
    {
        answer = "<html>not found</html>"u8.ToArray();
        Serve("a", Now.AddHours(-2), address);
        LoadAndShowNews();
        fx.Host.Tick(5);

        Assert.Equal(asked, fetched.Count == 1);
        Assert.False(File.Exists(NewsPictures.CachePath(address)));
        // In all three cases the row keeps the placeholder it was built with.
        Assert.Equal(ArtKit.Ui("panel_inset"), Rows.Single().newsContents!.Find("i")!.gameObject.GetComponent<Image>()!.sprite);
    }
}
