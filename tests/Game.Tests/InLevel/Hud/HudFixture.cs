/*
 * Builds a level from board text and lays a HUD over it for the tests, which need a HeadlessHost
 * running first.
 */
using Bistro.Tests.Board;

namespace Bistro.Tests.InLevel.Hud;

/// <summary>A running level on a small plain board, with the HUD built over it.</summary>
static class HudFixture
{
    public static LevelManager Level(params string[] headerLines)
    {
        var level = BoardFixture.Build<LevelManager>(BoardFixture.LevelText(BoardFixture.Plain(5, 5), headerLines));
        LevelManager.THIS = level;
        LevelManager.Score = 0;
        level.currentLevel = 7;
        // Goals start with everything still to collect. The loop writes back by index because
        // `with` yields a changed copy.
        var targets = level.LC.targets;
        for (int i = 0; i < targets.Count; i++) targets[i] = targets[i] with { left = targets[i].count };
        return level;
    }

    public static LevelHud Hud(LevelManager level) => LevelHud.Create(level);

    public static Text Find(LevelHud hud, string name) =>
        hud.GetComponentsInChildren<Text>(true).First(t => t.name == name);
}
