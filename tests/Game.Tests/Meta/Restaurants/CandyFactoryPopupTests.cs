/*
 * Taps the stage panel on the home page and checks the restaurant card that opens, then the ways
 * to leave it. Home must run first in each test, because it builds the fixture that TapStagePanel,
 * Card and Dispose work on. Golden candies choose the restaurant and stage, and supplies fill the
 * bar.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Restaurants;

/// <summary>The restaurant's card, opened by a tap on the home page's stage panel, with the shipped restaurant list.</summary>
public sealed class CandyFactoryPopupTests : IDisposable
{
    HomeFixture? fx;

    HomeFixture Home(int goldenCandies, int supplies) => fx = new HomeFixture(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        record.UpdateFtueStageProgress(int.MaxValue);
        // Both unforced tutorials are marked as done so that neither starts over the card or the
        // map.
        record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnFactoryUpgrade);
        record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnMapVisit);
        record.SaveGoldenCandies(goldenCandies, true);
        record.AddSupplies(supplies);
    });

    public void Dispose() => fx?.Dispose();

    static CandyFactoryPopup? Card => EngineObject.FindObjectOfType<CandyFactoryPopup>();

    CandyFactoryPopup TapStagePanel()
    {
        var panel = fx!.Home.XpMainPanel!;
        // A real tap at the panel's centre also proves that nothing covers it.
        fx.Host.Tap(RectTransformUtility.ScreenBounds(panel).center);
        fx.Settle();
        return Assert.IsType<CandyFactoryPopup>(Card);
    }

    /// <summary>
    /// A restaurant has three stages, so 4 golden candies mean the second restaurant's second
    /// stage. Supplies are a running total: 12 less the 10 of the first stage leaves 2 of 15.
    /// Likewise 50 less 10 and 15 leaves 25, shown as 20/20.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "New York Diner", "Stage 1 of 3", "4/10", CandyFactoryPopup.SuppliesHintId)]
    [InlineData(1, 12, "New York Diner", "Stage 2 of 3", "2/15", CandyFactoryPopup.SuppliesHintId)]
    [InlineData(4, 70, "Restaurant Du Pari", "Stage 2 of 3", "9/21", CandyFactoryPopup.SuppliesHintId)]
    // The stage's last supplies make its order, which waits for delivery: the bar stays full.
    [InlineData(2, 50, "New York Diner", "Stage 3 of 3", "20/20", CandyFactoryPopup.OrderReadyId)]
    public void TheStagePanelOpensTheCardOfTheCurrentRestaurantAndStage(int goldenCandies, int supplies, string name, string stage, string gathered, string hint)
    {
        Home(goldenCandies, supplies);

        var card = TapStagePanel();

        Assert.Equal(eGamePopups.CANDY_FACTORY_POPUP, PopupManager.Instance!.TopPopup()?.Popup);
        Assert.Contains(UiSounds.PopupOpen, fx!.Sounds);
        Assert.Equal(name, card.titleText!.TextObj!.text);
        Assert.Equal(stage, card.stageText!.TextObj!.text);
        Assert.Equal(gathered, card.suppliesText!.text);
        Assert.Equal(hint, card.hintText!.StringId);
        var (world, step) = CandyFactoryManager.Instance!.Shown;
        Assert.Same(ArtKit.RestaurantBuilding(world, step), card.building!.sprite);
    }

    [Fact]
    public void MapClosesTheCardAndOpensTheRestaurantMap()
    {
        Home(0, 0);
        var card = TapStagePanel();

        card.OnMapButton();
        // The second press must do nothing while the card is closing, hence the single close sound
        // below.
        card.OnMapButton();
        fx!.Settle();

        Assert.Null(Card);
        Assert.True(MapScreen.IsOpen());
        Assert.Single(fx.Sounds, UiSounds.PopupClose);
    }

    [Theory]
    [InlineData("OkayButton")]
    [InlineData("CloseButton")]
    public void OkayAndTheCrossCloseTheCard(string button)
    {
        Home(0, 0);
        TapStagePanel();

        fx!.Press(button);
        fx.Settle();

        Assert.Null(Card);
        Assert.False(MapScreen.IsOpen());
    }
}
