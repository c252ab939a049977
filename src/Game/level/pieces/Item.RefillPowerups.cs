using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>
    /// Colours the refill so that this piece lands in a match of an allowed powerup shape: the kinds in the
    /// level's shuffled order, each kind's templates in order; the first that fits is reported and wins.
    /// </summary>
    public bool TryGenPowerup(LevelManager level, out int colour)
    {
        colour = NoColor;
        if (!level.bCurrFallGenPowerups || level.powupTypesList.Count == 0) return false;
        foreach (var kind in level.powupTypesList)
        {
            var templates = ReadyMatchTemplate.Of(kind);
            for (int attempt = 0; attempt < templates.Length; attempt++)
            {
                if (!TryFormMatch(level, out colour, templates[attempt].matchCells, templates[attempt].guardCells)) continue;
                level.OnAutoPowerupGenerated(kind, this, attempt);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Tries one ready-match template: the match cells hold plain pieces of at most one colour (drawn when none
    /// has one) and no guard piece has it; then the uncoloured match pieces take the colour and the uncoloured
    /// guard pieces another.
    /// </summary>
    public bool TryFormMatch(LevelManager level, out int colour, (int col, int row)[] matchCells, (int col, int row)[] guardCells)
    {
        colour = NoColor;
        foreach (var cell in matchCells)
        {
            var piece = GetNeighborItem(cell.col, cell.row);
            if (piece == null || piece.currentType != ItemsTypes.NONE) return false;
            if (piece.COLOR == NoColor) continue;
            if (colour != NoColor && colour != piece.COLOR) return false;
            colour = piece.COLOR;
        }
        if (colour == NoColor) colour = level.GetColBasedOnItemGenConfig(null);
        foreach (var cell in guardCells)
            if (GetNeighborItem(cell.col, cell.row)?.COLOR == colour) return false;
        foreach (var cell in matchCells) GetNeighborItem(cell.col, cell.row)!.TakeAdvanceColor(colour);
        ColorGuards(level, square!, guardCells, colour);
        return true;
    }

    /// <summary>Gives every uncoloured guard piece its own weighted colour other than <paramref name="shapeColour"/>.</summary>
    static void ColorGuards(LevelManager level, Square centre, (int col, int row)[] guardCells, int shapeColour)
    {
        var excluded = new[] { shapeColour };
        foreach (var cell in guardCells)
            if (centre.GetNeighbor(cell.col, cell.row)?.item is { COLOR: NoColor } piece)
                piece.TakeAdvanceColor(level.GetColBasedOnItemGenConfig(excluded));
    }

    /// <summary>An uncoloured piece keeps <paramref name="colour"/> for its own turn; a coloured piece is left alone.</summary>
    void TakeAdvanceColor(int colour)
    {
        if (COLOR != NoColor) return;
        genFrom = ItemGenFrom.AutoSpecified;
        COLOR = specifiedCol = colour;
    }
}
