using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>A set of outline pieces (straight, convex and concave corner), named by its art set.</summary>
public sealed record BorderPieces(string set)
{
    public static readonly BorderPieces Hint = new(ArtCatalogue.HintBorders);
    public static readonly BorderPieces Tutorial = new(ArtCatalogue.TutorialBorders);

    public Sprite Sprite(BoardOutlinePart part) => ArtKit.Border(set, part);
}
