/*
 * Plays a won level up to its bonus phase and checks that one tap jumps to the win without losing
 * the score for unused moves. The level is entered through the home screen fixture, then forced
 * into a winning state before CheckWinLose is called.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.InLevel;

public class BonusSkipSceneTests
{
    [Fact]
    public void ATapOnTheScreenDuringTheBonusPhaseSkipsToTheWinWithTheLeftoverMovesScored()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.CurrentMatchThreeLevel = 12;
            LocalDataManager.Instance!.SkipFtue = true;
        });
        var level = fx.EnterLevel();
        var targets = level.LC.targets;
        // With no target left, the score at three stars or more and 11 moves unused, CheckWinLose
        // takes the winning path with moves to turn into score.
        for (int i = 0; i < targets.Count; i++) targets[i] = targets[i] with { left = 0 };
        LevelManager.Score = Math.Max(LevelManager.Score, level.LC.star3);
        LevelManager.Limit = 11;
        level.CheckWinLose();

        // The tap only means a skip once this text is on screen, so the test waits for it, for at
        // most 1800 ticks.
        fx.Host.TickUntil(() => level.goPreWinAnimSkipText is { activeInHierarchy: true }, 60 * 30);
        int scoreBefore = LevelManager.Score;
        fx.Host.Tap(new Vector2(Screen.width / 2f, Screen.height / 2f));

        Assert.Equal(GameState.Win, level.gameStatus);
        Assert.False(level.goPreWinAnimSkipText!.activeSelf);
        Assert.True(LevelManager.Score >= scoreBefore + level.scoreForLeftoverLimit, $"{scoreBefore} -> {LevelManager.Score}");
    }
}
