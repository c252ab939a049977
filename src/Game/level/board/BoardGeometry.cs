using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>
/// The board's measures. Cells are 1.2 units apart; the board root is scaled so that the board, placed at
/// (-cols / 2.75, rows / 2.75), is centred on its parent, and art drawn one cell per unit is scaled by the pitch.
/// </summary>
public static class BoardGeometry
{
    public const float CellPitch = 1.2f;
    /// <summary>Divisor of the board root's place: (-cols / 2.75, rows / 2.75).</summary>
    public const float PlacementDivisor = 2.75f;
    /// <summary>The board root's scale that centres the board at that place.</summary>
    public const float GameFieldScale = 1f / (PlacementDivisor * CellPitch / 2);
    /// <summary>Cell (0, 0) inside the board root: half a cell right of and below the root's corner.</summary>
    public static readonly Vector2 FirstSquarePosition = new(CellPitch / 2, -CellPitch / 2);
    /// <summary>How much higher the board sits when the level has an ingredient goal.</summary>
    public const float IngredientLift = 0.3f;

    /// <summary>The width in world units of a board of <paramref name="maxCols"/> columns with its outline.</summary>
    public static float BoardWorldWidth(int maxCols) => (maxCols * CellPitch + 2 * OutlineReach) * GameFieldScale;

    /// <summary>How far the outline reaches out of the outermost cells, in board units.</summary>
    public const float OutlineReach = 20f / 128f * CellPitch;

    /// <summary>The board root's place for a board of that size.</summary>
    public static Vector2 GameFieldPosition(int maxCols, int maxRows, bool hasIngredientTarget) =>
        new(-maxCols / PlacementDivisor, maxRows / PlacementDivisor + (hasIngredientTarget ? IngredientLift : 0));

    /// <summary>"GameField" under "GameFieldParent", the object the grid shake moves.</summary>
    public static Transform CreateGameField(Transform owner)
    {
        var parent = new GameObject("GameFieldParent", owner);
        var field = new GameObject("GameField", parent.transform);
        field.transform.localScale = new Vector3(GameFieldScale, GameFieldScale, 1);
        return field.transform;
    }
}
