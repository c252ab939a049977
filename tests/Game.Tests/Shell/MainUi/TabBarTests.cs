/*
 * Checks the five-page home pager from its tab bar: which page is selected, how the tabs are laid
 * out, what counts as a shop visit and when redirect callbacks run. Page changes are scrolled over
 * several frames, so tests let the fixture settle before reading the result. A page has both an
 * index, used by tabs and scrolling, and a screen identity, used by redirects and lookups;
 * PageOrder ties the two together. AssertTabsLaidOut holds the layout rule shared by the selection
 * tests.
 */
namespace Bistro.Tests.Shell.MainUi;

public class TabBarTests
{
    /// <summary>
    /// The position in this array is the page index, so entry 3 says that the fourth tab must lead
    /// to CLAN.
    /// </summary>
    static readonly eGameScreens[] PageOrder = [eGameScreens.SHOP, eGameScreens.INVENTORY, eGameScreens.HOME, eGameScreens.CLAN, eGameScreens.LEADERBOARD];

    [Fact]
    public void TheHomePageIsSelectedFirstWithTheWideTabAndTheRestSharingTheBar()
    {
        using var fx = new HomeFixture();

        Assert.Equal(MainUIScene.HomePageIndex, fx.Main.SelectedScreen);
        Assert.Same(fx.Home, fx.Main.CurrentScreen);
        // The widths fill the 1080 bar exactly: 324 + 4 * 189 = 1080.
        Assert.Equal((324f, 189f), (fx.Main.SelectedButtonWidth, fx.Main.UnselectedButtonWidth));
        AssertTabsLaidOut(fx.Main, MainUIScene.HomePageIndex);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 4)]
    [InlineData(0, 4)]
    [InlineData(4, 1)]
    [InlineData(1, 3)]
    [InlineData(3, 2)]
    public void ATabPressFromAnyPageSelectsItsPageAndLaysTheBarOutAgain(int from, int to)
    {
        using var fx = new HomeFixture();
        fx.GoTo(from);

        fx.GoTo(to);

        Assert.Equal(to, fx.Main.SelectedScreen);
        Assert.Equal(PageOrder[to], fx.Main.CurrentScreen!.GameScreen);
        Assert.Equal(to, fx.Main.scrollSnap.currentPage);
        AssertTabsLaidOut(fx.Main, to);
    }

    [Fact]
    public void PressingTheSelectedTabOnlyClicks()
    {
        using var fx = new HomeFixture();
        var before = HomeFixture.Events.Count;

        fx.Main.GotoScreenIdx(MainUIScene.HomePageIndex);
        fx.Settle();

        // The click is the sole sound, and the unchanged event count below shows that pressing the
        // current tab logs nothing.
        Assert.Equal(["click"], fx.Sounds);
        Assert.Equal(MainUIScene.HomePageIndex, fx.Main.SelectedScreen);
        Assert.Equal(before, HomeFixture.Events.Count);
    }

    [Fact]
    public void OnlyTheShopTabAndTheCoinsButtonCountShopVisits()
    {
        using var fx = new HomeFixture();
        fx.GoTo(0);
        fx.GoTo(2);
        // A redirect reaches the shop without a press on its tab, so it must not count as a visit.
        fx.Main.RiderctToScreen(eGameScreens.SHOP, null);
        fx.Settle();
        fx.GoTo(2);
        // Two steps back from page 2 scroll to the shop at 0, a third way in that must not count
        // either.
        fx.Main.scrollSnap.PreviousPage();
        fx.Main.scrollSnap.PreviousPage();
        fx.Settle();
        fx.GoTo(2);
        fx.Main.OnAddCoinsBtn();
        fx.Settle();

        var visits = HomeFixture.Events.Where(e => e.Name == "event_shop_visit").Select(e => e.Text("reason"));
        // The shop was reached four times, but just the first tab press and the coins button leave
        // an event, in that order.
        Assert.Equal(["HOME_SHOP_ACCESS", "HUD_ADD_COINS"], visits);
        Assert.Equal(0, fx.Main.SelectedScreen);
    }

    [Theory]
    [InlineData(eGameScreens.SHOP, 0)]
    [InlineData(eGameScreens.CLAN, 3)]
    [InlineData(eGameScreens.LEADERBOARD, 4)]
    public void ARedirectScrollsToThePageOfTheIdentityAndRunsItsCallbackOnceTheChangeHasEnded(eGameScreens screen, int index)
    {
        using var fx = new HomeFixture();
        var runs = 0;

        fx.Main.RiderctToScreen(screen, () => runs++);
        // The callback waits for the scroll to end, so it has not run straight after the call.
        Assert.Equal(0, runs);
        fx.Settle();

        Assert.Equal((1, index), (runs, fx.Main.SelectedScreen));
        Assert.Empty(fx.Sounds);
        Assert.Same(fx.Main.CurrentScreen, fx.Main.GetScreenReference<BaseScreen>(screen));
        // A further page change must not run the callback again, which shows it was dropped after
        // its first run.
        fx.GoTo(MainUIScene.HomePageIndex);
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// HOME is already selected and NONE has no page, so neither starts a scroll; the callback
    /// stays pending until the move to page 3.
    /// </summary>
    [Theory]
    [InlineData(eGameScreens.HOME)]
    [InlineData(eGameScreens.NONE)]
    public void ARedirectThatScrollsNowhereKeepsItsCallbackForTheNextPageChange(eGameScreens screen)
    {
        using var fx = new HomeFixture();
        var runs = 0;

        fx.Main.RiderctToScreen(screen, () => runs++);
        fx.Settle();
        Assert.Equal(0, runs);

        fx.GoTo(3);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void PageReferencesAreFoundByIdentityAndMustBeOfTheAskedClass()
    {
        using var fx = new HomeFixture();

        Assert.Same(fx.Home, fx.Main.GetScreenReference<HomeScreen>(eGameScreens.HOME));
        Assert.Null(fx.Main.GetScreenReference<HomeScreen>(eGameScreens.NONE));
        // An identity without a page gives null, but a page of another class throws, so callers
        // must ask for the right type.
        Assert.Throws<InvalidCastException>(() => fx.Main.GetScreenReference<HomeScreen>(eGameScreens.SHOP));
    }

    [Fact]
    public void TheCameraFollowsThePageScrollAndTheHandleKeepsTheSelectedTabsShare()
    {
        using var fx = new HomeFixture();
        fx.GoTo(0);

        var content = fx.Main.scrollSnap.GetComponent<ScrollRect>()!.content!;
        var camera = fx.Main.mainCamera!;
        var atShop = camera.transform.position.X;
        // One page of 1080 units matches 9 world units, and the sign flips because the content
        // moves left as the camera moves right.
        Assert.Equal(-(content.localPosition.X * 9 / 1080f), atShop, 0.01f);
        var handle = fx.Main.ScrollBar!;
        // The handle's anchors span the wide tab's share of the bar, 324 / 1080 = 0.3, starting at
        // 0 for the first page.
        Assert.Equal(fx.Main.SelectedButtonWidth / 1080f, handle.anchorMax.X - handle.anchorMin.X, 0.001f);
        Assert.Equal(0, handle.anchorMin.X, 0.001f);

        fx.GoTo(4);
        Assert.Equal(1, handle.anchorMax.X, 0.001f);
        // From page 0 to page 4 the camera travels four pages of 9 units, 36 in all.
        Assert.Equal(4 * 9f, camera.transform.position.X - atShop, 0.05f);
    }

    [Fact]
    public void MovingTheSelectedPageMakesItTheFirstSibling()
    {
        using var fx = new HomeFixture();

        fx.Main.MoveHomeScreen();

        Assert.Equal(0, fx.Home.transform.GetSiblingIndex());
    }

    /// <summary>Each tab at the running total of the widths before it; the selected one wide, raised, grown and named.</summary>
    static void AssertTabsLaidOut(MainUI main, int selected)
    {
        // With tab 2 selected the expected positions are 0, 189, 378, 702 and 891.
        float x = 0;
        for (int i = 0; i < main.screenButtons.Length; i++)
        {
            var tab = main.screenButtons[i];
            var icon = tab.GetChild(0);
            var width = i == selected ? main.SelectedButtonWidth : main.UnselectedButtonWidth;
            Assert.Equal(x, tab.anchoredPosition.X, 0.01f);
            Assert.Equal(width, tab.sizeDelta.X, 0.01f);
            Assert.Equal(i == selected ? main.scaleFactorForIcon.X : 1f, icon.localScale.X, 0.01f);
            // An unselected icon rests at y 10, so taking 10 off leaves just the raise of the
            // selected one.
            Assert.Equal(i == selected ? main.selectedIconIncrementY : 0f, ((RectTransform)icon).anchoredPosition.Y - 10, 0.01f);
            Assert.Equal(i == selected, icon.GetChild(0).gameObject.activeSelf);
            x += width;
        }
    }
}
