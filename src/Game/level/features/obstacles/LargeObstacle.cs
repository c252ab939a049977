using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>A large obstacle declared by the level: a stack of layers over a rectangle anchored at its top-left cell.</summary>
public sealed partial class LargeObstacle
{
    public enum eState { Init = 0, PartiallyCollected = 1, FullyCollected = 2 }

    public int col, row;
    public int prefabIndx;
    public LargeObstacleType type;
    /// <summary>Index of the top layer kept at the start.</summary>
    public int startAtLayer;
    /// <summary>Start colour of a colour-changing obstacle.</summary>
    public int startAtClr;
    public eState state = eState.Init;
    public LargeObstacleTemplate template;
    public TargetType targetType;
    public int lastProcessedMove = -1, lastProcessedCombo = -1;
    public int currColorChangerClr;
    /// <summary>False once the obstacle was chosen to hide nothing.</summary>
    public bool bHasCollectable = true;

    /// <summary>The obstacle hides nothing.</summary>
    public void RemoveCollectable() => bHasCollectable = false;

    public LargeObstacle(int c, int r, int prefabIndx, LargeObstacleType type, LargeObstacleTemplate template,
                         int startAtLayer, int startAtClr)
    {
        col = c;
        row = r;
        this.prefabIndx = prefabIndx;
        this.type = type;
        this.template = template;
        this.startAtLayer = startAtLayer;
        this.startAtClr = startAtClr;
        targetType = TargetType.LO_MULTILAYER + (int)type;
        currColorChangerClr = startAtClr;
    }

    /// <summary>Before the board is built: the obstacle of every covered cell record becomes <c>EMPTY</c>.</summary>
    public void FixSquaresObstacleType(LevelConfig LC) =>
        LC.ClearObstaclesInRect(col, row, template.colSpan, template.rowSpan);
}
