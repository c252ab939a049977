/*
 * Checks that the level's lock call reaches the very Button that carries MenuPauseNew in the built
 * HUD, by comparing references before reading its interactable flag both ways.
 */
namespace Bistro.Tests.InLevel.Hud;

public class PauseButtonTests
{
    [Fact]
    public void TheLevelLocksAndUnlocksTheHudsPauseButton()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20", "TARGETS ITEM1:3");
        var pause = HudFixture.Hud(level).GetComponentsInChildren<MenuPauseNew>(true).Single().GetComponent<Button>()!;

        level.SetPauseButtonInteractable(false);
        Assert.Same(pause, level.btnPause);
        Assert.False(pause.interactable);
        level.SetPauseButtonInteractable(true);
        Assert.True(pause.interactable);
    }
}
