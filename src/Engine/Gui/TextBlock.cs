/*
 * Wraps styled spans into measured lines in one pass. Build cuts each span into paragraphs and
 * these into word and space tokens, then feeds them in reading order to one LineBuilder, which
 * gathers pieces for the open line and closes it in EndLine. The builder lives across spans, so a
 * line can mix styles. The finished block takes over the builder's list of lines and derives its
 * size from them.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Engine.Gui;

/// <summary>
/// Styled text broken into lines no wider than a limit: at spaces, or inside a word too long for a
/// line of its own. Each line holds runs of one font, size and colour placed from its left edge.
/// </summary>
internal sealed class TextBlock
{
    public readonly record struct Run(string Text, Font Font, float Size, Color? Color, float X, float Width);

    public sealed record Line(IReadOnlyList<Run> Runs, float Width, float Height, float LargestSize);

    public readonly record struct Style(Font Font, Font BoldFont, float Size, float LineSpacing);

    public IReadOnlyList<Line> Lines { get; }
    public float Width { get; }
    public float Height { get; }
    /// <summary>Whether a word too long for a line was split over lines.</summary>
    public bool BrokeWord { get; }

    TextBlock(List<Line> lines, bool brokeWord)
    {
        Lines = lines;
        BrokeWord = brokeWord;
        Width = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        Height = lines.Sum(l => l.Height);
    }

    /// <summary>Lays out <paramref name="spans"/>; <paramref name="maxWidth"/> is infinite for no wrapping.</summary>
    public static TextBlock Build(IReadOnlyList<TextSpan> spans, Style style, float maxWidth, IRenderer measure)
    {
        var builder = new LineBuilder(style, maxWidth, measure);
        foreach (var span in spans)
        {
            var font = span.Bold ? style.BoldFont : style.Font;
            float size = span.Size ?? style.Size;
            var paragraphs = TextLayout.Lines(span.Text);
            for (int p = 0; p < paragraphs.Length; p++)
            {
                // Only a break inside a span ends the line here; the next span goes on along the
                // same line.
                if (p > 0) builder.EndLine(hard: true);
                foreach (var token in Tokens(paragraphs[p])) builder.Add(token, font, size, span.Color);
            }
        }
        // Closes the last line, so even an empty text yields one line with a height.
        builder.EndLine(hard: true);
        return new TextBlock(builder.Lines, builder.BrokeWord);
    }

    /// <summary>Words and the runs of spaces between them.</summary>
    static IEnumerable<string> Tokens(string text)
    {
        // "ab  cd" gives "ab", the two spaces and "cd"; an empty text gives nothing, so Add can
        // rely on a first character.
        int start = 0;
        for (int i = 1; i <= text.Length; i++)
        {
            if (i < text.Length && IsBreak(text[i]) == IsBreak(text[start])) continue;
            yield return text[start..i];
            start = i;
        }
    }

    internal static bool IsBreak(char c) => c is ' ' or '\t';

    sealed class LineBuilder(Style style, float maxWidth, IRenderer measure)
    {
        readonly record struct Piece(string Text, Font Font, float Size, Color? Color, float Width, bool IsSpace);

        readonly List<Piece> pieces = new();
        float width;
        bool afterSoftBreak;

        public List<Line> Lines { get; } = new();
        public bool BrokeWord { get; private set; }

        public void Add(string token, Font font, float size, Color? color)
        {
            bool isSpace = IsBreak(token[0]);
            // Spaces left over from a wrap do not indent the next line, while those after a hard
            // break are kept as an indent.
            if (isSpace && pieces.Count == 0 && afterSoftBreak) return;
            float w = measure.MeasureText(font, token, size).X;
            bool hasWord = pieces.Exists(p => !p.IsSpace);
            // Spaces may run past the limit, as a wrap trims them. A word that fits alone also
            // joins a line holding only spaces, since wrapping there would leave an empty line. At
            // a limit of 100, a 40-wide word after 70 of text wraps.
            if (isSpace || width + w <= maxWidth || !hasWord && w <= maxWidth)
            {
                Append(new Piece(token, font, size, color, w, isSpace));
                return;
            }
            if (hasWord) EndLine(hard: false);
            if (w <= maxWidth) Append(new Piece(token, font, size, color, w, false));
            else BreakWord(token, font, size, color);
        }

        /// <summary>Splits a word wider than a whole line over as many lines as it needs.</summary>
        void BreakWord(string word, Font font, float size, Color? color)
        {
            int start = 0;
            for (int end = 1; end <= word.Length; end++)
            {
                float w = measure.MeasureText(font, word[start..end], size).X;
                // The part grows until it exceeds the room left. One character on an empty line is
                // accepted at any width, or an empty line would be closed before it. With 10-wide
                // characters and a limit of 35, eight characters end up as 3, 3 and 2.
                if (w <= maxWidth - width || end - start == 1 && pieces.Count == 0) continue;
                if (end - 1 > start) AppendWord(word[start..(end - 1)], font, size, color);
                EndLine(hard: false);
                start = end - 1;
            }
            // The last part stays on the open line, where later tokens can join it.
            if (start < word.Length) AppendWord(word[start..], font, size, color);
            BrokeWord |= start > 0;
        }

        void AppendWord(string part, Font font, float size, Color? color) =>
            Append(new Piece(part, font, size, color, measure.MeasureText(font, part, size).X, false));

        void Append(Piece piece)
        {
            pieces.Add(piece);
            width += piece.Width;
        }

        public void EndLine(bool hard)
        {
            // Spaces at the end of a wrapped line take no room.
            while (!hard && pieces.Count > 0 && pieces[^1].IsSpace) pieces.RemoveAt(pieces.Count - 1);
            var runs = new List<Run>();
            float x = 0, largest = 0;
            int i = 0;
            while (i < pieces.Count)
            {
                var first = pieces[i];
                int j = i + 1;
                while (j < pieces.Count && pieces[j].Font == first.Font && pieces[j].Size == first.Size && pieces[j].Color == first.Color) j++;
                string text = string.Concat(pieces.Skip(i).Take(j - i).Select(p => p.Text));
                // Joined pieces are measured again as one text, since its width can differ from
                // the sum of theirs.
                float w = j - i == 1 ? first.Width : measure.MeasureText(first.Font, text, first.Size).X;
                runs.Add(new Run(text, first.Font, first.Size, first.Color, x, w));
                x += w;
                largest = MathF.Max(largest, first.Size);
                i = j;
            }
            // A line without pieces takes the style's size, so blank lines keep their height.
            if (largest == 0) largest = style.Size;
            Lines.Add(new Line(runs, x, largest * TextLayout.LineHeight * style.LineSpacing, largest));
            pieces.Clear();
            width = 0;
            afterSoftBreak = !hard;
        }
    }
}
