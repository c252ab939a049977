/*
 * Supplies named effect sprites, each paired with a function that paints it on a new canvas when
 * called. All yields the pairs lazily, so listing the names costs no drawing. The painters build
 * up layers, usually a soft halo or glow first and a bright core last, and let the alpha fall to
 * zero towards the rim where a sprite must melt into the scene. Sizes are fixed in pixels, unlike
 * art that takes a scale.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>Effect sprites: match sparkles, blast flashes, stripe beams, rainbow rays, win confetti and the coin sparkle.</summary>
internal static class EffectArt
{
    public const int ConfettiCount = 6;

    public static IEnumerable<(string name, Func<RasterCanvas> draw)> All()
    {
        yield return ("sparkle", () => Twinkle(64, Palette.warmWhite, Palette.butter));
        yield return ("coin_sparkle", () => Twinkle(64, Palette.Hex(0xFFF3B8), Palette.gold));
        yield return ("glow", Glow);
        yield return ("blast_flash", BlastFlash);
        yield return ("blast_ring", BlastRing);
        yield return ("stripe_beam", StripeBeam);
        yield return ("rainbow_ray", RainbowRay);
        for (int i = 0; i < ConfettiCount; i++)
        {
            // The lambda needs its own copy, because a for loop has one shared variable; functions
            // run after the loop would otherwise all see its final value, 6.
            int n = i;
            yield return ($"confetti_{n}", () => Confetti(n));
        }
    }

    static RasterCanvas Twinkle(int size, Color core, Color halo)
    {
        var art = new RasterCanvas(size, size);
        var c = art.centre;
        float r = size / 2f;
        // The halo reaches zero alpha exactly at the canvas edge, so no square outline shows.
        art.Fill(Sdf.Circle(c, r), Paint.Radial(c, r, new Gradient((0f, halo.WithAlpha(0.65f)), (0.45f, halo.WithAlpha(0.2f)), (1f, halo.WithAlpha(0)))));
        art.Fill(Sdf.Star(c, r * 0.95f, r * 0.16f, 4), Paint.Radial(c, r * 0.95f, core, halo.WithAlpha(0.6f)));
        // The second star is turned by an eighth of a turn, so its shorter points fall between the
        // long ones.
        art.Fill(Sdf.Star(c, r * 0.5f, r * 0.12f, 4, MathF.PI / 4), core.WithAlpha(0.8f));
        art.Fill(Sdf.Circle(c, r * 0.14f), Color.white);
        return art;
    }

    static RasterCanvas Glow()
    {
        var art = new RasterCanvas(64, 64);
        return art.Fill(Sdf.Circle(art.centre, 32), Paint.Radial(art.centre, 32, new Gradient((0f, Color.white), (0.4f, Color.white.WithAlpha(0.5f)), (1f, Color.white.WithAlpha(0)))));
    }

    static RasterCanvas BlastFlash()
    {
        var art = new RasterCanvas(128, 128);
        var c = art.centre;
        art.Fill(Sdf.Circle(c, 64), Paint.Radial(c, 64, new Gradient(
            (0f, Color.white), (0.25f, Palette.Hex(0xFFF3C4)), (0.55f, Palette.butter.WithAlpha(0.6f)), (1f, Palette.tangerine.WithAlpha(0)))));
        art.Fill(Sdf.Star(c, 62, 12, 8), Paint.Radial(c, 62, Color.white.WithAlpha(0.9f), Palette.butter.WithAlpha(0)));
        return art;
    }

    static RasterCanvas BlastRing()
    {
        var art = new RasterCanvas(128, 128);
        var c = art.centre;
        // The ring spans radii 45 to 59, while the gradient measures from the centre out to 60: it
        // is clear at 42, brightest at 51 and clear again at 60, so both edges fade.
        art.Fill(Sdf.Ring(c, 52, 14), Paint.Radial(c, 60, new Gradient((0.7f, Palette.butter.WithAlpha(0)), (0.85f, Palette.warmWhite), (1f, Palette.tangerine.WithAlpha(0)))), feather: 4);
        return art;
    }

    /// <summary>A horizontal beam fading at both ends; stretch it along a row, or turn it for a column.</summary>
    static RasterCanvas StripeBeam()
    {
        var art = new RasterCanvas(256, 64);
        var beam = Sdf.Capsule(new Vector2(24, 32), new Vector2(232, 32), 12);
        var fade = new Gradient((0f, Color.white.WithAlpha(0)), (0.15f, Color.white), (0.85f, Color.white), (1f, Color.white.WithAlpha(0)));
        // The blurred glow goes down first, so that the beam and its white core stay sharp on top.
        art.Draw(new RasterCanvas(256, 64).Fill(beam.Grow(6), Palette.butter).Blur(8));
        art.Fill(beam, Paint.Linear(new Vector2(0, 20), new Vector2(0, 44), new Gradient((0f, Palette.butter), (0.5f, Color.white), (1f, Palette.butter))));
        art.Fill(Sdf.Capsule(new Vector2(30, 32), new Vector2(226, 32), 4), Color.white);
        // Masking last fades glow, beam and core together. Full strength runs from 15% to 85% of
        // the width, about x = 38 to 218, so stretching the sprite stretches the faded ends too.
        return art.Mask(p => fade.Sample(p.X / 256).a);
    }

    /// <summary>A tapered ray through the six piece hues, from the bomb (left) to its target (right).</summary>
    static RasterCanvas RainbowRay()
    {
        var art = new RasterCanvas(256, 40);
        var ray = Sdf.Polygon([new Vector2(8, 8), new Vector2(248, 17), new Vector2(248, 23), new Vector2(8, 32)]).Grow(3);
        // Stops are spread evenly from 0 to 1, at steps of 0.2 for six hues. The float in the
        // divisor prevents integer division, and at least two hues are needed to avoid dividing by
        // zero.
        var hues = new Gradient(Enumerable.Range(0, Palette.PieceColorCount).Select(i => (i / (Palette.PieceColorCount - 1f), Palette.Piece(i).main)).ToArray());
        art.Draw(new RasterCanvas(256, 40).Fill(ray, new Paint(p => hues.Sample(p.X / 256))).Blur(5));
        // The ray repeats the glow's hues at the same x but mixes in 35% white, so it stands out
        // from the blur beneath.
        art.Fill(ray, new Paint(p => Gradient.Mix(hues.Sample(p.X / 256), Color.white, 0.35f)));
        art.Fill(Sdf.Polygon([new Vector2(10, 17), new Vector2(246, 19.5f), new Vector2(246, 20.5f), new Vector2(10, 23)]), Color.white.WithAlpha(0.9f));
        return art;
    }

    static RasterCanvas Confetti(int n)
    {
        var art = new RasterCanvas(48, 48);
        var c = art.centre;
        var hue = Palette.Piece(n % Palette.PieceColorCount);
        // Shape and hue cycle separately: with six hues, pieces 1 and 4 are both discs but differ
        // in colour.
        Sdf shape = (n % 3) switch
        {
            0 => Sdf.Box(c, new Vector2(16, 9), 2).Rotate(0.5f, c),
            1 => Sdf.Circle(c, 12),
            _ => Sdf.Polyline([c + new Vector2(-18, 6), c + new Vector2(-6, -6), c + new Vector2(6, 6), c + new Vector2(18, -6)], 4.5f),
        };
        art.Fill(shape, Paint.Linear(c - new Vector2(0, 15), c + new Vector2(0, 15), hue.light, hue.main));
        art.Stroke(shape, 1.8f, hue.dark.WithAlpha(0.7f));
        return art;
    }
}
