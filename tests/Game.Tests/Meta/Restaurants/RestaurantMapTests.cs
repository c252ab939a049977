/*
 * Opens the restaurant map from the home page and checks its panels, scrolling, unlock scene, back
 * key and tutorial. Golden candies set through Home decide which panels are finished, current or
 * locked, at three stages to a restaurant. Two theories test the arithmetic of MapScrollSnap
 * without a scene; the others compare the real scroll position with the same Offset function.
 * MapScreen.showTransitionToCurrent is static and marks an opening that plays the unlock, so the
 * tests follow when it is set and cleared.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Restaurants;

/// <summary>The restaurant map over the home scene with the shipped restaurant list.</summary>
public sealed class RestaurantMapTests : IDisposable
{
    HomeFixture? fx;

    /// <summary>
    /// Passing false for tutorialDone leaves the map visit open, so that the first visit can start
    /// its tutorial.
    /// </summary>
    HomeFixture Home(int goldenCandies, bool tutorialDone = true) => fx = new HomeFixture(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        record.UpdateFtueStageProgress(int.MaxValue);
        record.SaveGoldenCandies(goldenCandies, true);
        record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnFactoryUpgrade);
        if (tutorialDone) record.UnforcedFtueEventComplete(eUnforcedFtueEvent.OnMapVisit);
    });

    public void Dispose() => fx?.Dispose();

    static List<CandyWorldData> Worlds => LoadedGameConfigurations.Instance!.CandyWorldConfig!.CandyWorldList;

    static MapScreen Map => MapScreen.Instance!;

    static RectTransform Content => Map.scrollContentParent!;

    static List<string> PanelNames() => Content.Children.Select(panel => panel.name).ToList();

    static float PanelHeight => ((RectTransform)Content.GetChild(0)).rect.height;

    void OpenMap()
    {
        fx!.Press("MapButton");
        // The map needs a few frames to open before its panels are read.
        fx.Host.Tick(3);
        Assert.True(MapScreen.IsOpen());
    }

    /// <summary>
    /// The first restaurant, and an index below it, rests at 0. Later ones rest at minus (index -
    /// 0.5) panel heights: index 4 at height 680 gives -3.5 * 680 = -2380.
    /// </summary>
    [Theory]
    [InlineData(-1, 600, 0)]
    [InlineData(0, 600, 0)]
    [InlineData(1, 600, -300)]
    [InlineData(2, 600, -900)]
    [InlineData(4, 600, -2100)]
    [InlineData(4, 680, -2380)]
    public void EachRestaurantHasItsSnapOffset(int index, float panelHeight, float expected) =>
        Assert.Equal(expected, MapScrollSnap.Offset(index, panelHeight), 3);

    /// <summary>
    /// The first two offsets are 0 and -300, so the switch comes at -150: -140 still belongs to 0
    /// and -160 to 1. Positions beyond either end give the first or the last of the 15 restaurants.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-140, 0)]
    [InlineData(-160, 1)]
    [InlineData(-890, 2)]
    [InlineData(-100_000, 14)]
    [InlineData(5_000, 0)]
    public void ARestaurantIsNearestWhenItsOffsetIs(float y, int expected) =>
        Assert.Equal(expected, MapScrollSnap.Nearest(y, 600, 15));

    /// <summary>
    /// The golden count divided by 3 gives the current restaurant, and the remainder plus 1 its
    /// step: 8 gives restaurant 2, step 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(4, 1, 2)]
    [InlineData(8, 2, 3)]
    public void ThePanelsShowFinishedTheCurrentAtItsStageAndLockedRestaurantsThenTheComingSoonOne(int golden, int current, int step)
    {
        Home(golden);
        OpenMap();

        // FactoryMap4 is the finished look, one past the three stages, and one coming-soon panel
        // follows the whole list.
        var expected = Worlds.Select((_, i) => i < current ? "FactoryMap4" : i == current ? "FactoryMap" + step : "FactoryLocked").Append("FactoryMapComingSoon");
        Assert.Equal(expected, PanelNames());
        Assert.Equal(current, Map.CurrentWorldIndex);
        Assert.Equal($"{current + 1}. {Worlds[current].CandyWorldName}", Content.GetChild(current).gameObject.GetComponentInChildren<Text>()!.text);
        Assert.Equal(MapScrollSnap.Offset(current, PanelHeight), Content.anchoredPosition.Y, 1);
        Assert.True(PanelHeight > 0);
    }

    [Fact]
    public void ReopeningWithoutAChangeKeepsThePanelsAndANewStageRebuildsThem()
    {
        Home(1);
        OpenMap();
        // The panel object itself is kept, because comparing identity tells a rebuilt panel from a
        // reused one.
        var first = Content.GetChild(0);
        Map.OnClose();
        Assert.Contains(UiSounds.PopupClose, fx!.Sounds);

        OpenMap();
        Assert.Same(first, Content.GetChild(0));

        Map.OnClose();
        fx.Record.SaveGoldenCandies(2, true);
        // Makes the restaurant manager take up the new count; saving it alone is not the whole
        // step.
        CandyFactoryManager.Instance!.GetOrderDetails(null);
        fx.Settle(3);
        OpenMap();
        Assert.NotSame(first, Content.GetChild(0));
        Assert.Equal("FactoryMap3", Content.GetChild(0).name);
    }

    [Fact]
    public void ANewRestaurantOpensLockedUnlocksWithFireworksAndClosingKeepsItsFirstStage()
    {
        Home(2);
        fx!.Settle();
        // The third golden candy finishes the first restaurant and makes the second one current.
        fx.Record.SaveGoldenCandies(3, false);
        CandyFactoryManager.Instance!.GetOrderDetails(null);
        fx.Settle();
        fx.Press("NextButton");
        // The map opens once the stage-up popup has left; the extra 0.1 seconds steps past the
        // boundary.
        fx.Host.TickSeconds(FactoryLevelUp.ExitSeconds + 0.1f);

        Assert.True(MapScreen.showTransitionToCurrent);
        Assert.Equal(1, Map.CurrentWorldIndex);
        // The new restaurant is already current but still looks locked, because its unlock has yet
        // to play.
        Assert.Equal(["FactoryMap4", "FactoryLocked", "FactoryLocked"], PanelNames().Take(3));

        fx.Host.TickSeconds(MapScreen.TransitionDelay + FactoryMapPanelHandler.UnlockSeconds + 0.1f);
        var unlocked = Content.GetChild(1);
        Assert.Equal("FactoryMap1", unlocked.name);
        // One panel per restaurant plus the coming-soon one: the unlocked panel has replaced the
        // locked one and not joined it.
        Assert.Equal(Worlds.Count + 1, Content.childCount);
        Assert.True(unlocked.gameObject.GetComponentInChildren<FireworksSystem>()!.isActiveAndEnabled);
        // Comparing the filtered list checks that both sounds play once and in this order.
        Assert.Equal([UiSounds.PathUnlock, UiSounds.LockOpen], fx.Sounds.Where(s => s is UiSounds.PathUnlock or UiSounds.LockOpen));
        Assert.Equal(MapScrollSnap.Offset(1, PanelHeight), Content.anchoredPosition.Y, 1);

        fx.Press("CloseButton");
        Assert.False(MapScreen.showTransitionToCurrent);
        Assert.Equal((Worlds[1].CandyWorldId, 1), CandyFactoryManager.Instance!.Shown);

        // Opening again must show the restaurant unlocked without another transition.
        OpenMap();
        Assert.Equal(["FactoryMap4", "FactoryMap1", "FactoryLocked"], PanelNames().Take(3));
    }

    [Fact]
    public void ADragLetsGoOnARestaurantAndTheWheelTurnsOneOn()
    {
        Home(0);
        OpenMap();
        var snap = Map.scrollSnap!;

        // The finger moves up by 800, which scrolls to later restaurants. The exact one is left
        // open, but the content must come to rest on its offset.
        fx!.Host.Drag(new Vector2(540, 1300), new Vector2(540, 500), 8);
        fx.Settle(1);
        Assert.True(snap.Target > 0);
        Assert.Equal(MapScrollSnap.Offset(snap.Target, PanelHeight), Content.anchoredPosition.Y, 1);

        int before = snap.Target;
        // The pointer has to be over the map for the wheel to reach it.
        fx.Host.PointerMove(new Vector2(540, 960));
        Input.QueueScroll(-1);
        fx.Host.Tick();
        fx.Settle(1);
        Assert.Equal(before - 1, snap.Target);
        Assert.Equal(MapScrollSnap.Offset(before - 1, PanelHeight), Content.anchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheBackKeyClosesTheMapUnlessATutorialRuns(bool tutorialRunning, bool staysOpen)
    {
        Home(0);
        OpenMap();
        // The active state of the tutorial object stands for a running tutorial here.
        FtueManager.Instance!.gameObject.SetActive(tutorialRunning);

        fx!.Host.PressKey(KeyCode.Escape);
        fx.Host.Tick(2);

        Assert.Equal(staysOpen, MapScreen.IsOpen());
    }

    [Fact]
    public void TheFirstVisitStartsTheMapTutorialButNotDuringAnUnlock()
    {
        Home(0, tutorialDone: false);
        // Set by hand to imitate an opening that plays an unlock, during which the tutorial must
        // wait.
        MapScreen.showTransitionToCurrent = true;
        OpenMap();
        fx!.Settle(0.2f);
        Assert.False(FtueManager.AnyFtueRunning());
        // Cleared so that the second opening is an ordinary visit; being static, the flag would
        // otherwise stay on.
        MapScreen.showTransitionToCurrent = false;

        Map.OnClose();
        OpenMap();
        fx.Settle(0.5f);
        Assert.True(FtueManager.AnyFtueRunning());
    }
}
