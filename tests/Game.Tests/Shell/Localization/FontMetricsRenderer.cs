/*
 * Gives headless layout real text widths by parsing two TrueType files once, when the renderer is
 * constructed. MeasureText picks a face by font name, splits the text into lines and takes the
 * widest, while TextLayout supplies the height. The nested reader builds a map from character to
 * advance in font units, which Width scales to the requested size. Drawing calls do nothing.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Bistro.Tests.Shell.Localization;

/// <summary>
/// Measures text with the advance widths of the shipped TrueType faces, as the window does, so a headless layout
/// knows how wide each word really is; it draws nothing.
/// </summary>
sealed class FontMetricsRenderer : IRenderer
{
    readonly Advances regular = Advances.Read(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
    readonly Advances bold = Advances.Read(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans-Bold.ttf"));

    public int width => 1080;
    public int height => 1920;
    public void BeginFrame() { }
    public void EndFrame() { }
    public void Clear(Color color) { }
    public void DrawTexture(Texture? texture, Rect source, Matrix3x2 transform, Color tint) { }
    public void DrawTriangleFan(Texture? texture, ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> texels, Color tint) { }
    public void DrawRectangle(Rect rect, Color color, float cornerRadius = 0) { }
    public void DrawRectangleOutline(Rect rect, float thickness, Color color) { }
    public void DrawCircle(Vector2 center, float radius, Color color) { }
    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) { }
    public void DrawText(Font font, string text, float size, Color color, Matrix3x2 transform) { }
    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public void BeginRenderTarget(RenderTarget target) { }
    public void EndRenderTarget() { }

    public Vector2 MeasureText(Font font, string text, float size)
    {
        // The match is case-sensitive, and a name without "Bold" measures with the regular face.
        var face = font.name.Contains("Bold", StringComparison.Ordinal) ? bold : regular;
        var lines = TextLayout.Lines(text);
        return new Vector2(lines.Max(line => face.Width(line, size)), TextLayout.BlockHeight(lines.Length, size));
    }

    /// <summary>A face's advance widths by character, read from its "cmap" (format 4), "hhea", "hmtx" and "head" tables.</summary>
    sealed class Advances
    {
        readonly Dictionary<char, int> advance = new();
        int unitsPerEm, fallback;

        /// <summary>
        /// Sums advances only, without kerning. With 2048 units per em, an advance of 1024 at size
        /// 32 is 1024 * 32 / 2048 = 16.
        /// </summary>
        public float Width(string text, float size) => text.Sum(c => advance.GetValueOrDefault(c, fallback)) * size / unitsPerEm;

        public static Advances Read(string path)
        {
            var data = File.ReadAllBytes(path);
            // TrueType stores its numbers big-endian, whatever the machine's own order.
            ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
            uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
            var tables = new Dictionary<string, int>();
            for (int i = 0, n = U16(4); i < n; i++)
            {
                int record = 12 + 16 * i;
                // Each 16-byte directory record holds the tag first and the table's offset from
                // the start of the file at byte 8.
                tables[System.Text.Encoding.ASCII.GetString(data, record, 4)] = (int)U32(record + 8);
            }
            var face = new Advances { unitsPerEm = U16(tables["head"] + 18) };
            int metrics = U16(tables["hhea"] + 34), hmtx = tables["hmtx"];
            // Entries are 4 bytes, advance then side bearing. Glyphs past the last full entry
            // share its advance, hence the Min.
            int AdvanceOf(int glyph) => U16(hmtx + 4 * Math.Min(glyph, metrics - 1));
            int cmap = tables["cmap"], format4 = -1;
            for (int i = 0, n = U16(cmap + 2); i < n; i++)
            {
                int sub = cmap + (int)U32(cmap + 4 + 8 * i + 4);
                if (U16(sub) == 4) { format4 = sub; break; }
            }
            // The header stores twice the segment count. Four parallel arrays follow, and the
            // extra 2 skips the padding word between the ends and the starts.
            int segments = U16(format4 + 6) / 2, ends = format4 + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
            for (int s = 0; s < segments; s++)
            {
                int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = (short)U16(deltas + 2 * s), rangeOffset = U16(offsets + 2 * s);
                // The counter is an int and 0xFFFF is left out, so the closing segment that ends
                // there adds no character.
                for (int c = start; c <= end && c < 0xFFFF; c++)
                {
                    // Without a range offset the glyph is character plus delta, modulo 65536: 65
                    // with delta -29 gives 36. Otherwise the offset counts in bytes from its own
                    // place in the offsets array.
                    int glyph = rangeOffset == 0 ? (c + delta) & 0xFFFF : U16(offsets + 2 * s + rangeOffset + 2 * (c - start));
                    // Glyph 0 means the character is missing, so the delta must not turn it into
                    // another glyph.
                    if (rangeOffset != 0 && glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    face.advance[(char)c] = AdvanceOf(glyph);
                }
            }
            // Characters the face does not map are measured as glyph 0, the missing-glyph shape.
            face.fallback = AdvanceOf(0);
            return face;
        }
    }
}
