namespace Bistro.Tests.Shell.MainUi;

/// <summary>
/// A level with a board tutorial played again after a loss, from the retry form or from home: its narration shows in
/// full again, a tap on the locked Pause ends it and leaves nothing of it on the board, and the next tap on Pause opens
/// the menu.
/// </summary>
public sealed class ReplayTutorialTests
{
    const int BlocksLevel = 6;

    /// <summary>The narration's words as shown, with the pause button's state; waits for the narration to show.</summary>
    static (string words, bool pauseTakesTaps) Narration(HomeFixture fx)
    {
        fx.Host.TickUntil(() => APFtueManager.mInstance?.GetCurrFTUEStep() is APFtueNarrationBase { Revealed: true }, 1200);
        var panel = APFtueManager.mInstance!.narrationPanel!;
        var words = panel.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text).FirstOrDefault(t => t.Length > 0) ?? "";
        return (words, PauseButton().interactable);
    }

    static Button PauseButton() => EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "Pause");

    static void TapPause(HomeFixture fx)
    {
        fx.Host.Tap(RectTransformUtility.ScreenBounds((RectTransform)PauseButton().transform).center);
        fx.Settle(0.5f);
    }

    /// <summary>The outline pieces on the board: the tutorial's frame round its cells, or a hint's.</summary>
    static int OutlinePieces() => EngineObject.FindObjectsOfType<SpriteRenderer>().Count(r => r.name == "border" && r.gameObject.activeInHierarchy);

    /// <summary>Loses the level, gives up the continue offer and closes the retry form, then plays again from home's level button.</summary>
    static LevelManager LoseAndPlayFromHome(HomeFixture fx, LevelManager level)
    {
        LevelManager.Limit = 0;
        level.CheckWinLose();
        fx.WaitFor<PreFailedNew>();
        fx.Press("GiveUp");
        fx.WaitFor<LevelGoalsPopup>().ClosePopup(true);
        fx.Host.TickUntil(() => fx.IsLoaded("mainui") && !fx.IsLoaded("game"), 1200);
        fx.Settle(3);
        return fx.EnterLevel();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheReplayedLevelNarratesAgainAndAPauseTapEndsTheNarrationWithItsFrameThenTheNextOpensThePauseMenu(bool fromHome)
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(int.MaxValue);
            record.CurrentMatchThreeLevel = BlocksLevel;
        });
        var expected = LanguageManager.Instance.GetTextFromID("strAPFTUEBlocks");
        var first = fx.EnterLevel();
        Assert.Equal((expected, false), Narration(fx));
        fx.Host.Tap(new Vector2(540, 300));
        if (fromHome) LoseAndPlayFromHome(fx, first);
        else fx.LoseAndPlayAgain(first);

        Assert.Equal((expected, false), Narration(fx));
        Assert.True(OutlinePieces() > 0);
        TapPause(fx);
        Assert.Null(APFtueManager.mInstance?.GetCurrFTUEStep() as APFtueNarrationBase);
        Assert.Equal(0, OutlinePieces());
        Assert.Null(PopupManager.Instance?.TopPopup());
        Assert.True(PauseButton().interactable);

        TapPause(fx);
        Assert.Equal(eGamePopups.PAUSE_MENU_POPUP, PopupManager.Instance?.TopPopup()?.Popup);
    }
}
