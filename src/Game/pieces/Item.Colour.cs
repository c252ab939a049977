namespace Bistro.Game;

public sealed partial class Item
{
    /// <summary>
    /// Chooses the piece's kind and colour. A piece of the level grid takes its cell's entry (a wildcard
    /// entry becomes a plain piece of a weighted colour); every other piece takes a weighted plain colour.
    /// </summary>
    public void GenColor(int exceptColor, bool onlyNONEType, bool bRegenAfterAutoMatch)
    {
        bGenColorOnStart = false;
        bGeneratdFromLevelItems = false;
        var view = LevelView.inst;
        if (view == null || square == null) return;
        if (genFrom == ItemGenFrom.LevelItems && !bRegenAfterAutoMatch && !onlyNONEType)
            TakeLevelItem(view.GetLevelItem(square.col, square.row), view, exceptColor);
        else
            COLOR = view.GetWeightedColor(exceptColor);
        if (genFrom != ItemGenFrom.LevelItems && specifiedCol >= 0) COLOR = specifiedCol;
        specifiedCol = -1;
        debugType = currentType;
        ShowLook();
    }

    void TakeLevelItem(ItemEditor entry, LevelView view, int exceptColor)
    {
        startAtClr = entry.startAtClr;
        startAtLayer = entry.nLayer;
        bGeneratdFromLevelItems = entry.type != ItemsTypes.ANY;
        currentType = entry.type is ItemsTypes.ANY or ItemsTypes.EMPTY ? ItemsTypes.NONE : entry.type;
        int c = entry.type == ItemsTypes.ANY ? view.GetWeightedColor(exceptColor) : entry.color;
        if (currentType == ItemsTypes.INGREDIENT)
        {
            // Level grids write the ingredient as its index or, as the shipped levels do, as its colour.
            int index = c >= ArtKit.IngredientColorBase ? c - ArtKit.IngredientColorBase : c;
            name = "ingredient_" + index;
            c = index + ArtKit.IngredientColorBase;
        }
        COLOR = c;
    }
}
