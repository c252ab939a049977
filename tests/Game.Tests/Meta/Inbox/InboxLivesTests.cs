/*
 * Runs the inbox page's lives tab against a local backend whose storage the tests fill directly. A
 * test signs a device in, opens the home scene with Open, adds gifts with Gift, and shows the tab
 * with ShowLives, which waits for the real asynchronous answer. Device must be set before Open or
 * Gift, since both use its signed-in user. The offline test moves to the page itself, because no
 * answer would come.
 */
using Bistro.Tests.Platform;
using Bistro.Tests.Services;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Inbox;

/// <summary>The inbox's lives tab against the local backend's gifted lives, the join-a-team hint, and the page offline.</summary>
public sealed class InboxLivesTests : IDisposable
{
    readonly BackendFixture backend = new();
    HomeFixture? fx;
    LocalBackendContext device = null!;

    public void Dispose()
    {
        Utility.InternetOverride = null;
        // The scene is disposed before the backend that its requests go to.
        fx?.Dispose();
        backend.Dispose();
    }

    /// <summary>The home scene for the signed-in device; made outside any async helper, so the scene's engine context stays the test's.</summary>
    HomeFixture Open(bool online = true)
    {
        var handler = new GameServerAPIHandler(new GameServerClient(device), TimeProvider.System, new RecordingUsageAnalytics());
        Utility.InternetOverride = online;
        fx = new HomeFixture(record => record.UpdateFtueStageProgress(int.MaxValue));
        // The lives manager gets its server and signed-in user here, before any test moves to the
        // inbox and asks for gifts.
        LivesManager.Server = () => handler;
        LivesManager.Backend = () => (true, device.CurrentUser!.Id);
        return fx;
    }

    /// <summary>
    /// Writes straight to storage for the signed-in user, as if another player had sent a life; the
    /// sender's name is what the row later shows.
    /// </summary>
    string Gift(string sender)
    {
        using var db = backend.OpenStorage();
        return GiftedLivesStore.Add(db, device.CurrentUser!.Id, 99, sender);
    }

    static InboxPopup Inbox => InboxPopup.Instance!;

    /// <summary>
    /// Read from the list's children at each use, so it shows the rows present now, in display
    /// order.
    /// </summary>
    static List<string> RowSenders =>
        Enumerable.Range(0, Inbox.livesListContents!.childCount)
            .Select(i => Inbox.livesListContents.GetChild(i).gameObject.GetComponent<LifeInventoryItemPanel>()!.Info!.SenderName).ToList();

    /// <summary>Moves to the inbox page, as the player does, and waits for the gifted lives to load.</summary>
    void ShowLives(HomeFixture home)
    {
        // -1 marks the count as not loaded. The wait below ends at 0 or more, so an empty
        // inventory counts as an answer too.
        LivesManager.Instance!.InventoryLivesCount = -1;
        // Going home first makes the move to page 1 a real change of page, wherever the scene was
        // before.
        home.GoTo(MainUIScene.HomePageIndex);
        home.GoTo(1);
        Inbox.livesToggle!.isOn = true;
        home.Host.TickUntilReal(() => LivesManager.Instance.InventoryLivesCount >= 0);
        home.Host.Tick(2);
    }

    [Fact]
    public async Task RowsFollowTheGiftedLivesAndACollectedOneGoesWithItsRow()
    {
        device = await backend.SignedInDevice("receiver");
        var home = Open();
        Gift("Marta");
        Gift("Kenji");
        ShowLives(home);
        // The rows follow the inventory's answer, which a busy machine may deliver a few frames later.
        home.Host.TickUntilReal(() => RowSenders.Count == 2, 10);
        Assert.Equal(["Marta", "Kenji"], RowSenders);
        Assert.Equal("2", Inbox.lifeCountIndicator!.transform.GetChild(0).gameObject.GetComponent<Text>()!.text);
        Assert.False(Inbox.noLivesText!.activeSelf);
        Assert.False(Inbox.joinClanGetFreeLivesObj!.activeSelf);
        int lives = home.Record.Lives.LivesCount;

        var first = Inbox.livesListContents!.GetChild(0).gameObject.GetComponent<LifeInventoryItemPanel>()!;
        first.getButton!.onClick.Invoke();
        // Collecting goes through the backend, so the row leaves only after the answer; hence the
        // wait in real time.
        home.Host.TickUntilReal(() => RowSenders.Count == 1);

        Assert.Equal(["Kenji"], RowSenders);
        Assert.Equal("1", Inbox.lifeCountIndicator.transform.GetChild(0).gameObject.GetComponent<Text>()!.text);
        Assert.Equal(lives + 1, home.Record.Lives.LivesCount);
    }

    /// <summary>
    /// Without gifts the empty message and the free-lives button show in both cases; only the hint
    /// to join depends on the team.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task WithoutGiftedLivesTheHintToJoinATeamShowsOnlyWithoutATeam(bool inClan, bool hint)
    {
        device = await backend.SignedInDevice("receiver");
        var home = Open();
        if (inClan) ClanManager.Instance.m_myClan = new ClanInfo { m_clanId = "c1", m_clanName = "Cooks" };
        ShowLives(home);

        Assert.Empty(RowSenders);
        Assert.True(Inbox.noLivesText!.activeSelf);
        Assert.False(Inbox.lifeCountIndicator!.activeSelf);
        Assert.Equal(hint, Inbox.joinClanGetFreeLivesObj!.activeSelf);
        Assert.True(Inbox.freeLivesBttn!.activeSelf);
    }

    [Fact]
    public async Task OfflineOnlyTheNoInternetPanelShowsAndNothingLoads()
    {
        device = await backend.SignedInDevice("receiver");
        var home = Open(online: false);
        Gift("Marta");
        // Set to -1 so that the last check can tell "nothing loaded" from "loaded and empty". A
        // gift is waiting in storage, so a load would have changed the number.
        LivesManager.Instance!.InventoryLivesCount = -1;
        home.GoTo(1);
        home.Host.Tick(10);

        Assert.True(Inbox.noInternetPanel!.activeSelf);
        Assert.False(Inbox.basePanel!.activeSelf);
        Assert.Equal(-1, LivesManager.Instance.InventoryLivesCount);
    }
}
