/*
 * Tests the three power rush popups: the explanation, the tier event with its slider, and the
 * warning shown when leaving a level puts a tier at risk. They are opened by id through the popup
 * manager of a headless scene, and buttons are found by object name and pressed. The saved tier
 * drives the event popup, while the warning reads the tier held before the level, so each test
 * sets the one it needs before opening. Time scale and the home-loading flag are static and are
 * restored after each test.
 */
namespace Bistro.Tests.InLevel.PowerRush;

public sealed class PowerRushPopupsTests : IDisposable
{
    readonly InLevelScene s = new();

    /// <summary>
    /// Runs before each test case, so every popup here opens for a player at level 20.
    /// </summary>
    public PowerRushPopupsTests() => s.User.CurrentMatchThreeLevel = 20;

    public void Dispose()
    {
        // Both values outlive the scene: the pause test leaves time at 0 and the quit test leaves
        // the flag true, which would carry over into later tests.
        Time.timeScale = 1;
        MetaIngameDataBridge.LoadingMetaFromGame = false;
        s.Dispose();
    }

    [Theory]
    [InlineData(eGamePopups.POWER_RUSH_INFO, typeof(PowerRushInfoPopup))]
    [InlineData(eGamePopups.POWER_RUSH_EVENT, typeof(PowerRushPopup))]
    [InlineData(eGamePopups.POWERRUSH_WARNING, typeof(PowerRushWarning))]
    public void EachIdOpensItsPopup(eGamePopups id, Type type)
    {
        s.StartLevel();
        var popup = s.Open<BasePopup>(id);
        Assert.Equal(id, s.Top);
        Assert.IsType(type, popup);
    }

    [Fact]
    public void ThePanelsInfoButtonOpensTheExplanationOverAnOpenPopupAndItsButtonClosesItWithTheCloseSound()
    {
        // Another popup is opened first to show that the explanation goes on top of it and gives
        // the top back when closed.
        s.Open<LevelQuitWarningPopup>(eGamePopups.LEVEL_QUIT_WARNING);
        var panel = PowerRushPanelView.Build(s.scene.canvas.transform, 3);
        s.Press(panel.infoBttn!);
        Assert.Equal(eGamePopups.POWER_RUSH_INFO, s.Top);
        var info = s.scene.Popup<PowerRushInfoPopup>();
        // Earlier sounds are dropped so that the list holds only what the closing press plays.
        s.sounds.Clear();
        s.Press(info.GetComponentsInChildren<Button>().First(b => b.name == "Play"));
        Assert.Equal(eGamePopups.LEVEL_QUIT_WARNING, s.Top);
        Assert.Equal([UiSounds.PopupClose], s.sounds);
    }

    [Fact]
    public void TheExplanationShowsEveryConfiguredTierWithItsPowerups()
    {
        var info = s.Open<PowerRushInfoPopup>(eGamePopups.POWER_RUSH_INFO);
        var tiers = LoadedGameConfigurations.Instance!.PowerRushConfig!.TierRewards;
        // Cards are matched to the configured tiers by index, so they must be built in the order
        // of TierRewards.
        var cards = info.transform.Find("Frame/Tiers")!;
        Assert.Equal(tiers.Count, cards.childCount);
        for (int i = 0; i < tiers.Count; i++)
            Assert.Equal(tiers[i].BoosetersList.Count, cards.GetChild(i).Find("Powerups")!.childCount);
    }

    /// <summary>
    /// Ticks only until the popup has a tier, instead of letting the scene settle, so that a test
    /// can see the slider before the tier change moves it.
    /// </summary>
    PowerRushPopup OpenTierPopup(int savedTier, bool showChange)
    {
        s.User.ChangeTier(savedTier, -1);
        s.scene.manager.OpenPopup(eGamePopups.POWER_RUSH_EVENT, [showChange, "test"]);
        s.scene.host.TickUntil(() => EngineObject.FindObjectOfType<PowerRushPopup>() is { currentTier: >= 0 }, 60);
        return s.scene.Popup<PowerRushPopup>();
    }

    /// <summary>
    /// A tier counts as selected only if both its background and its rays are active; the result
    /// lists every such tier, so two lit at once would fail the comparison.
    /// </summary>
    static int[] Selected(PowerRushPopup popup) =>
        new[] { (1, popup.tier1selectedBg, popup.tier1godrays), (2, popup.tier2selectedBg, popup.tier2godrays), (3, popup.tier3selectedBg, popup.tier3godrays) }
            .Where(t => t.Item2!.activeSelf && t.Item3!.activeSelf).Select(t => t.Item1).ToArray();

    /// <summary>
    /// With showChange the popup starts one tier lower and moves up: saved tier 2 stands at stop 1
    /// first and at stop 2 two seconds later. Without it, the slider is at the saved tier from the
    /// start.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2, new[] { 2 }, 2, new[] { 2 })]
    [InlineData(2, true, 1, new[] { 1 }, 2, new[] { 2 })]
    [InlineData(1, true, 0, new int[0], 1, new[] { 1 })]
    [InlineData(3, true, 2, new[] { 2 }, 3, new[] { 3 })]
    [InlineData(0, false, 0, new int[0], 0, new int[0])]
    public void TheSliderStandsAtTheTierAndATierChangeMovesItOnAfterOpening(int savedTier, bool showChange, int stopBefore, int[] selectedBefore, int stopAfter, int[] selectedAfter)
    {
        var popup = OpenTierPopup(savedTier, showChange);
        Assert.Equal(Stop(popup, stopBefore), popup.slider!.value, 0.001f);
        Assert.Equal(selectedBefore, Selected(popup));
        s.scene.host.TickSeconds(2);
        Assert.Equal(Stop(popup, stopAfter), popup.slider.value, 0.001f);
        Assert.Equal(selectedAfter, Selected(popup));
        Assert.False(popup.showTierChange);
    }

    /// <summary>
    /// Tier 0 is the empty slider; the array starts at tier 1, so tier 3 reads index 2.
    /// </summary>
    static float Stop(PowerRushPopup popup, int tier) => tier == 0 ? 0 : popup.sliderTierValue[tier - 1];

    [Fact]
    public void WhileTheTierChangeShowsThePopupCannotBeClosed()
    {
        var popup = OpenTierPopup(2, true);
        // Both ways out are tried during the animation and must be ignored; once it has ended, the
        // same ClosePopup call works.
        popup.ClosePopup(true);
        popup.OnDarkLayerClicked();
        s.scene.host.Tick();
        Assert.Equal(eGamePopups.POWER_RUSH_EVENT, s.Top);
        s.scene.host.TickSeconds(2);
        popup.ClosePopup(true);
        s.Settle();
        Assert.Null(s.Top);
    }

    [Theory]
    [InlineData(1, "bronze")]
    [InlineData(2, "silver")]
    [InlineData(3, "gold")]
    public void TheWarningShowsTheTierAtStakeShaking(int tier, string skin)
    {
        // The tier must be in place before the warning opens, as its icon, skin and text are taken
        // from it.
        MetaIngameDataBridge.PowerRushTierBeforeLevel = tier;
        s.StartLevel();
        var warning = s.Open<PowerRushWarning>(eGamePopups.POWERRUSH_WARNING);
        Assert.Equal((skin, eClocheState.LOSS_WARNING), (warning.tierIcon!.skin, warning.tierIcon.state));
        Assert.Equal(LanguageManager.Instance.GetFormattedText("strPowerRushTier", tier), warning.tierText!.text);
    }

    [Fact]
    public void TheWarningPausesTheLevelWhileOpenAndKeepPlayingResumesIt()
    {
        var level = s.StartLevel();
        var warning = s.Open<PowerRushWarning>(eGamePopups.POWERRUSH_WARNING);
        Assert.Equal(GameState.Pause, level.gameStatus);
        s.Press(warning.GetComponentsInChildren<Button>().First(b => b.name == "KeepPlaying"));
        Assert.Equal(GameState.Playing, level.gameStatus);
        Assert.Null(s.Top);
    }

    [Fact]
    public void QuittingFromTheWarningLeavesTheLevelForHome()
    {
        var level = s.StartLevel();
        // Cleared first so that a true value afterwards can only come from the Quit press.
        MetaIngameDataBridge.LoadingMetaFromGame = false;
        var warning = s.Open<PowerRushWarning>(eGamePopups.POWERRUSH_WARNING);
        s.Press(warning.GetComponentsInChildren<Button>().First(b => b.name == "Quit"));
        // Quit also ends the pause set by the warning, so the level is back in Playing while home
        // is being loaded.
        Assert.Equal(GameState.Playing, level.gameStatus);
        Assert.True(MetaIngameDataBridge.LoadingMetaFromGame);
        Assert.Null(s.Top);
    }

    [Fact]
    public void PauseGameStopsTime()
    {
        s.StartLevel();
        s.Open<PowerRushWarning>(eGamePopups.POWERRUSH_WARNING).PauseGame();
        Assert.Equal(0, Time.timeScale);
    }
}
