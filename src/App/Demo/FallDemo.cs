using Bistro.Engine;
using Bistro.Game;

namespace Bistro.App;

/// <summary>
/// Shows the board refilling: once the board has slid in, and whenever the last fall has landed, it
/// clears a short random line of pieces and lets the pieces above fall and new ones enter.
/// </summary>
public sealed class FallDemo : Component
{
    public const string Variable = "BISTRO_DEMO_FALL";
    const float Pause = 0.6f;
    const int Span = 3;

    public LevelManager? level;
    float nextClear;

    protected override void Update()
    {
        if (level == null || !level.IsGameFieldAnimationFinished() || !level.AllAnimateItemsAlongPathsFinished()) return;
        if (nextClear == 0) nextClear = Time.time + Pause;
        if (Time.time < nextClear) return;
        nextClear = 0;
        ClearLine();
        level.ComputeFallPaths();
        level.GenColorForNewItems();
        level.AnimateItemsAlongPaths();
    }

    void ClearLine()
    {
        var lc = level!.LC;
        bool across = Bistro.Engine.Random.value < 0.5f;
        int col = Bistro.Engine.Random.Range(0, lc.maxCols), row = Bistro.Engine.Random.Range(0, lc.maxRows);
        for (int i = 0; i < Span; i++)
        {
            var sq = level.GetSquare(across ? col + i : col, across ? row : row + i, false);
            if (sq?.item == null || !sq.CanGoOut()) continue;
            BoardSprites.Remove(sq.item.gameObject);
            sq.item = null;
        }
    }
}
