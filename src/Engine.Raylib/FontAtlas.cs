using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Bistro.Engine.Raylib;

/// <summary>
/// A TrueType font's glyphs rasterised into one atlas image with its mipmaps. Making it needs no window, so it can
/// run on any thread while the window opens; only <see cref="Upload"/>, which makes the GPU texture, needs the
/// window's context. The mipmaps are made here rather than by the GPU, whose first mipmap generation costs a
/// software renderer a fifth of a second.
/// </summary>
internal sealed unsafe class FontAtlas
{
    /// <summary>Pixels between glyphs in the atlas, as Raylib's own font loader leaves them.</summary>
    const int GlyphPadding = 4;

    Raylib_cs.Font font;
    Raylib_cs.Image atlas;

    FontAtlas(Raylib_cs.Font font, Raylib_cs.Image atlas)
    {
        this.font = font;
        this.atlas = atlas;
    }

    /// <summary>The atlas of <see cref="FontGlyphs.Codepoints"/> in <paramref name="ttf"/>; null when the data is no readable font.</summary>
    public static FontAtlas? Rasterize(byte[] ttf)
    {
        var codepoints = FontGlyphs.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* wanted = codepoints)
            glyphs = RL.LoadFontData(data, ttf.Length, FontGlyphs.BaseSize, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontGlyphs.BaseSize, GlyphPadding, 0);
        // Each glyph keeps its own image cut from the atlas, as a font Raylib loads itself does.
        for (int i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = RL.ImageFromImage(atlas, recs[i]);
        }
        RL.ImageMipmaps(&atlas);
        var font = new Raylib_cs.Font
        {
            BaseSize = FontGlyphs.BaseSize, GlyphCount = codepoints.Length, GlyphPadding = GlyphPadding, Glyphs = glyphs, Recs = recs,
        };
        return new FontAtlas(font, atlas);
    }

    /// <summary>Makes the atlas a GPU texture and answers the font drawing it; call it once, on the window's thread.</summary>
    public Raylib_cs.Font Upload()
    {
        font.Texture = RL.LoadTextureFromImage(atlas);
        RL.UnloadImage(atlas);
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
