namespace Bistro.Tests.Shell.MainUi;

/// <summary>A level with a board tutorial played again from the retry form: its narration shows in full again, and Pause works once it is read.</summary>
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

    [Fact]
    public void TheRetriedLevelNarratesAgainAndItsPauseOpensAtTheFirstTapAfterTheNarration()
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
        fx.LoseAndPlayAgain(first);

        Assert.Equal((expected, false), Narration(fx));
        fx.Host.Tap(new Vector2(540, 300));
        fx.Settle(0.5f);
        Assert.True(PauseButton().interactable);
        fx.Host.Tap(RectTransformUtility.ScreenBounds((RectTransform)PauseButton().transform).center);
        fx.Settle();
        Assert.Equal(eGamePopups.PAUSE_MENU_POPUP, PopupManager.Instance?.TopPopup()?.Popup);
    }
}
