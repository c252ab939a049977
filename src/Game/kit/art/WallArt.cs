using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>Walls between cells: wooden planks that crack with every hit, and unbreakable iron bars.</summary>
internal static class WallArt
{
    public const int Thickness = 26, Length = ArtSizes.Cell + 12;

    static readonly PieceHue Plank = PieceHue.From(Palette.caramel, Palette.woodDark);

    /// <summary>A wall along a cell's left edge (<paramref name="vertical"/>) or top edge, with <paramref name="hitsLeft"/> hits to go; 0 or less is unbreakable.</summary>
    public static RasterCanvas Draw(bool vertical, int hitsLeft, int steps)
    {
        var art = new RasterCanvas(Thickness, Length);
        var c = art.centre;
        var body = Sdf.Box(c, new Vector2(Thickness / 2f - 3, Length / 2f - 3), 7);
        if (hitsLeft <= 0)
        {
            Glaze.Body(art, body, PieceHue.From(Palette.Hex(0x6B7380), Palette.Hex(0x343A44)), 0.8f, gloss: 0.5f);
            foreach (float y in new[] { -48f, 0f, 48f })
                Glaze.Flat(art, Sdf.Circle(c + new Vector2(0, y), 4), Palette.silverHue, 0.6f);
        }
        else
        {
            Glaze.Body(art, body, Plank, 0.8f, gloss: 0.4f);
            art.Fill(Sdf.Capsule(c + new Vector2(-2, -50), c + new Vector2(-2, 50), 1.2f), Palette.woodDark.WithAlpha(0.45f), clip: body);
            foreach (float y in new[] { -56f, 56f })
                Glaze.Flat(art, Sdf.Circle(c + new Vector2(0, y), 3.2f), Palette.silverHue, 0.5f);
            Crack(art, body, c + new Vector2(0, -22), steps - hitsLeft);
            Crack(art, body, c + new Vector2(0, 24), steps - hitsLeft - 1);
        }
        return vertical ? art : art.Rotated(1);
    }

    static void Crack(RasterCanvas art, Sdf body, Vector2 at, int strength)
    {
        if (strength <= 0) return;
        art.Fill(Sdf.Polyline([at + new Vector2(-12, -8), at + new Vector2(-2, -2), at + new Vector2(-5, 5), at + new Vector2(12, 10)], 1.8f), Palette.ink.WithAlpha(0.8f), clip: body);
    }
}
