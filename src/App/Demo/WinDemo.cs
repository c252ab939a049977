using Bistro.Engine.Core;
using Bistro.Game.Base;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>Shows the way to the win: once the board stands, every goal is met and the bonus phase begins with its banner.</summary>
public sealed class WinDemo : Component
{
    public const string Variable = "BISTRO_DEMO_WIN";

    public LevelManager? level;

    protected override void Update()
    {
        if (level == null || level.gameStatus != GameState.Playing || !level.IsBoardAtRest()) return;
        var targets = level.LC.targets;
        for (int i = 0; i < targets.Count; i++) targets[i] = targets[i] with { left = 0 };
        if (targets.Any(t => t.type == TargetType.SCORE)) LevelManager.Score = targets.Max(t => t.count);
        level.CheckWinLose();
        enabled = false;
    }
}
