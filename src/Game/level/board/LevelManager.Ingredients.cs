using Bistro.Game.Base;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    static readonly TargetType[] IngredientTargets = { TargetType.INGREDIENT1, TargetType.INGREDIENT2 };

    /// <summary>Ingredients collected and still flying to their goal.</summary>
    public int nIngredientsFlying;

    /// <summary>
    /// Whether a new piece in that column may become the goal's ingredient: the level's ingredient columns allow it,
    /// and the goal's ingredients on the board and in flight are fewer than it still needs and than its
    /// at-once maximum (<see cref="TargetData.iMisc1"/>, none when 0 or less).
    /// </summary>
    public bool CanGenerateIngredientAtCol(TargetData ingrTargetData, int col)
    {
        if (LC.ingredientCols.Count > 0 && !LC.ingredientCols.Contains(col)) return false;
        int colour = (int)ingrTargetData.type + Item.IngredientColorOffset;
        int present = nIngredientsFlying + LC.squaresArray.Count(s =>
            s?.item is { currentType: ItemsTypes.INGREDIENT } piece && piece.COLOR == colour);
        return present < ingrTargetData.left && (ingrTargetData.iMisc1 <= 0 || present < ingrTargetData.iMisc1);
    }

    /// <summary>The ingredient goal a new piece in that column may serve: INGREDIENT1 first, then INGREDIENT2; null when neither.</summary>
    public TargetData? IngredientTargetFor(int col)
    {
        foreach (var kind in IngredientTargets)
        {
            int i = LC.targets.FindIndex(t => t.type == kind);
            if (i >= 0 && LC.targets[i].left > 0 && CanGenerateIngredientAtCol(LC.targets[i], col)) return LC.targets[i];
        }
        return null;
    }
}
