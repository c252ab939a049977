/*
 * Drives the home scene through HomeFixture: the goals popup is opened, boosters are picked in it
 * and Play leads on to the level scene. Picked boosters travel in the static MetaIngameDataBridge,
 * which outlives both the scene change and the fixture, so the tests that pick one clear the list
 * at the end. After opening the popup, a test calls Settle before it looks up objects or presses
 * buttons.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.InLevel;

public class GoalsPopupSceneTests
{
    [Fact]
    public void PlayInTheGoalsPopupOfTheHomeSceneMovesIntoTheLevelSceneWithThePickedBooster()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.CurrentMatchThreeLevel = 12;
        });
        fx.Record.AddBooster(BoostType.Stripes, 1);
        PopupManager.Instance!.OpenPopup(eGamePopups.LEVEL_GOALS);
        fx.Settle();
        var popup = EngineObject.FindObjectOfType<LevelGoalsPopup>()!;
        popup.boosterObjList[BoostType.Stripes].countBadge!.onClick.Invoke();
        fx.Press("SoloPlay");
        // The scene change takes several ticks, so the test waits for the game scene, with 400 as
        // the upper bound, and then settles before it expects the main UI to be gone.
        fx.Host.TickUntil(() => fx.IsLoaded("game"), 400);
        fx.Settle();
        Assert.False(fx.IsLoaded("mainui"));
        Assert.Equal([BoostType.Stripes], MetaIngameDataBridge.PreGameBoosterList!);
        MetaIngameDataBridge.ClearPregameBoosterList();
    }

    [Fact]
    public void PlayFromTheHomeSceneMarksTheLevelAsLoadingAndTheMainUiTakesNoMoreInput()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.CurrentMatchThreeLevel = 12;
        });
        PopupManager.Instance!.OpenPopup(eGamePopups.LEVEL_GOALS);
        fx.Settle();
        Assert.False(fx.Home.GoingToLoadLevel);
        fx.Press("SoloPlay");
        // The flag is checked before the wait for the game scene, so it must be set by the press
        // and not by the finished load.
        Assert.True(fx.Home.GoingToLoadLevel);
        var group = fx.Main.GetComponent<CanvasGroup>()!;
        // Both switches must be off; either one left on fails the check.
        Assert.False(group.interactable || group.blocksRaycasts);
        // Lets the load begun by the press finish before the fixture is disposed.
        fx.Host.TickUntil(() => fx.IsLoaded("game"), 400);
    }

    /// <summary>
    /// The introduction needs both level 10 and an owned booster: level 11 with one, or level 10
    /// with none, opens the popup without it.
    /// </summary>
    [Theory]
    [InlineData(10, 1, true)]
    [InlineData(11, 1, false)]
    [InlineData(10, 0, false)]
    public void TheLevelButtonOnTheBoosterLevelStartsTheBoosterIntroductionForAPlayerWhoOwnsOne(int level, int owned, bool introduced)
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.CurrentMatchThreeLevel = level;
            record.UpdateFtueStageProgress(99);
        });
        // Empties the stock first, so that the number added next is what the player owns, whatever
        // the record started with.
        fx.Record.RemoveBooster(BoostType.Stripes_Explosive, int.MaxValue);
        fx.Record.AddBooster(BoostType.Stripes_Explosive, owned);
        fx.Press("LevelButton");
        fx.Settle();
        Assert.NotNull(EngineObject.FindObjectOfType<LevelGoalsPopup>());
        var tutorial = FtueManager.Instance!;
        Assert.Equal(introduced, tutorial.UnforceStepRunning && tutorial.CurrentUnforcedFtueEvent == eUnforcedFtueEvent.OnPreBoosterIntro);
    }

    [Fact]
    public void TappingABoostersPictureSelectsTheTileAndTappingAgainDropsIt()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.CurrentMatchThreeLevel = 12;
            LocalDataManager.Instance!.SkipFtue = true;
        });
        fx.Record.AddBooster(BoostType.Stripes, 1);
        PopupManager.Instance!.OpenPopup(eGamePopups.LEVEL_GOALS);
        fx.Settle();
        var tile = EngineObject.FindObjectOfType<LevelGoalsPopup>()!.boosterObjList[BoostType.Stripes];
        // The taps go to this screen point rather than to a click handler, so the picture must
        // really receive input at its centre. The point is taken once and serves both taps.
        var picture = RectTransformUtility.ScreenBounds(tile.icon!.rectTransform).center;
        var untinted = tile.back!.color;

        fx.Host.Tap(picture);
        Assert.True(tile.Selected && MetaIngameDataBridge.PreGameBoosterContains(BoostType.Stripes));
        Assert.NotEqual(untinted, tile.back.color);

        fx.Host.Tap(picture);
        Assert.False(tile.Selected || MetaIngameDataBridge.PreGameBoosterContains(BoostType.Stripes));
        Assert.Equal(untinted, tile.back.color);
        MetaIngameDataBridge.ClearPregameBoosterList();
    }
}
