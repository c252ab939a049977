/*
 * Follows a restaurant's progress on the home page: the stage derived from the golden candies, the
 * building and title shown, and the stage-up popup after a delivery. Most tests build the page
 * with Home, let it settle, call Deliver and then step the host's time through the popup.
 * CandyFactoryManager.Shown is the restaurant and step on display, which lags behind the record
 * until the construction or the map catches up. Stage indices in the record and the popup start at
 * 0, while shown steps start at 1.
 */
using Bistro.Tests.Data.Configs;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Restaurants;

/// <summary>The home building and the stage-up popup on the home scene with the shipped restaurant list.</summary>
public sealed class RestaurantProgressTests : IDisposable
{
    HomeFixture? fx;

    HomeFixture Home(int goldenCandies) => fx = new HomeFixture(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        record.UpdateFtueStageProgress(int.MaxValue);
        record.SaveGoldenCandies(goldenCandies, true);
    });

    public void Dispose() => fx?.Dispose();

    static List<CandyWorldData> Worlds => LoadedGameConfigurations.Instance!.CandyWorldConfig!.CandyWorldList;

    static CandyFactoryManager Restaurant => CandyFactoryManager.Instance!;

    /// <summary>
    /// Null while no stage-up popup is open, so it serves both as a check and as access to the
    /// popup.
    /// </summary>
    FactoryLevelUp? LevelUp => EngineObject.FindObjectOfType<FactoryLevelUp>();

    /// <summary>Another stage is complete, as a delivered order leaves it, and the delivery reports back.</summary>
    void Deliver()
    {
        fx!.Record.SaveGoldenCandies(fx.Record.GoldenCandiesCount + 1, false);
        // The saved count changes nothing on screen by itself; this call makes the manager compare
        // it and open the popup.
        Restaurant.GetOrderDetails(null);
        fx.Host.Tick(2);
    }

    /// <summary>
    /// Golden count, restaurant and stage, at three stages each: 7 is 2 * 3 + 1, so restaurant 2,
    /// stage 1. A restaurant of -1 stands for the last one, where a count far past the list stops
    /// at stage 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 0, 2)]
    [InlineData(3, 1, 0)]
    [InlineData(7, 2, 1)]
    [InlineData(10_000, -1, 2)]
    public void ArrivingHomeOnlyDerivesTheStageAndShowsItsBuilding(int golden, int restaurant, int stage)
    {
        Home(golden);
        fx!.Settle();

        var world = restaurant < 0 ? Worlds[^1] : Worlds[restaurant];
        // Progress found on arrival is not news, so no popup may open for it.
        Assert.Null(LevelUp);
        Assert.Same(world, fx.Record.CurrentWorldId);
        Assert.Equal(stage, fx.Record.CurrentFactoryIdx);
        Assert.Equal((world.CandyWorldId, stage + 1), Restaurant.Shown);
        // One child means that the building is not stacked on an earlier one.
        Assert.Equal(1, Restaurant.factoryTransform!.childCount);
    }

    static string CardTitle => GameObject.Find("StagePanel")!.transform.Find("Title")!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Counts 6 and 5 belong to the restaurants at index 2 and 1, since 6 / 3 = 2 and 5 / 3 = 1
    /// with 2 left over.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0, "New York Diner")]
    [InlineData(SystemLanguage.Spanish, 6, "Barrio Chino")]
    [InlineData(SystemLanguage.German, 5, "Restaurant Du Pari")]
    public void TheCardIsTitledWithTheRestaurantsNameInThePlayersLanguage(SystemLanguage language, int golden, string title)
    {
        // The table and language are set before Home, so the title is right from the first build
        // and not through a later change.
        LanguageManager.Instance.LoadBuiltInTable();
        LanguageManager.Instance.ChangeLanguage(language);
        Home(golden);
        fx!.Settle();

        Assert.Equal(title, CardTitle);
    }

    [Fact]
    public void TheCardTitleFollowsALanguageChangeAndTheFinishedRestaurantDuringItsBanner()
    {
        Home(2);
        fx!.Settle();
        LanguageManager.Instance.ChangeLanguage(SystemLanguage.German);
        Assert.Equal("New Yorker Diner", CardTitle);

        Deliver();
        fx.Settle();
        // The record is already at the second restaurant, but the title stays with the finished
        // one until Next is pressed.
        Assert.Equal("New Yorker Diner", CardTitle);
        fx.Press("NextButton");
        fx.Settle();
        Assert.Equal("Restaurant Du Pari", CardTitle);
    }

    [Fact]
    public void ARestaurantTheLanguageTableLacksKeepsItsListName()
    {
        Home(0);
        // Id 999 has no entry in the language table, so the name falls back to the one in the
        // restaurant data.
        Assert.Equal("Harbour Grill", RestaurantNames.Of(new CandyWorldData { CandyWorldId = 999, CandyWorldName = "Harbour Grill" }));
    }

    [Fact]
    public void AStageWithinARestaurantRebuildsDuringTheConstructionAndCloses()
    {
        Home(0);
        fx!.Settle();
        int first = Worlds[0].CandyWorldId;

        Deliver();

        var popup = Assert.IsType<FactoryLevelUp>(LevelUp);
        Assert.Equal((1, 0, first, first, false), (popup.currFactoryStage, popup.prevFactoryStage, popup.currWorldId, popup.prevWorldId, popup.hasWorldChanged));
        Assert.Contains(UiSounds.Construction, fx.Sounds);
        // The old building still stands while the construction begins.
        Assert.Equal((first, 1), Restaurant.Shown);

        // The building is swapped halfway through the construction; the extra 0.1 seconds steps
        // past that moment.
        fx.Host.TickSeconds(CandyFactoryManager.ConstructionSeconds / 2 + 0.1f);
        Assert.Equal((first, 2), Restaurant.Shown);
        fx.Settle();

        Assert.Null(LevelUp);
        Assert.False(MapScreen.IsOpen());
        Assert.Equal(1, Restaurant.factoryTransform!.childCount);
    }

    /// <summary>
    /// From 0 the popup closes by itself after a stage within the restaurant. From 2 it finishes
    /// the restaurant and waits for Next, which is why the press below is conditional.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheStageUpFadesTheHomeControlsOutAndBackInAsItGoes(int golden)
    {
        Home(golden);
        fx!.Settle();
        var controls = fx.Home.canvasGroup!;
        Assert.Equal(1, controls.alpha);

        Deliver();

        Assert.NotNull(LevelUp);
        Assert.Equal(0, controls.alpha);
        fx.Settle();
        if (LevelUp != null)
        {
            fx.Press("NextButton");
            fx.Settle();
        }
        // Gives the controls time to fade back in.
        fx.Host.TickSeconds(0.5f);

        Assert.Null(LevelUp);
        Assert.Equal(1, controls.alpha);
    }

    [Fact]
    public void TheThirdStageFinishesTheRestaurantAndNextUnlocksTheNextOnTheMap()
    {
        Home(2);
        fx!.Settle();
        int first = Worlds[0].CandyWorldId, second = Worlds[1].CandyWorldId;

        Deliver();
        fx.Settle();

        var popup = Assert.IsType<FactoryLevelUp>(LevelUp);
        // The new restaurant starts at stage 0, while the previous values name the finished one
        // and its last stage, 2.
        Assert.Equal((0, 2, second, first, true), (popup.currFactoryStage, popup.prevFactoryStage, popup.currWorldId, popup.prevWorldId, popup.hasWorldChanged));
        // The finished building stays on display behind the banner, although the record has moved
        // on.
        Assert.Equal((first, CandyFactoryManager.FinishedStep), Restaurant.Shown);
        Assert.True(popup.banner!.activeSelf);
        Assert.Contains(UiSounds.StarBoxRewardBg, fx.Sounds);

        fx.Press("NextButton");
        fx.Settle();

        Assert.True(MapScreen.IsOpen());
        Assert.True(MapScreen.showTransitionToCurrent);
        Assert.Null(LevelUp);
        Assert.Equal((second, 1), Restaurant.Shown);

        // Closing the map ends the transition early but must keep the new restaurant's first stage
        // on show.
        MapScreen.Instance!.OnClose();
        Assert.False(MapScreen.showTransitionToCurrent);
        Assert.Equal((second, 1), Restaurant.Shown);
    }

    [Fact]
    public void TheOrderBoxsDeliveryOpensTheStageUpWhoseConstructionShowsOverTheHiddenHomePage()
    {
        Home(0);
        fx!.Record.AddOrderReward();
        fx.Settle();

        fx.Home.OnOrderBoxClicked();
        fx.Settle(3);
        // The stage-up has to wait until the delivery popup is continued.
        Assert.Null(LevelUp);
        EngineObject.FindObjectOfType<OrderDeliveryPopup>()!.OnContinue();
        fx.Settle(4);

        Assert.Equal(1, Assert.IsType<FactoryLevelUp>(LevelUp).currFactoryStage);
        Assert.Equal(0, fx.Home.canvasGroup!.alpha);
        var building = ArtKit.RestaurantBuilding(Worlds[0].CandyWorldId, 2);
        // The page's alpha is 0, so the draw commands are searched for the step 2 building, nearly
        // opaque, to prove that the construction can still be seen.
        Assert.Contains(fx.Host.Renderer.Commands, draw => draw.Texture == building.texture && draw.Source == building.rect && draw.Color.a > 0.9f);
    }

    [Fact]
    public void ACountPastTheLastStageOpensNoPopup()
    {
        // This is the zero-based index of the last stage: 5 restaurants would give 14. The list
        // comes from BuiltInTexts because Worlds reads configs that Home has yet to load. One more
        // delivery then goes past the end.
        Home(3 * BuiltInTexts.Restaurants.CandyWorldList.Count - 1);
        fx!.Settle();

        Deliver();
        fx.Settle();

        Assert.Null(LevelUp);
        Assert.Equal((Worlds[^1].CandyWorldId, 3), Restaurant.Shown);
    }

    /// <summary>The home page with the tutorial on a step other than the restaurant's.</summary>
    FtueManager HomeDuringAnotherTutorialStep()
    {
        Home(0);
        fx!.Settle();
        var ftue = FtueManager.Instance!;
        ftue.gameObject.SetActive(true);
        // A selected step with its own button component stands for a tutorial that waits for a
        // different tap.
        ftue.selectedStep = new GameObject("FTUECurrentStep", ftue.transform);
        ftue.selectedStep.AddComponent<FtueOnButtonClick>();
        return ftue;
    }

    [Fact]
    public void ATapOnTheRestaurantDuringAnotherTutorialStepDoesNothingAndWithoutAStepOpensTheMap()
    {
        var ftue = HomeDuringAnotherTutorialStep();

        Restaurant.OnFactoryClick();
        fx!.Settle();
        Assert.False(MapScreen.IsOpen());

        // Only the step goes and the tutorial object stays active, so the second tap shows that it
        // is the step which blocks the restaurant.
        EngineObject.Destroy(ftue.selectedStep);
        ftue.selectedStep = null;
        Restaurant.OnFactoryClick();
        fx.Settle();
        Assert.True(MapScreen.IsOpen());
    }

    [Fact]
    public void TheMapButtonIgnoresOnlyALoadingLevelAndTheRestaurantTapGoesThroughIt()
    {
        var ftue = HomeDuringAnotherTutorialStep();

        // The map button opens the map even during the tutorial step that stops a tap on the
        // restaurant.
        fx!.Home.OnMapClicked();
        fx.Settle();
        Assert.True(MapScreen.IsOpen());

        MapScreen.Instance!.OnClose();
        fx.Settle();
        // With the step removed, the loading flag is the one thing left that can keep the map
        // closed for both taps.
        EngineObject.Destroy(ftue.selectedStep);
        ftue.selectedStep = null;
        fx.Home.goingToLoadLevel = true;
        Restaurant.OnFactoryClick();
        fx.Home.OnMapClicked();
        fx.Settle();
        Assert.False(MapScreen.IsOpen());
    }
}
