/*
 * Adds the hint and tutorial borders, one of each for every outline part, then the three outline
 * strips.
 */
namespace Bistro.Game.Kit;

public static partial class ArtCatalogue
{
    public const string HintBorders = "hint", TutorialBorders = "tutorial";

    static IEnumerable<ArtEntry> Borders()
    {
        foreach (var part in Enum.GetValues<BoardOutlinePart>())
        {
            var p = part;
            yield return CellEntry(ArtKeys.Border(HintBorders, p), () => BorderArt.Hint(p));
            yield return CellEntry(ArtKeys.Border(TutorialBorders, p), () => BorderArt.Tutorial(p));
        }
        // The strip number is part of the key: 1 is straight, 2 the inner corner and 3 the outer
        // corner, so renumbering breaks lookups.
        yield return CellEntry(ArtKeys.OutlineStrip(1), BorderArt.Straight);
        yield return CellEntry(ArtKeys.OutlineStrip(2), BorderArt.InnerCorner);
        yield return CellEntry(ArtKeys.OutlineStrip(3), BorderArt.OuterCorner);
    }
}
