using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>An item generator declared by the level, covering a rectangle anchored at its top-left cell.</summary>
public sealed partial class ItemGenerator
{
    public enum eState { Init = 0, PartiallyCollected = 1, FullyCollected = 2 }

    public int col, row;
    public int prefabIndx;
    /// <summary>Starting stage: the first cycle takes this many hits plus one.</summary>
    public int startAtStage;
    public ItemGeneratorType type;
    public eState state = eState.Init;
    public ItemGeneratorTemplate template;
    public int lastProcessedPlayerOp = -1, lastProcessedCombo = -1, lastProcessedPlayerOpPersist = -1;

    public ItemGenerator(int c, int r, int prefabIndx, ItemGeneratorType type, ItemGeneratorTemplate template, int startAtStage)
    {
        col = c;
        row = r;
        this.prefabIndx = prefabIndx;
        this.type = type;
        this.template = template;
        this.startAtStage = startAtStage;
    }

    /// <summary>Before the board is built: the obstacle of every covered cell record becomes <c>EMPTY</c>.</summary>
    public void FixSquaresObstacleType(LevelConfig LC) =>
        LC.ClearObstaclesInRect(col, row, template.colSpan, template.rowSpan);
}
