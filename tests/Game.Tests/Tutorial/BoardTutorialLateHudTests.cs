/*
 * Checks the order in which the step exists before the HUD does: the HUD is created after the
 * tutorial, so PlayBoardIntro has to lock the other boosters when it reveals the step.
 */
using static Bistro.Tests.Tutorial.BoardTutorial;

namespace Bistro.Tests.Tutorial;

public class BoardTutorialLateHudTests
{
    [Fact]
    public void AHudBuiltAfterTheStepBeganHasItsOtherButtonsLockedAtTheReveal()
    {
        using var host = new HeadlessHost();
        Screen.SetSize(1080, 1920);
        var tutorial = new BoardTutorial(host, ["G R G G", "B Y B Y", "Y B P R"], [Select("Shovel"), WaitForWin()], 50, 50);
        var hud = LevelHud.Create(tutorial.Level);
        tutorial.PlayBoardIntro(host);
        Assert.All(hud.boosters.Where(b => b.type != BoostType.Shovel), b => Assert.False(b.interactable));
        Assert.True(hud.boosters.First(b => b.type == BoostType.Shovel).interactable);
    }
}
