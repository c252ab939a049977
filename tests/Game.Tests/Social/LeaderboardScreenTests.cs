/*
 * Tests the ranks page by what its panels show. Answer puts a response into the cache and ticks
 * the host so that the visible board redraws; Tab turns a toggle on and ticks again, after which
 * that tab's panel can be read. The world board is the one on show when the page opens, so its
 * tests need no Tab call. xUnit makes a new instance for each case, so each has its own page, and
 * Dispose releases the shared cache with it.
 */
using static Bistro.Tests.Social.LeaderboardPage;

namespace Bistro.Tests.Social;

/// <summary>The ranks page: its boards drawn from the cache and redrawn after an answer, the rows' texts and badges, and the clan view.</summary>
public sealed class LeaderboardScreenTests : IDisposable
{
    readonly LeaderboardPage page = new();

    public void Dispose() => page.Dispose();

    /// <summary>
    /// The clan id, not the clan name, decides whether there is a second line: the first case has
    /// "Cooks" but no id. Escaping turns "&amp;" into "&amp;amp;" and "&lt;" into "&amp;lt;" and
    /// leaves "&gt;" alone, which keeps a player's own tags from being read as markup.
    /// </summary>
    [Theory]
    [InlineData("Ann", "", "Cooks", "Ann")]
    [InlineData("Ann", "77", "Cooks", "Ann\n<size=40><color=#D2877A><i>Cooks</i></color></size>")]
    [InlineData("<b>Bo</b> & Co", "", "", "&lt;b>Bo&lt;/b> &amp; Co")]
    [InlineData("Eve", "5", "<color=red>Big</color>", "Eve\n<size=40><color=#D2877A><i>&lt;color=red>Big&lt;/color></i></color></size>")]
    public void TheNameLineIsTheNameAloneWithoutAClanAndBothNamesEscaped(string name, string clanId, string clanName, string line) =>
        Assert.Equal(line, RankRow.NameLine(new LeaderboardUserData { UserName = name, ClanId = clanId, ClanName = clanName }));

    [Fact]
    public void AnAnswerRedrawsTheActiveWorldBoardAndTheOwnEntryButNotTheHiddenCountryBoard()
    {
        page.Answer(new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann", "77", "Cooks"), Player(Me, 2, "Robin")], selfWorld = Player(Me, 2, "Robin") });

        Assert.Equal([("1", "Ann\n<size=40><color=#D2877A><i>Cooks</i></color></size>"), ("2", "Robin")], WorldRows());
        var rows = LBWorldPanel.SharedInstance!.mVerticalDynamicScroll!.BoundRows.ToList();
        // One badge for each of the top three ranks; rank 1 lights the first alone.
        Assert.Equal([true, false, false], rows[0].topRankBadge.Select(b => b!.activeSelf));
        Assert.Equal([false, true], rows.Select(r => r.highlighted!.activeSelf));
        var own = Ranks.worldLBPanel!.transform.Find("SelfRankPanel")!.gameObject;
        Assert.True(own.activeSelf);
        Assert.Equal(("2", true), (own.GetComponent<LBRankPanel>()!.rankText!.text, own.GetComponent<LBRankPanel>()!.highlighted!.activeSelf));

        page.Answer(new LeaderboardDataResponse { worldLB = [Player(3, 1, "Cid"), Player(1, 2, "Ann"), Player(Me, 3, "Robin")], countryLB = [Player(4, 1, "Dan")] });

        Assert.Equal([("1", "Cid"), ("2", "Ann"), ("3", "Robin")], WorldRows());
        // The second answer carries no selfWorld, so the own entry keeps rank 2 although the
        // player's row in the list is now at 3.
        Assert.Equal("2", own.GetComponent<LBRankPanel>()!.rankText!.text);
        // The country panel may not exist before its tab is opened; a missing panel counts as one
        // without rows.
        Assert.Empty(LBCountryPanel.SharedInstance?.mVerticalDynamicScroll?.BoundRows ?? []);

        page.Tab("CountryTab");
        Assert.Equal(["Dan"], LBCountryPanel.SharedInstance!.mVerticalDynamicScroll!.BoundRows.Select(r => r.userName!.text));

        Cache.HandleResponse(null);
        // Gives the page a chance to redraw, so that a null answer that cleared the board would
        // show up here.
        page.Home.Host.Tick();
        Assert.Equal(["Dan"], LBCountryPanel.SharedInstance.mVerticalDynamicScroll.BoundRows.Select(r => r.userName!.text));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ZZ")]
    public void ACountryTheTableDoesNotHoldIsTitledCountry(string? country) =>
        Assert.Equal("Country", LeaderboardsScreen.CountryTitle(country));

    [Fact]
    public void AnEmptyBoardShowsItsMessageAndKeepsTheOwnEntry()
    {
        page.Answer(new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann")], selfWorld = Player(Me, 40, "Robin") });
        var world = LBWorldPanel.SharedInstance!;
        Assert.Equal((true, false), (world.rankObj!.activeSelf, world.msgObj!.activeSelf));

        // The empty answer clears the list, which swaps the rows for the message, but it has no
        // selfWorld and so leaves the stored rank 40.
        page.Answer(new LeaderboardDataResponse());

        Assert.Equal((false, true), (world.rankObj.activeSelf, world.msgObj.activeSelf));
        Assert.Equal("40", world.selfRankPanel!.GetComponent<LBRankPanel>()!.rankText!.text);
    }

    [Fact]
    public void ALongBoardIsShownOnAFewReusedRowsThatFollowTheScroll()
    {
        page.Answer(new LeaderboardDataResponse { worldLB = [.. Enumerable.Range(1, 100).Select(i => Player(100 + i, i, "P" + i))] });
        var list = LBWorldPanel.SharedInstance!.mVerticalDynamicScroll!;
        Assert.Equal("P1", WorldRows()[0].Name);
        int made = list.RowObjectCount;
        // The 100 entries must share between 5 and 16 row objects, so rows are bound to entries as
        // they come into view.
        Assert.InRange(made, 5, 16);

        // Position 0 is the bottom of the list.
        list.scroll!.verticalNormalizedPosition = 0;
        page.Home.Host.Tick(2);

        Assert.Equal("P100", WorldRows()[^1].Name);
        Assert.Equal(made, list.RowObjectCount);
        // A reused row may have shown rank 1 to 3 before, so binding it to rank 100 has to switch
        // its badges off.
        Assert.Equal([false, false, false], list.BoundRows.Last().topRankBadge.Select(b => b!.activeSelf));
    }

    [Fact]
    public void TheFriendsBoardNumbersItsRowsByPositionWhateverRankTheServerSent()
    {
        page.Answer(new LeaderboardDataResponse { socialLB = [Player(1, 7, "Ann"), Player(Me, 3, "Robin"), Player(2, 9, "Bea")] });
        page.Tab("FriendsTab");

        var friends = LBFriendsPanel.SharedInstance!;
        Assert.Equal([("1", "Ann"), ("2", "Robin"), ("3", "Bea")], friends.Rows.Select(r => (r.rankText!.text, r.userName!.text)));
        // The ranks 7, 3, 9 are overwritten in the cache's list as well as in the row texts,
        // unlike on the world board, which keeps the server's ranks.
        Assert.Equal([1, 2, 3], Cache.FBLbList.Select(r => r.Rank));
        Assert.Equal([true, false, false], friends.Rows[0].topRankBadge.Select(b => b!.activeSelf));
        // The player is not logged in to Facebook here, so the sign-in card stays up beside the
        // rows; the message is only for a board without rows.
        Assert.True(friends.connectFbPanel!.activeSelf);
        Assert.False(friends.msgObj!.activeSelf);
    }

    /// <summary>
    /// The number counts from 1 and the icons from 0, so "clan_badge_3" shows index 2. A missing
    /// number, one out of range (0 or 999), a word or another prefix falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData("clan_badge_3", 2)]
    [InlineData("clan_badge_1", 0)]
    [InlineData("", 0)]
    [InlineData("clan_badge_", 0)]
    [InlineData("clan_badge_0", 0)]
    [InlineData("clan_badge_999", 0)]
    [InlineData("clan_badge_two", 0)]
    [InlineData("badge_4", 0)]
    public void AClanRowShowsTheBadgeItsNameNumbersAndTheFirstForAnyOtherName(string badge, int index)
    {
        page.Answer(new LeaderboardDataResponse { clanLB = [Clan(77, 1, "Cooks", badge)] });
        page.Tab("ClansTab");

        var row = ClanLBPanel.SharedInstance!.Rows.Single();
        Assert.Equal(ClanIconsSO.ClanIcons[index].Sprite, row.badgeImg!.sprite);
    }

    [Fact]
    public void SwitchingTheClansTabOnMarksThePlayersClanAgain()
    {
        page.Answer(new LeaderboardDataResponse { clanLB = [Clan(77, 1, "Cooks", "clan_badge_2"), Clan(78, 2, "<i>Bakers</i>", "clan_badge_5")] });
        page.Tab("ClansTab");
        var rows = ClanLBPanel.SharedInstance!.Rows;
        Assert.Equal(["Cooks", "&lt;i>Bakers&lt;/i>"], rows.Select(r => r.clanNameTxt!.text));
        Assert.All(rows, r => Assert.Equal(r.nonhighlighted, r.baseObj!.color));

        ClanManager.Instance.m_myClan = new ClanInfo("78", "Bakers");
        // The clan is set behind the panel's back, and the marks are renewed when the tab is
        // switched on. ClansTab is already on, so it has to be left first for the next switch to
        // be a change.
        page.Tab("PlayersTab");
        page.Tab("ClansTab");

        Assert.Equal([rows[0].nonhighlighted, rows[1].highlighted], rows.Select(r => r.baseObj!.color));
    }

    [Theory]
    [InlineData(false, "strNoInternet", false)]
    [InlineData(true, null, true)]
    public void AClanViewNeedsTheNetworkAndOpensTheClansDetails(bool online, string? toast, bool opened)
    {
        Utility.InternetOverride = online;
        page.Answer(new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann", "77", "Cooks")] });
        var row = LBWorldPanel.SharedInstance!.mVerticalDynamicScroll!.BoundRows.Single();
        // Cleared so that the sounds checked below begin with the tap on the row.
        page.Home.Sounds.Clear();

        row.button!.onClick.Invoke();
        var option = Ranks.viewClanBtnOption!;
        Assert.True(option.gameObject.activeSelf);
        // Runs the action behind the view button. Offline it ends in the toast, online in the
        // popup, and the button is hidden either way.
        option.BtnDelegate();
        page.Home.Host.Tick(2);

        Assert.Equal(toast, page.Home.ToastId);
        // The click sounds in both cases; the opening sound follows only when the popup appears.
        Assert.Equal(opened ? [UiSounds.Click, UiSounds.PopupOpen] : [UiSounds.Click], page.Home.Sounds.Take(2));
        Assert.False(option.gameObject.activeSelf);
        var popup = EngineObject.FindObjectOfType<ClanInfoPopup>();
        Assert.Equal(opened, popup != null);
        if (popup != null) Assert.Equal(("77", "Cooks"), (popup.ClanInfo.ClanId, popup.ClanInfo.ClanName));
    }

    [Fact]
    public void APlayerRowWithoutAClanOffersNoClanView()
    {
        page.Answer(new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann")] });
        page.Home.Sounds.Clear();

        // With an empty clan id the tap does nothing at all, not even the click sound.
        LBWorldPanel.SharedInstance!.mVerticalDynamicScroll!.BoundRows.Single().button!.onClick.Invoke();

        Assert.False(Ranks.viewClanBtnOption!.gameObject.activeSelf);
        Assert.Empty(page.Home.Sounds);
    }
}
