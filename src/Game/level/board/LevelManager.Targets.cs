using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>Whether a cell serves a goal that still needs something: through its generator, its kind, what lies below it or its piece.</summary>
public partial class LevelManager
{
    /// <summary>A hole serves no goal; any other cell, with or without a piece, is tested against every pending goal.</summary>
    public bool HasTarget(Square sq) =>
        !sq.IsNone() && (ItemGeneratorAtSqHasPendingTarget(sq) || LC.targets.Any(t => t.left > 0 && SquareServes(sq, t.type)));

    /// <summary>The generator covering the cell still holds an item for a goal that needs it.</summary>
    public bool ItemGeneratorAtSqHasPendingTarget(Square sq) =>
        features.ItemGenerators.GetItemGeneratorAt(sq.col, sq.row) is { } generator && !generator.IsFullyCollected()
        && LC.targets.Any(t => t.left > 0 && generator.HasPendingTarget(t.type, out _));

    bool SquareServes(Square sq, TargetType type) =>
        BlockTargetMatches(type, sq.type)
        || type == TargetType.HIDDEN_OBJECT && features.HiddenObjects.HasHiddenObjectBelow(sq)
        || type is >= TargetType.LO_MULTILAYER and <= TargetType.LO_MULTISTAGE_COLORED && (int)type == (int)sq.type + 13
        || sq.item is { } piece && PieceServes(piece, type);

    /// <summary>A special piece serves its special goal kind whatever layers it still has.</summary>
    static bool PieceServes(Item piece, TargetType type) =>
        PieceMatchesTarget(piece, type, eitherStripe: false)
        || type is >= TargetType.SI_SINGLESTAGE and <= TargetType.SI_MULTISTAGE_COLORED
           && piece.currentType == ItemsTypes.SPECIAL && piece.GetSpecialTargetType() == type;
}
