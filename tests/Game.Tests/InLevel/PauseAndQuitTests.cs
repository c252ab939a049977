/*
 * Runs the pause menu, the help popup, the quit warning and the booster unlock tooltip in a
 * headless level scene and checks the level state and the popup left on top. xUnit builds a new
 * instance of the class for each test case, so each gets its own scene, disposed afterwards. A
 * test usually starts a level in a chosen state, opens a popup, calls the handler that a button
 * would call, lets the scene settle and then reads the outcome. Settings and the meta bridge are
 * static, so tests that depend on them set them before opening the popup that reads them.
 */
namespace Bistro.Tests.InLevel;

public sealed class PauseAndQuitTests : IDisposable
{
    readonly InLevelScene s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Pausing depends on the state found at opening: Playing turns into Pause, while a level in
    /// WaitForPopup keeps that state under the open menu.
    /// </summary>
    [Theory]
    [InlineData(GameState.Playing, GameState.Pause)]
    [InlineData(GameState.WaitForPopup, GameState.WaitForPopup)]
    public void ThePausePopupPausesOnlyAPlayingLevel(GameState before, GameState during)
    {
        var level = s.StartLevel(before);
        s.Open<PauseMenuPopup>(eGamePopups.PAUSE_MENU_POPUP);
        Assert.Equal(during, level.gameStatus);
    }

    [Fact]
    public void ResumingPlaysOnAndExitKeepsThePauseIntoTheQuitWarning()
    {
        var level = s.StartLevel();
        var pause = s.Open<PauseMenuPopup>(eGamePopups.PAUSE_MENU_POPUP);
        // A click on the dark layer counts as resuming: the menu closes, no popup is left on top
        // and the level plays on.
        pause.OnDarkLayerClicked();
        s.Settle();
        Assert.Equal((GameState.Playing, (eGamePopups?)null), (level.gameStatus, s.Top));

        // Exit replaces the menu with the quit warning without passing through Playing, so the
        // level stays paused under the warning until OnGoBack resumes it.
        s.Open<PauseMenuPopup>(eGamePopups.PAUSE_MENU_POPUP).OnExitClick();
        s.Settle();
        Assert.Equal((GameState.Pause, eGamePopups.LEVEL_QUIT_WARNING), (level.gameStatus, s.Top));
        s.scene.Popup<LevelQuitWarningPopup>().OnGoBack();
        s.Settle();
        Assert.Equal((GameState.Playing, (eGamePopups?)null), (level.gameStatus, s.Top));
    }

    [Fact]
    public void HelpOpensOverThePauseAndTheBackKeyStepsBackThenClosesItAlone()
    {
        var level = s.StartLevel();
        s.Open<PauseMenuPopup>(eGamePopups.PAUSE_MENU_POPUP).OnHelp();
        s.Settle();
        var help = s.scene.Popup<HelpPopup>();
        Assert.Equal(eGamePopups.HELP_POPUP, s.Top);
        // The detail view is put on screen by setting both panels by hand, so that the first
        // Escape has a detail to step back from.
        help.InfoDetails(LoadedGameConfigurations.Instance!.HelpConfig!.Topics[0].Subtopics[0]);
        help.detailPanel!.SetActive(true);
        help.topicsPanel!.SetActive(false);

        s.scene.host.PressKey(KeyCode.Escape);
        s.Settle();
        Assert.Equal((true, false, eGamePopups.HELP_POPUP), (help.topicsPanel.activeSelf, help.detailPanel.activeSelf, s.Top));

        // With the topics list showing again, a second Escape closes help alone; the pause menu
        // beneath stays open and the level stays paused.
        s.scene.host.PressKey(KeyCode.Escape);
        s.Settle();
        Assert.Equal((eGamePopups.PAUSE_MENU_POPUP, GameState.Pause), (s.Top, level.gameStatus));
    }

    [Fact]
    public void QuittingSkipsTheLevelAndGoesHome()
    {
        // The level starts already in Pause, the state in which the exit route of the pause menu
        // reaches this warning.
        var level = s.StartLevel(GameState.Pause);
        s.Open<LevelQuitWarningPopup>(eGamePopups.LEVEL_QUIT_WARNING).OnQuit();
        s.Settle();
        Assert.True(MetaIngameDataBridge.LoadingMetaFromGame);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void SwitchingMusicOffStoresZeroAndOnStoresTheMaximumVolume()
    {
        // The stored 0.7 shows that the volume isn't remembered: switching off writes 0, and
        // switching on writes 1 rather than 0.7.
        Prefs.SetFloat(MusicBase.MusicKey, 0.7f);
        var pause = s.Open<PauseMenuPopup>(eGamePopups.PAUSE_MENU_POPUP);
        // The first child of the button is its off mark, active only while the music is off, so
        // the order of the children matters here.
        var off = pause.musicBtn!.transform.GetChild(0).gameObject;
        Assert.False(off.activeSelf);
        pause.OnMusicClick();
        Assert.Equal((0f, true), (Prefs.GetFloat(MusicBase.MusicKey, -1), off.activeSelf));
        pause.OnMusicClick();
        Assert.Equal((1f, false), (Prefs.GetFloat(MusicBase.MusicKey, -1), off.activeSelf));
    }

    [Fact]
    public void AMissingSoundSettingShowsTheOffMarkAndSwitchingStoresFullVolume()
    {
        // With no stored value the sound counts as off, so the first click switches it on. Reading
        // with a default of -1 tells a missing key from a stored 0.
        Prefs.DeleteKey(SoundBase.SoundKey);
        var pause = s.Open<PauseMenuPopup>(eGamePopups.PAUSE_MENU_POPUP);
        Assert.True(pause.soundBtn!.transform.GetChild(0).gameObject.activeSelf);
        pause.OnSoundClick();
        Assert.Equal(1f, Prefs.GetFloat(SoundBase.SoundKey, -1));
    }

    [Theory]
    [InlineData(0, "strLevelWarningLife", false)]
    [InlineData(2, "strLevelWarningLifePowerRush", true)]
    public void TheQuitWarningNamesThePowerRushOnlyWithATierAtStake(int tier, string message, bool rushShown)
    {
        // One level past the unlock level puts the player where the power rush is available, so
        // only the tier decides between the two messages.
        s.User.CurrentMatchThreeLevel = LoadedGameConfigurations.Instance!.PowerRushConfig!.UnlockLevel + 1;
        MetaIngameDataBridge.PowerRushTierBeforeLevel = tier;
        s.StartLevel(GameState.Pause);
        var warning = s.Open<LevelQuitWarningPopup>(eGamePopups.LEVEL_QUIT_WARNING);
        Assert.Equal(LanguageManager.Instance.GetTextFromID(message), warning.messageText!.text);
        Assert.Equal(rushShown, warning.powerRushItem!.gameObject.activeSelf);
    }

    [Fact]
    public void ThePauseButtonOpensThePauseMenu()
    {
        s.StartLevel();
        new GameObject("Pause").AddComponent<MenuPauseNew>().OnPauseClick();
        s.Settle();
        Assert.Equal(eGamePopups.PAUSE_MENU_POPUP, s.Top);
    }

    [Fact]
    public void TheUnlockTooltipHidesAtTheNextTouchAndShowsAgainAfterwards()
    {
        var tooltip = UnlockLevelBoostPanel.Build(s.scene.canvas.transform);
        var button = new BoostIcon { type = BoostType.Shovel };
        var parent = UI.CreateObject("Bar", s.scene.canvas.transform).transform;
        tooltip.ShowUnlock(button, 14, parent);
        s.scene.host.Tick();
        Assert.True(tooltip.gameObject.activeSelf);
        Assert.Same(parent, tooltip.transform.parent);
        Assert.Equal(LanguageManager.Instance.GetFormattedText("strUnlockBoosterLevel", 14), tooltip.unlockText!.TextObj!.text);

        // The touch is handled on a tick, so one must pass before the tooltip is hidden and its
        // booster reference cleared.
        s.scene.host.Tap(new Vector2(100, 100));
        s.scene.host.Tick();
        Assert.False(tooltip.gameObject.activeSelf);
        Assert.Null(tooltip.boostToShowInfoAbout);

        tooltip.ShowUnlock(button, 14, parent);
        // Showing it again must also arm the tap check again, or the second tooltip would stay up
        // at the next touch.
        Assert.True(tooltip.gameObject.activeSelf && tooltip.checkForDisablingOnTap);
    }
}
