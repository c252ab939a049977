/*
 * Checks the counters on the home screen's clan and inbox buttons. The clan badge depends on
 * whether a life request is due, which LifeRequestDue works out from the time of the last request
 * and the gifted lives held. The inbox badge shows the gifted lives waiting. Most tests set the
 * manager's state directly and call the update method; the clan mate test drives the whole route
 * from a chat message to the badge.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Services;
using Bistro.Tests.Social;

namespace Bistro.Tests.Shell.MainUi;

public class BadgeTests
{
    static readonly DateTime Now = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The cooldown is 21600 seconds, six hours, and fractions are dropped: 21599.9 counts as 21599
    /// and is not yet due. Five gifted lives block the request however long ago the last one was,
    /// and a request time in the future is not due.
    /// </summary>
    [Theory]
    [InlineData(21600, 0, 1)]
    [InlineData(21599, 0, 0)]
    [InlineData(21599.9, 0, 0)]
    [InlineData(21600.5, 4, 1)]
    [InlineData(21600, 5, 0)]
    [InlineData(90000, 7, 0)]
    [InlineData(-30, 0, 0)]
    public void ALifeRequestIsDueAfterTheCooldownInWholeSecondsWithFewerThanFiveGiftedLives(double secondsSinceAsk, int giftedLives, int due)
    {
        Assert.Equal(due, MainUI.LifeRequestDue(Now.AddSeconds(-secondsSinceAsk), Now, giftedLives));
    }

    /// <summary>
    /// Both ages keep clear of the limit because the badge reads the real clock: 21605 is already
    /// past it, and 21000 leaves ten minutes to spare.
    /// </summary>
    [Theory]
    [InlineData(21605, true, "1")]
    [InlineData(21000, false, null)]
    public void TheClanBadgeCountsADueLifeRequestOfTheClan(int secondsSinceAsk, bool shown, string? text)
    {
        using var fx = new HomeFixture();
        ClanManager.Instance.m_myClan = new ClanInfo { m_clanName = "Cooks", m_lastAskLivesTime = DateTime.UtcNow.AddSeconds(-secondsSinceAsk) };

        fx.Main.UpdateClanNotificationIndicator();

        Assert.Equal(shown, fx.Main.clanCountIndicator!.activeSelf);
        if (text != null) Assert.Equal(text, BadgeText(fx.Main.clanCountIndicator));
    }

    [Fact]
    public void TheClanBadgeIsHiddenWithoutAClan()
    {
        using var fx = new HomeFixture();
        // Switched on by hand first, so the test proves that the update hides it.
        fx.Main.clanCountIndicator!.SetActive(true);

        fx.Main.UpdateClanNotificationIndicator();

        Assert.False(fx.Main.clanCountIndicator.activeSelf);
    }

    [Theory]
    [InlineData(0, false, null)]
    [InlineData(-2, false, null)]
    [InlineData(3, true, "3")]
    [InlineData(12, true, "12")]
    public void TheInboxBadgeShowsTheGiftedLivesWaiting(int giftedLives, bool shown, string? text)
    {
        using var fx = new HomeFixture();
        LivesManager.Instance!.InventoryLivesCount = giftedLives;

        fx.Main.UpdateInboxLivesIndicator();

        Assert.Equal(shown, fx.Main.lifeCountIndicator!.activeSelf);
        if (text != null) Assert.Equal(text, BadgeText(fx.Main.lifeCountIndicator));
    }

    [Fact]
    public void TheLivesServiceIsStartedOnceAndKeptAcrossTheHomeScene()
    {
        using var fx = new HomeFixture();
        var lives = LivesManager.Instance;

        // Loading the home scene a second time must find the running service and not add another.
        SceneManager.LoadScene(LoadingScreen.MetaSceneName);
        fx.Settle();

        Assert.NotNull(lives);
        Assert.Same(lives, LivesManager.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<LivesManager>());
    }

    /// <summary>
    /// A negative count is treated as zero before the life is added, so -1 gives 1 and 2 gives 3.
    /// </summary>
    [Theory]
    [InlineData(-1, "1")]
    [InlineData(2, "3")]
    public void AClanMatesHelpOnThePlayersRequestIsOneMoreGiftedLifeInTheInboxBadge(int known, string badge)
    {
        using var fx = new HomeFixture();
        ClanManager.Instance.ClanReset();
        var backend = new ClanBackendStub();
        var handler = new GameServerAPIHandler(new GameServerClient(backend), new ManualTimeProvider(), new RecordingUsageAnalytics());
        ClanManager.Server = () => handler;
        ClanManager.Backend = () => new ClanBackend(backend, true, 1001);
        var group = new BackendGroup { id = 7, members = [new BackendGroupMember { gamerTag = 1001, role = ClanInfo.LEADER_ROLE }, new BackendGroupMember { gamerTag = 3003 }] };
        backend.Answer("GetClanDetails", new ClanDetailsResponse { group = group, clanData = new ClanData(), clanMembers = [new ClanMemberData { PlayerId = 1001 }] });
        _ = ClanManager.Instance;
        backend.StubGroups.Publish(group);
        var room = new StubRoom("group.chat.7", new BackendChatMessage("a1", "group.chat.7", 1001, ClanMessageConstants.ASK_LIVES, 0));
        backend.StubChat.Publish(room);
        LivesManager.Instance!.InventoryLivesCount = known;

        // The help message ends in "a1", the id of the player's own request in the room, which
        // ties the gift to that request.
        room.Deliver(new BackendChatMessage("h1", "group.chat.7", 3003, ClanMessageConstants.SEND_LIFE + "a1", 0));

        Assert.Equal(badge, BadgeText(fx.Main.lifeCountIndicator!));
        ClanManager.Instance.ClanReset();
        handler.Close();
    }

    /// <summary>
    /// Relies on the badge's first child carrying the number.
    /// </summary>
    static string BadgeText(GameObject badge) => badge.transform.GetChild(0).gameObject.GetComponent<Text>()!.text;
}
