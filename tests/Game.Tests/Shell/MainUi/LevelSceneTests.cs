/*
 * Checks that entering a level sizes the camera to fit and ties the first target to the icon shown
 * in the goal row, and that a restart builds a new row with the same count.
 */
namespace Bistro.Tests.Shell.MainUi;

public class LevelSceneTests
{
    static Text GoalCount(LevelHud hud) => hud.goals!.gameObject.GetComponentsInChildren<Text>(true).Single(t => t.name == "count");

    [Fact]
    public void TheLevelSceneFitsTheCameraAndShowsEachAttemptsGoalsWithTheirCounts()
    {
        using var fx = new HomeFixture(_ => LoadedGameConfigurations.Instance!.LoadConfigs());
        var level = fx.EnterLevel();
        var hud = fx.Find<LevelHud>();

        Assert.True(Camera.main!.orthographicSize >= CameraFit.LevelSizeAt16By9);
        Assert.Equal(("10", true), (GoalCount(hud).text, GoalCount(hud).gameObject.activeSelf));
        Assert.Same(hud.goals!.GetChild(0).Find("Icon"), level.LC.targets[0].transIcon);

        var firstRow = hud.goals;
        level.RestartLevel();
        fx.Host.TickUntil(() => level.gameStatus == GameState.Playing, 1200);

        // The row object must differ after the restart, so a target still tied to the old row's
        // icon fails the next check.
        Assert.NotSame(firstRow, hud.goals);
        Assert.Same(hud.goals!.GetChild(0).Find("Icon"), level.LC.targets[0].transIcon);
        Assert.Equal("10", GoalCount(hud).text);
    }
}
