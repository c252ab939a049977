/*
 * Paints the user interface's stretchable pieces in code, from distance-field shapes filled onto
 * small raster canvases. `All` is the entry point: it pairs a name with a drawing delegate and a
 * border, and a canvas comes into being only when a caller runs that delegate. The drawing methods
 * layer from back to front, shadow first where there is one, so reordering the calls changes what
 * covers what. Coordinates are pixels with y growing downwards. Variants such as pressed, selected
 * or gold come from arguments, and the shared hues are only read, so no drawing affects another.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>
/// Nine-slice UI pieces: panels, popup frames, the dark layer, buttons in three styles with pressed
/// states, tabs, badges, progress bars and toggles. Each comes with the border its slices keep.
/// </summary>
internal static class UiArt
{
    /// <summary>A UI piece and its nine-slice border (left, bottom, right, top).</summary>
    public sealed record Piece(string name, Func<RasterCanvas> draw, Vector4 border)
    {
        /// <summary>
        /// Spreads one width over the four sides, so 44 becomes (44, 44, 44, 44); pieces with
        /// unequal sides pass a vector instead.
        /// </summary>
        public Piece(string name, Func<RasterCanvas> draw, float border) : this(name, draw, new Vector4(border)) { }
    }

    static readonly PieceHue Primary = PieceHue.From(Palette.buttonPrimary, Palette.buttonPrimaryDark);
    static readonly PieceHue Secondary = PieceHue.From(Palette.buttonSecondary, Palette.buttonSecondaryDark);
    static readonly PieceHue Close = PieceHue.From(Palette.tomato, Palette.tomatoDark);
    /// <summary>
    /// `ProgressTrack` runs this hue from `deep` at the top to `main` at the bottom, the reverse of
    /// a lit face, which makes the groove look sunken.
    /// </summary>
    static readonly PieceHue Track = PieceHue.From(Palette.cocoa, Palette.espresso);

    /// <summary>
    /// Enumerating paints nothing, since each entry holds only a delegate. A border has to be wide
    /// enough for the corner it protects: the panel starts at x = 6 with a radius of 34, so its
    /// curve ends at 40, inside the border of 44. Change a shape's inset or radius and its border
    /// here must be checked too.
    /// </summary>
    public static IEnumerable<Piece> All()
    {
        yield return new("panel", Panel, 44);
        yield return new("panel_inset", Inset, 30);
        yield return new("popup_frame", PopupFrame, 72);
        // Sliced only left and right: the tails reach 58 pixels in from either edge, so 60 keeps
        // them unstretched, while the zeros leave the height without protected strips.
        yield return new("popup_ribbon", Ribbon, new Vector4(60, 0, 60, 0));
        // The rectangle overshoots the 8x8 canvas by a pixel on every side, so its softened edge
        // falls outside and the layer is even right up to the border.
        yield return new("dark_layer", () => new RasterCanvas(8, 8).Fill(Sdf.Rectangle(-1, -1, 10, 10), Palette.darkLayer), 0);
        yield return new("button_primary", () => Button(Primary, pressed: false), 52);
        yield return new("button_primary_pressed", () => Button(Primary, pressed: true), 52);
        yield return new("button_secondary", () => Button(Secondary, pressed: false), 52);
        yield return new("button_secondary_pressed", () => Button(Secondary, pressed: true), 52);
        yield return new("button_close", () => CloseButton(pressed: false), 0);
        yield return new("button_close_pressed", () => CloseButton(pressed: true), 0);
        yield return new("button_plus", PlusButton, 0);
        yield return new("tab", () => Tab(selected: false), 40);
        yield return new("tab_selected", () => Tab(selected: true), 40);
        yield return new("badge", () => Badge(64, 64), 0);
        yield return new("badge_pill", () => Badge(96, 60), 26);
        yield return new("progress_bg", ProgressTrack, 20);
        yield return new("progress_fill", () => ProgressFill(PieceHue.From(Palette.basil, Palette.basilDark)), 18);
        yield return new("progress_fill_gold", () => ProgressFill(Palette.goldHue), 18);
        yield return new("toggle_on", () => Toggle(on: true), 0);
        yield return new("toggle_off", () => Toggle(on: false), 0);
        yield return new("check", Check, 0);
        yield return new("chat_bubble_own", () => ChatBubble(own: true), 44);
        yield return new("chat_bubble_other", () => ChatBubble(own: false), 44);
        yield return new("chat_avatar", Avatar, 0);
        yield return new("medal_gold", () => Medal(Palette.goldHue), 0);
        yield return new("medal_silver", () => Medal(Palette.silverHue), 0);
        yield return new("medal_bronze", () => Medal(PieceHue.From(Palette.caramelLight, Palette.wood)), 0);
    }

    static RasterCanvas Panel()
    {
        var art = new RasterCanvas(128, 128);
        var body = Sdf.Rectangle(6, 4, 116, 116, 34);
        // The shadow goes down before the body, which then covers all but the part that sticks
        // out. The body ends at y = 120 on a canvas of 128, leaving room for it below.
        Shadow(art, body, 4, 5);
        art.Fill(body, Paint.Linear(new Vector2(0, 4), new Vector2(0, 120), Palette.warmWhite, Palette.cream));
        art.InnerGlow(body, 8, Palette.caramel.WithAlpha(0.25f));
        art.Stroke(body, 4, Palette.caramel);
        art.Stroke(body.Grow(-6), 1.5f, Palette.caramelLight.WithAlpha(0.6f));
        return art;
    }

    static RasterCanvas Inset()
    {
        var art = new RasterCanvas(96, 96);
        var well = Sdf.Rectangle(2, 2, 92, 92, 24);
        art.Fill(well, Palette.creamDeep);
        // Shades the top of the well as if its rim cast a shadow. The feather softens the band's
        // lower edge at y = 30, and the clip stops that softness from spilling outside the well.
        art.Fill(well.Intersect(Sdf.Rectangle(0, 0, 96, 30)), Palette.caramel.WithAlpha(0.12f), feather: 12, clip: well);
        art.InnerGlow(well, 7, Palette.wood.WithAlpha(0.3f));
        return art;
    }

    static RasterCanvas PopupFrame()
    {
        var art = new RasterCanvas(192, 192);
        var outer = Sdf.Rectangle(8, 6, 176, 176, 48);
        // Inset by 22 pixels from `outer` on all four sides (30 - 8 across, 28 - 6 down), which
        // gives the wooden frame an even width; move both rectangles together.
        var inner = Sdf.Rectangle(30, 28, 132, 132, 28);
        Shadow(art, outer, 6, 8);
        Glaze.Body(art, outer, Palette.woodHue, 1.2f, gloss: 0.4f);
        art.Stroke(outer.Grow(-8), 2, Palette.caramelLight.WithAlpha(0.7f));
        // Painted 4 pixels larger than the inner sheet, so a dark seam remains around it once the
        // next fill covers the middle.
        art.Fill(inner.Grow(4), Palette.woodDark);
        art.Fill(inner, Paint.Linear(new Vector2(0, 28), new Vector2(0, 160), Palette.warmWhite, Palette.cream));
        art.InnerGlow(inner, 10, Palette.caramel.WithAlpha(0.3f));
        return art;
    }

    static RasterCanvas Ribbon()
    {
        var art = new RasterCanvas(256, 112);
        var hue = PieceHue.From(Palette.tomato, Palette.tomatoDark);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side < 0 ? 6 : 250;
            // `side` mirrors one outline: multiplying by a negative offset always leads inwards,
            // so the left tail spans x = 6 to 58 and the right one 250 to 198. The last point cuts
            // the notch, at 22 and 234. The band painted afterwards starts at x = 30 and hides the
            // inner ends.
            var tail = Sdf.Polygon([new Vector2(x, 34), new Vector2(x + side * -52, 34), new Vector2(x + side * -52, 96), new Vector2(x, 96), new Vector2(x + side * -16, 65)]);
            Glaze.Flat(art, tail, PieceHue.From(Palette.tomatoDark, Palette.Hex(0x6E1510)), 1);
        }
        var band = Sdf.Rectangle(30, 14, 196, 70, 10);
        Shadow(art, band, 4, 5);
        Glaze.Body(art, band, hue, 1, gloss: 0.4f);
        art.Stroke(band.Grow(-6), 1.5f, Palette.warmWhite.WithAlpha(0.45f));
        return art;
    }

    static RasterCanvas Button(PieceHue hue, bool pressed)
    {
        var art = new RasterCanvas(160, 120);
        // Pressing lowers the face without resizing it. Released, the face covers y = 8 to 99 and
        // the whole button ends at 108, showing a lip of 9; pressed, the face covers 14 to 105 and
        // the end is still 108, with a lip of 3. The face stays 91 high because `top` and `lip`
        // both change by 6.
        float lip = pressed ? 3 : 9, top = pressed ? 14 : 8;
        var face = Sdf.Rectangle(8, top, 144, 100 - lip - (top - 8), 40);
        var whole = Sdf.Rectangle(8, top, 144, 100 - (top - 8), 40);
        if (!pressed) Shadow(art, whole, 4, 5);
        art.Fill(whole, hue.deep);
        // The pressed face moves one shade down: the old main tone becomes the light one. `with`
        // makes a copy, so the shared hue keeps its values for the released state.
        var faceHue = pressed ? hue with { light = hue.main, main = Color.Lerp(hue.main, hue.dark, 0.3f) } : hue;
        art.Fill(face, Paint.Linear(new Vector2(0, top), new Vector2(0, top + 90), faceHue.light, faceHue.main));
        art.InnerGlow(face, 8, hue.dark.WithAlpha(0.35f));
        if (!pressed)
            art.Fill(Sdf.Rectangle(22, top + 5, 116, 22, 11), Palette.warmWhite.WithAlpha(0.22f), feather: 4);
        art.Stroke(whole, 3, hue.deep);
        return art;
    }

    static RasterCanvas CloseButton(bool pressed)
    {
        var art = new RasterCanvas(112, 112);
        // The face drops 4 pixels when pressed, while the dark base below stays at y = 60 in both
        // states (54 + 6 and 58 + 2), so the button seems to sink into it.
        var c = new Vector2(56, pressed ? 58 : 54);
        var disc = Sdf.Circle(c, 44);
        if (!pressed) Shadow(art, Sdf.Circle(c + new Vector2(0, 6), 44), 3, 5);
        art.Fill(Sdf.Circle(c + new Vector2(0, pressed ? 2 : 6), 44), Close.deep);
        Glaze.Body(art, disc, pressed ? Close with { light = Close.main } : Close, 0.9f, gloss: pressed ? 0 : 0.7f);
        // The strokes are joined into one shape because the outline below is translucent; filled
        // separately, they would darken where they cross.
        var cross = Sdf.Capsule(c + new Vector2(-16, -16), c + new Vector2(16, 16), 7).Union(Sdf.Capsule(c + new Vector2(16, -16), c + new Vector2(-16, 16), 7));
        art.Fill(cross.Grow(2.5f), Close.deep.WithAlpha(0.6f));
        art.Fill(cross, Palette.warmWhite);
        return art;
    }

    static RasterCanvas PlusButton()
    {
        var art = new RasterCanvas(96, 96);
        var c = new Vector2(48, 46);
        Shadow(art, Sdf.Circle(c + new Vector2(0, 4), 38), 3, 4);
        art.Fill(Sdf.Circle(c + new Vector2(0, 4), 38), Primary.deep);
        Glaze.Body(art, Sdf.Circle(c, 38), Primary, 0.8f, gloss: 0.6f);
        var plus = Sdf.Capsule(c - new Vector2(16, 0), c + new Vector2(16, 0), 6.5f).Union(Sdf.Capsule(c - new Vector2(0, 16), c + new Vector2(0, 16), 6.5f));
        art.Fill(plus.Grow(2), Primary.deep.WithAlpha(0.5f));
        art.Fill(plus, Palette.warmWhite);
        return art;
    }

    static RasterCanvas Tab(bool selected)
    {
        var art = new RasterCanvas(160, 96);
        // Deliberately taller than the canvas: it runs to y = 128 on a height of 96, and its lower
        // corners begin at 98. The tab is therefore cut off with straight sides and no bottom
        // outline.
        var shape = Sdf.Rectangle(6, 8, 148, 120, 30);
        var hue = selected ? Palette.creamHue : PieceHue.From(Palette.caramelLight, Palette.caramel);
        art.Fill(shape, Paint.Linear(new Vector2(0, 8), new Vector2(0, 96), hue.light, hue.main));
        art.InnerGlow(shape, 8, hue.dark.WithAlpha(0.35f));
        art.Stroke(shape, 3.5f, Palette.wood);
        if (selected) art.Fill(Sdf.Rectangle(30, 12, 100, 6, 3), Palette.gold);
        return art;
    }

    /// <summary>A tomato counter badge ringed in white: round, or a pill that stretches.</summary>
    static RasterCanvas Badge(int width, int height)
    {
        var art = new RasterCanvas(width, height);
        // A radius of half the height rounds the ends fully. At 96x60 the body is 84x46 with
        // radius 23, a pill; at 64x64 it is 52x50 with radius 25, nearly a circle.
        var badge = Sdf.Rectangle(6, 6, width - 12, height - 14, (height - 14) / 2f);
        Shadow(art, badge, 2, 3);
        art.Fill(badge.Grow(3), Palette.warmWhite);
        Glaze.Body(art, badge, PieceHue.From(Palette.tomato, Palette.tomatoDark), 0.5f, gloss: 0.6f);
        return art;
    }

    static RasterCanvas ProgressTrack()
    {
        var art = new RasterCanvas(96, 44);
        var track = Sdf.Rectangle(2, 2, 92, 40, 20);
        art.Fill(track, Paint.Linear(new Vector2(0, 2), new Vector2(0, 42), Track.deep, Track.main));
        art.InnerGlow(track, 6, Palette.ink.WithAlpha(0.6f));
        art.Stroke(track, 2, Palette.caramelLight.WithAlpha(0.5f));
        return art;
    }

    static RasterCanvas ProgressFill(PieceHue hue)
    {
        var art = new RasterCanvas(96, 44);
        // Sits 3 pixels inside the shape of `ProgressTrack` on a canvas of the same size, so a rim
        // of the track stays visible when the two are laid over each other at equal size.
        var fill = Sdf.Rectangle(5, 5, 86, 34, 17);
        Glaze.Body(art, fill, hue, 0.5f, gloss: 0);
        art.Fill(Sdf.Rectangle(14, 9, 68, 9, 4.5f), Palette.warmWhite.WithAlpha(0.45f), feather: 2);
        return art;
    }

    static RasterCanvas Toggle(bool on)
    {
        var art = new RasterCanvas(136, 80);
        var track = Sdf.Rectangle(6, 8, 124, 64, 32);
        var hue = on ? PieceHue.From(Palette.basil, Palette.basilDark) : PieceHue.From(Palette.Hex(0xB9A99A), Palette.Hex(0x7D6B5C));
        art.Fill(track, Paint.Linear(new Vector2(0, 8), new Vector2(0, 72), hue.dark, hue.main));
        art.InnerGlow(track, 8, Palette.ink.WithAlpha(0.35f));
        art.Stroke(track, 3, hue.deep);
        // Both knob positions lie 32 pixels from an end of the track (130 - 98 and 38 - 6), which
        // is the track's radius. The knob thus shares its centre with the rounded end and keeps an
        // even gap of 6.
        var knob = Sdf.Circle(new Vector2(on ? 98 : 38, 40), 26);
        Shadow(art, knob, 3, 4);
        Glaze.Body(art, knob, PieceHue.From(Palette.warmWhite, Palette.creamDeep), 0.6f, gloss: 0.8f);
        return art;
    }

    static RasterCanvas Check()
    {
        var art = new RasterCanvas(96, 96);
        var c = new Vector2(48);
        var disc = Sdf.Circle(c, 40);
        Shadow(art, disc, 3, 4);
        Glaze.Body(art, disc, Primary, 0.8f, gloss: 0.6f);
        var tick = Sdf.Polyline([c + new Vector2(-18, 0), c + new Vector2(-5, 14), c + new Vector2(19, -14)], 7);
        art.Fill(tick.Grow(2), Primary.deep.WithAlpha(0.5f));
        art.Fill(tick, Palette.warmWhite);
        return art;
    }

    /// <summary>A chat bubble: a rounded card whose upper corner on the speaker's side is pointed, mint for the player, cream for the others.</summary>
    static RasterCanvas ChatBubble(bool own)
    {
        var art = new RasterCanvas(128, 120);
        // The small rectangle, with a radius of only 8, fills out the big rounded corner at the
        // upper right for the player (x = 62 to 122) or the upper left for others (6 to 66). As a
        // union, the glow and outline follow one contour without an inner seam.
        var body = Sdf.Rectangle(6, 4, 116, 106, 34).Union(Sdf.Rectangle(own ? 62 : 6, 4, 60, 50, 8));
        Shadow(art, body, 4, 5);
        var (light, main, rim) = own
            ? (Palette.Hex(0xE9F8DC), Palette.Hex(0xD3EFC0), Palette.basil)
            : (Palette.warmWhite, Palette.cream, Palette.caramel);
        art.Fill(body, Paint.Linear(new Vector2(0, 4), new Vector2(0, 110), light, main));
        art.InnerGlow(body, 8, rim.WithAlpha(0.22f));
        art.Stroke(body, 3.5f, rim.WithAlpha(0.85f));
        return art;
    }

    /// <summary>A white glazed disc ringed in cream, to be tinted with a member's colour.</summary>
    static RasterCanvas Avatar()
    {
        var art = new RasterCanvas(96, 96);
        var disc = Sdf.Circle(new Vector2(48, 46), 40);
        Shadow(art, disc, 3, 4);
        art.Fill(disc.Grow(3), Palette.warmWhite);
        // White to neutral grey gives shading without a hue of its own, leaving the colour to the
        // tint.
        Glaze.Body(art, disc, PieceHue.From(Color.white, Palette.Hex(0xB8B8B8)), 0.75f, gloss: 0.5f);
        return art;
    }

    /// <summary>A round medal of a board's top three: a glazed disc in a lighter rim.</summary>
    static RasterCanvas Medal(PieceHue hue)
    {
        var art = new RasterCanvas(112, 112);
        var disc = Sdf.Circle(new Vector2(56, 54), 48);
        Shadow(art, disc, 3, 4);
        art.Fill(disc.Grow(3), Palette.warmWhite);
        Glaze.Body(art, disc, hue, 0.6f, gloss: 0.55f);
        // An inner ring 10 pixels within the disc's edge (48 - 38), painted after the glaze so
        // that it stays on top.
        art.Stroke(Sdf.Circle(new Vector2(56, 54), 38), 3, Palette.warmWhite.WithAlpha(0.55f));
        return art;
    }

    /// <summary>A soft shadow of <paramref name="shape"/>, <paramref name="drop"/> pixels below it.</summary>
    static void Shadow(RasterCanvas art, Sdf shape, float drop, float blur) =>
        art.Fill(shape.Translate(new Vector2(0, drop)), Palette.ink.WithAlpha(0.3f), feather: blur * 2);
}
