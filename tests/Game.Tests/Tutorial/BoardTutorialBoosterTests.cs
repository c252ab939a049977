/*
 * Checks a board tutorial step that teaches one booster, on a three-row board with the level's HUD
 * built. xUnit creates a new instance for each test, so the constructor gives each one its own
 * host, tutorial and HUD, and Dispose ends the host. A test notes what it needs, plays the board
 * intro to reveal the step, then reads the outcome from the shared hud and tutorial.Manager.
 */
using static Bistro.Tests.Tutorial.BoardTutorial;

namespace Bistro.Tests.Tutorial;

public sealed class BoardTutorialBoosterTests : IDisposable
{
    const int LevelWithTools = 50;
    static readonly string[] Board = ["G R G G", "B Y B Y", "Y B P R"];

    readonly HeadlessHost host = new();
    readonly BoardTutorial tutorial;
    /// <summary>
    /// Assigned by the callback given to BoardTutorial, which has to run during construction
    /// because tests call Button before they tick the host.
    /// </summary>
    LevelHud hud = null!;

    public BoardTutorialBoosterTests()
    {
        Screen.SetSize(1080, 1920);
        tutorial = new BoardTutorial(host, Board, [Select("Shovel"), WaitForWin()], LevelWithTools, LevelWithTools, level =>
        {
            level.boostInitCount[(int)BoostType.Shovel] = 2;
            hud = LevelHud.Create(level);
        });
    }

    public void Dispose() => host.Dispose();

    BoostIcon Button(BoostType type) => hud.boosters.First(b => b.type == type);

    [Fact]
    public void TheTaughtButtonIsToppedUpLiftedAboveTheDimmingAndPointedAtWhileTheOthersRest()
    {
        var shovel = Button(BoostType.Shovel);
        // Parent and sibling index are read before the intro, since the lift moves the button
        // under liftedHolder; the press must bring both back.
        var bar = shovel.transform.parent!;
        int place = shovel.transform.GetSiblingIndex();
        tutorial.PlayBoardIntro(host);
        var manager = tutorial.Manager;

        Assert.Same(manager.liftedHolder, shovel.transform.parent);
        Assert.True(shovel.transform.IsChildOf(manager.transform));
        // An enabled layout group would close the gap left by the lifted button and shift the
        // others.
        Assert.False(bar.gameObject.GetComponent<HorizontalLayoutGroup>()!.enabled);
        Assert.True(shovel.interactable);
        Assert.All(hud.boosters.Where(b => b != shovel), b => Assert.False(b.interactable));
        Assert.Equal(0.6f, manager.uiDarkLayer!.color.a);
        Assert.True(manager.buttonPointer!.gameObject.activeSelf);
        Assert.Same(shovel.transform.Find(APFtueNarrationWithPowerupSelect.PointerAnchor), manager.buttonPointer.target);
        Assert.Equal((2, "2"), (shovel.BoostCount(), shovel.boostCount!.text));

        shovel.buttonObj!.onClick.Invoke();
        Assert.Same(shovel, tutorial.Level.ActivatedBoost);
        Assert.Same(bar, shovel.transform.parent);
        Assert.Equal(place, shovel.transform.GetSiblingIndex());
        Assert.True(bar.gameObject.GetComponent<HorizontalLayoutGroup>()!.enabled);
        Assert.Equal(0f, manager.uiDarkLayer.color.a);
        Assert.False(manager.buttonPointer.gameObject.activeSelf);
        Assert.Equal(eAPStepType.WaitForLevelComplete, manager.GetCurrStepData()!.StepType);
    }

    [Fact]
    public void AnotherBoostersPressIsRefusedAndTheStepGoesOn()
    {
        tutorial.PlayBoardIntro(host);
        var hand = Button(BoostType.Hand);
        // The step has locked this button, so it is unlocked by hand to make the press test the
        // refusal itself.
        hand.interactable = true;
        hand.buttonObj!.onClick.Invoke();
        Assert.Equal(BoostType.None, tutorial.Level.ActivatedBoost.type);
        Assert.Equal(eAPStepType.NarrationWithPowerupSelect, tutorial.Manager.GetCurrStepData()!.StepType);
        Assert.Same(tutorial.Manager.liftedHolder, Button(BoostType.Shovel).transform.parent);
    }

    [Fact]
    public void TheLiftedButtonKeepsItsPlaceOnTheScreen()
    {
        var shovel = (RectTransform)Button(BoostType.Shovel).transform;
        var before = shovel.position;
        tutorial.PlayBoardIntro(host);
        // Changing parents recalculates the local coordinates, so the position is compared within
        // half a unit.
        Assert.Equal(before.X, shovel.position.X, 0.5f);
        Assert.Equal(before.Y, shovel.position.Y, 0.5f);
    }
}
