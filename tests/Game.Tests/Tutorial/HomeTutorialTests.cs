/*
 * Runs home tutorial scripts on a headless host and checks how steps follow each other, what is
 * saved, and what the player sees. Each test builds a HomeTutorial from a short script, which has
 * its first step under way when the constructor returns, then ticks the host or taps the screen
 * and inspects the manager and the record. Scripts often close with a wait for a level win, which
 * does not finish here and so keeps the tutorial at a known step.
 */
using static Bistro.Tests.Tutorial.HomeTutorial;

namespace Bistro.Tests.Tutorial;

public class HomeTutorialTests
{
    /// <summary>
    /// Stages of three and four steps, so the running numbers are 1 to 3 and then 4 to 7.
    /// </summary>
    static FTUEScriptData ThreeThenFour() =>
        Script([Wait(), Wait(), Wait()], [Wait(), Wait(), Wait(), WaitForWin()]);

    /// <summary>
    /// The number is the count of steps in earlier stages, plus the step index, plus one: stage 1,
    /// step 3 gives 3 + 3 + 1 = 7. Step 9 lies past the end of its stage and is held at 7 instead
    /// of giving 13.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 2, 3)]
    [InlineData(1, 0, 4)]
    [InlineData(1, 3, 7)]
    [InlineData(1, 9, 7)]
    public void StepNumbersRunOnAcrossStages(int stage, int step, int number)
    {
        using var home = new HomeTutorial(ThreeThenFour(), skip: true);
        Assert.Equal(number, home.Manager.GetTotalStepNumber(stage, step));
    }

    [Fact]
    public void ForcedStagesRunInTurnAndEachFinishedStageIsSaved()
    {
        using var home = new HomeTutorial(ThreeThenFour());
        home.Host.TickSeconds(1f);

        // A step is reported when it finishes, so number 7, the wait for the win, is current but
        // missing from the list.
        Assert.Equal([1, 2, 3, 4, 5, 6], home.ReportedSteps);
        Assert.Equal((1, 3), (home.Manager.stageIdx, home.Manager.stepIdx));
        Assert.IsType<FtueLevelComplete>(home.Manager.CurrentStep);
        Assert.Equal(1, home.Record.FtueStagesCompleted);
        Assert.True(home.Record.IsFtueRunning());
        Assert.True(FtueManager.AnyFtueRunning());
        // While the forced tutorial runs, a request to save the record is put off.
        Assert.Equal(SaveOutcome.Deferred, home.Record.SaveData());
    }

    [Fact]
    public void APlayerWhoLeftInTheMiddleOfAStageRestartsItsFirstStep()
    {
        using var home = new HomeTutorial(Script([Wait(), Wait()], [Narration("strFTUEStars"), WaitForWin()]), stagesDone: 1);
        // Progress is kept per stage, not per step: one finished stage leads to stage index 1 at
        // step 0.
        Assert.Equal((1, 0), (home.Manager.stageIdx, home.Manager.stepIdx));
        Assert.IsType<FtueNarration>(home.Manager.CurrentStep);
    }

    [Fact]
    public void TheLastStageEndsTheForcedPart()
    {
        using var home = new HomeTutorial(Script([Wait()], [Wait(), Wait()]));
        home.Host.TickSeconds(1f);
        Assert.Equal([1, 2, 3], home.ReportedSteps);
        Assert.True(home.Record.ForcedFtueCompleted);
        Assert.False(home.Manager.gameObject.activeSelf);
        Assert.False(FtueManager.AnyFtueRunning());
    }

    /// <summary>
    /// The first case has both stages done, the second has none done but the skip switch on.
    /// Skipping must not count as finishing, so the stored stage count has to stay at 0.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    public void ADoneOrSkippedTutorialStaysIdleAndKeepsItsProgress(int stagesDone, bool skip)
    {
        using var home = new HomeTutorial(Script([Wait()], [Wait()]), stagesDone, skip);
        home.Host.TickSeconds(1f);
        Assert.Empty(home.ReportedSteps);
        Assert.Null(home.Manager.CurrentStep);
        Assert.Equal(stagesDone, home.Record.FtueStagesCompleted);
        Assert.False(FtueManager.AnyFtueRunning());
    }

    [Fact]
    public void ANarrationEndsOnAClickAndTheNameStepStoresTheRestaurantName()
    {
        // The text must be registered before the tutorial runs, as the last narration puts the
        // stored name in place of {0}.
        LanguageManager.Instance.SetLangData(new LanguagesData
        {
            languages = [new LangTextData { language = "English", keys = [new() { text_id = FtueNarration.NameNarrationId, text_val = "{0}... perfect!" }] }],
        });
        using var home = new HomeTutorial(Script([
            Narration("strFTUEAskName"), Step(eStepType.GetUserName), Narration(FtueNarration.NameNarrationId), WaitForWin()]));
        Assert.True(home.Manager.narrationPanel!.gameObject.activeSelf);
        home.TapScreen();
        Assert.IsType<FtueGetName>(home.Manager.CurrentStep);
        Assert.True(home.Manager.userNamePanel!.activeSelf);
        Assert.True(home.Manager.continueBtnDisabled!.activeSelf);

        // Setting the text is enough to swap the waiting button for the active one; no tick is
        // needed.
        home.Manager.userNameInputField!.text = "Chez Ada";
        Assert.True(home.Manager.continueBtn!.activeSelf);
        home.Manager.UserNameEntered();
        home.Host.Tick();

        Assert.Equal("Chez Ada", home.Record.FactoryName);
        Assert.False(home.Manager.userNamePanel.activeSelf);
        // Only labels active in the hierarchy count, so a hidden one with the right words cannot
        // make the test pass.
        var shown = home.Manager.narrationPanel.gameObject.GetComponentsInChildren<Text>().Where(t => t.gameObject.activeInHierarchy).Select(t => t.text);
        Assert.Contains("Chez Ada... perfect!", shown);
    }

    [Theory]
    [InlineData("", true, "strNameEmpty")]
    [InlineData("   ", true, "strNameEmpty")]
    [InlineData("   ", false, "strNameEmpty")]
    [InlineData(@"Chez \ud800", true, "strNameUnreadable")]
    [InlineData(@"\udc00Ada", false, "strNameUnreadable")]
    public void ContinueWithANameThatCannotBeKeptSaysWhyAndKeepsTheStep(string escaped, bool pressTheWaitingButton, string reason)
    {
        // Unescaped here: test case data would be stored with a lone surrogate replaced.
        var typed = System.Text.RegularExpressions.Regex.Unescape(escaped);
        using var home = new HomeTutorial(Script([Step(eStepType.GetUserName), WaitForWin()]));
        var before = home.Record.FactoryName;
        var manager = home.Manager;
        manager.userNameInputField!.text = typed;
        Assert.True(manager.continueBtnDisabled!.activeSelf);
        // Typing alone gives no reason; the refusal shows only after an attempt to continue.
        Assert.False(manager.userNameRefusal!.activeSelf);

        if (pressTheWaitingButton) manager.continueBtnDisabled.GetComponent<Button>()!.onClick.Invoke();
        else manager.UserNameEntered();
        home.Host.Tick();

        Assert.True(manager.userNameRefusal.activeInHierarchy);
        Assert.Equal(reason, manager.userNameRefusal.GetComponent<TextBrambleknot>()!.StringId);
        Assert.IsType<FtueGetName>(manager.CurrentStep);
        Assert.Equal(before, home.Record.FactoryName);

        // A usable name clears the refusal at once, without another tick.
        manager.userNameInputField.text = "Chez Ada";
        Assert.False(manager.userNameRefusal.activeSelf);
        Assert.True(manager.continueBtn!.activeSelf);
    }

    [Fact]
    public void AClickStepLiftsItsButtonAndEndsWhenItIsClicked()
    {
        int clicks = 0;
        Vector3 before = default;
        // The callback runs before the manager is created, so the position it records is the one
        // before the lift.
        using var home = new HomeTutorial(Script([Step(eStepType.ClickButton, "LevelButton"), WaitForWin()]), home: parent =>
        {
            var button = LevelButton(parent);
            button.onClick.AddListener(() => clicks++);
            // Brings the layout up to date first, as the position read next could otherwise be
            // stale.
            Canvas.ForceUpdateCanvases();
            before = button.transform.position;
        });
        var lifted = GameObject.Find("LevelButton")!;
        Assert.Same(home.Manager.objectLayer, lifted.transform.parent);
        Assert.True(Vector3.Distance(before, lifted.transform.position) < 0.5f, $"{before} -> {lifted.transform.position}");
        Assert.True(home.Manager.pointerObj!.gameObject.activeSelf);

        // LevelButton places the button at the screen's centre, so this tap has to reach it
        // through the tutorial's layers.
        home.TapScreen();

        Assert.Equal(1, clicks);
        Assert.IsType<FtueLevelComplete>(home.Manager.CurrentStep);
        Assert.NotSame(home.Manager.objectLayer, lifted.transform.parent);
        Assert.Equal(0f, home.Manager.darkLayer!.color.a);
    }

    [Fact]
    public void AClickStepOnAControlThatIsNotThereIsSkipped()
    {
        // No page is built, so OrderBox cannot be found; waiting for a click on it would hold the
        // tutorial forever.
        using var home = new HomeTutorial(Script([Step(eStepType.ClickButton, "OrderBox"), WaitForWin()]));
        home.Host.Tick();
        Assert.IsType<FtueLevelComplete>(home.Manager.CurrentStep);
    }

    /// <summary>
    /// The page holds only LevelButton. With OrderBox as the next target, the narration must look
    /// ahead and drop out together with the click step, so the wait for the win is current. With
    /// LevelButton the narration is shown as usual.
    /// </summary>
    [Theory]
    [InlineData("OrderBox", false)]
    [InlineData("LevelButton", true)]
    public void ANarrationLeadingToAClickOnAMissingControlIsSkippedWithIt(string control, bool narrates)
    {
        using var home = new HomeTutorial(Script([Narration("strFTUEOrderReady"), Step(eStepType.ClickButton, control), WaitForWin()]),
            home: parent => LevelButton(parent));
        home.Host.Tick();
        Assert.Equal(narrates, home.Manager.narrationPanel!.gameObject.activeSelf);
        Assert.Equal(narrates ? typeof(FtueNarration) : typeof(FtueLevelComplete), home.Manager.CurrentStep!.GetType());
    }

    [Theory]
    [InlineData(eStepType.ClickButton, "LevelButton")]
    [InlineData(eStepType.ClickFactory, "0")]
    public void APointerWaitsForThePopupOverItsControlToClose(eStepType kind, string data)
    {
        PopupManager popups = null!;
        using var home = new HomeTutorial(Script([Step(kind, data), WaitForWin()]), home: parent =>
        {
            // One button serves both cases, because each step kind finds its control by object
            // name.
            LevelButton(parent).name = kind == eStepType.ClickButton ? "LevelButton" : FtueOnFactoryClick.RestaurantObjectName;
            PopupTemplates.RegisterAll();
            popups = UI.Create<PopupManager>("Popups", parent);
            ((RectTransform)popups.transform).Stretch();
            popups.popupParentObj = popups.transform;
            // Opened before the manager exists, so the popup already covers the control when the
            // step begins.
            popups.OpenPopup(eGamePopups.CREDITS_POPUP);
        });
        home.Host.TickSeconds(1f);
        // A full second has passed, so the missing pointer and dimming are due to the popup and
        // not to a delay.
        Assert.False(home.Manager.pointerObj!.gameObject.activeSelf);
        Assert.Equal(0f, home.Manager.darkLayer!.color.a);

        popups.PopFromStack();
        home.Host.TickSeconds(1f);
        Assert.True(home.Manager.pointerObj.gameObject.activeSelf);
        Assert.True(home.Manager.darkLayer.color.a > 0);
    }

    [Fact]
    public void TheRestaurantStepLiftsTheRestaurantAboveTheDarkLayerUntilItIsTapped()
    {
        Transform page = null!;
        using var home = new HomeTutorial(Script([Step(eStepType.ClickFactory, "0"), WaitForWin()]), home: parent =>
        {
            var building = LevelButton(parent);
            building.name = FtueOnFactoryClick.RestaurantObjectName;
            page = building.transform.parent!;
        });
        home.Host.Tick();
        var restaurant = GameObject.Find(FtueOnFactoryClick.RestaurantObjectName)!;
        Assert.Same(home.Manager.objectLayer, restaurant.transform.parent);
        Assert.True(home.Manager.darkLayer!.color.a > 0);

        // Reports the restaurant click directly instead of tapping. The step must end within this
        // call, as no tick follows before the checks.
        FtueOnFactoryClick.OnFactoryClicked();

        Assert.Same(page, restaurant.transform.parent);
        Assert.IsType<FtueLevelComplete>(home.Manager.CurrentStep);
    }

    [Fact]
    public void ANarrationWaitsForTheRewardFlightsToLand()
    {
        bool flying = true;
        // The check is static and shared by later tests, so the finally block sets it back to
        // "nothing flying"; otherwise their narrations could be held up.
        FtueManager.RewardFlightsRunning = () => flying;
        try
        {
            using var home = new HomeTutorial(Script([Narration("strFTUEOrderReady"), WaitForWin()]));
            home.Host.TickSeconds(1f);
            Assert.False(home.Manager.narrationPanel!.gameObject.activeSelf);
            Assert.Equal(0f, home.Manager.darkLayer!.color.a);

            flying = false;
            // One tick is enough once the flights are over, as the narration was already waiting.
            home.Host.Tick();

            Assert.True(home.Manager.narrationPanel.gameObject.activeSelf);
        }
        finally
        {
            FtueManager.RewardFlightsRunning = () => false;
        }
    }

    /// <summary>A home page with the level button in the middle of the screen.</summary>
    static Button LevelButton(Transform parent)
    {
        var page = UI.CreateObject("HomePage", parent);
        ((RectTransform)page.transform).Stretch(0, 220, 0, 0);
        var button = DefaultControls.CreateButton(page.transform, "Play", "LevelButton");
        // The page's 220-unit inset moves its centre up by 110, and the offset of -110 undoes
        // that, so TapScreen hits the button.
        button.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(640, 200), new Vector2(0, -110));
        return button;
    }

    [Fact]
    public void AnUnforcedScriptPlaysOnceAfterTheForcedPart()
    {
        var script = Script([Wait()]);
        script.UnforcedScript.Add(new UnforcedScriptData
        {
            FtueEvent = eUnforcedFtueEvent.OnFactoryUpgrade,
            StageData = new FTUEStage { StepsData = [Narration("strFTUEFactoryUpgraded")] },
        });
        // One stage done out of one means the forced part is over; the unforced script is not
        // counted among the stages.
        using var home = new HomeTutorial(script, stagesDone: 1);
        FtueManager.TryInitUnforcedEvent(home.Data.Manager, eUnforcedFtueEvent.OnFactoryUpgrade, 0);
        home.Host.Tick();
        Assert.True(home.Manager.UnforceStepRunning);
        Assert.True(FtueManager.AnyFtueRunning());
        // A newly created service sees the running step too, so the answer does not depend on the
        // instance asked.
        Assert.True(new OfflineUserDataServices().IsUnforcedFtueStepRunning);

        home.TapScreen();
        Assert.False(home.Manager.UnforceStepRunning);
        Assert.False(new OfflineUserDataServices().IsUnforcedFtueStepRunning);
        Assert.True(home.Record.IsUnforcedFtueEventComplete(eUnforcedFtueEvent.OnFactoryUpgrade));
        // Finishing an unforced step marks its event complete in the record but sends no step
        // number.
        Assert.Empty(home.ReportedSteps);
    }
}
