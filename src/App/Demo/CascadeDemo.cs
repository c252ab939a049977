using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>
/// Shows the cascade: whenever the board has settled, it destroys a short random line of pieces as a match
/// would, and the cascade fills the holes and clears what the fall lines up.
/// </summary>
public sealed class CascadeDemo : Component
{
    public const string Variable = "BISTRO_DEMO_CASCADE";
    const float Pause = 0.8f;
    const int Span = 3;

    public LevelManager? level;
    float nextClear;

    protected override void Update()
    {
        if (level == null || level.gameStatus != GameState.Playing || !level.IsBoardAtRest() || level.dragBlocked) return;
        if (nextClear == 0) nextClear = Time.time + Pause;
        if (Time.time < nextClear) return;
        nextClear = 0;
        var lc = level.LC;
        bool across = Bistro.Engine.Services.Random.value < 0.5f;
        int col = Bistro.Engine.Services.Random.Range(0, lc.maxCols), row = Bistro.Engine.Services.Random.Range(0, lc.maxRows);
        for (int i = 0; i < Span; i++)
            level.GetSquare(across ? col + i : col, across ? row : row + i, false)?.item?
                .DestroyItem(true, "", false, false, null, eBlastType.none, -2, true);
        level.FindMatches();
    }
}
