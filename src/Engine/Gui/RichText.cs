/*
 * Parse walks the text once, collecting characters in a buffer and tracking the open styles: a
 * stack each for colours and sizes, a counter for bold. At each recognised tag the buffer becomes
 * a span in the style held so far, and only then does Apply change that style. Tags needn't nest
 * across kinds, since each end tag touches only its own stack or counter, and a style left open
 * lasts to the end of the text.
 */
using System.Globalization;
using System.Text;
using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>
/// Splits text with simple tags into styled spans: &lt;b&gt;, &lt;i&gt; (drawn upright), &lt;color=#RRGGBB&gt;
/// or #RRGGBBAA or a colour name, and &lt;size=N&gt;, each closed by its end tag. Anything else that looks
/// like a tag prints as it is. The entities &amp;lt;, &amp;gt; and &amp;amp; print as &lt;, &gt; and &amp;,
/// which is how <see cref="Text.Escape"/> makes other players' texts print literally.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Counts from '&lt;' to '&gt;', so the text between them can have at most 31 characters.
    /// </summary>
    const int LongestTag = 32;

    static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white, ["black"] = Color.black, ["red"] = Color.red, ["green"] = Color.green,
        ["blue"] = Color.blue, ["yellow"] = Color.yellow, ["grey"] = Color.gray, ["gray"] = Color.gray,
        ["orange"] = new(1f, 0.65f, 0f), ["cyan"] = new(0f, 1f, 1f), ["magenta"] = new(1f, 0f, 1f),
    };

    public static List<TextSpan> Parse(string text)
    {
        var spans = new List<TextSpan>();
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0;
        var current = new StringBuilder();

        void Flush()
        {
            if (current.Length == 0) return;
            // Null colour or size means no such tag is open; otherwise the innermost one wins.
            spans.Add(new TextSpan(current.ToString(), colors.Count > 0 ? colors.Peek() : null, bold > 0, sizes.Count > 0 ? sizes.Peek() : null));
            current.Clear();
        }

        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '&' && TryEntity(text, i, out char decoded, out int length))
            {
                // The decoded character goes straight to the buffer and is not scanned again, so
                // "&lt;b&gt;" prints as <b> and "&amp;lt;" prints as "&lt;".
                current.Append(decoded);
                i += length - 1;
                continue;
            }
            if (c == '<' && TryTag(text, i, out var tag, out int end))
            {
                // Must come before Apply, or the text ahead of the tag would take the new style.
                // An unknown tag therefore also splits the text, into spans of equal style.
                Flush();
                if (Apply(tag, colors, sizes, ref bold))
                {
                    i = end;
                    continue;
                }
            }
            current.Append(c);
        }
        Flush();
        return spans;
    }

    static bool TryEntity(string text, int at, out char decoded, out int length)
    {
        foreach (var (entity, ch) in (ReadOnlySpan<(string, char)>)[("&lt;", '<'), ("&gt;", '>'), ("&amp;", '&')])
        {
            if (string.CompareOrdinal(text, at, entity, 0, entity.Length) != 0) continue;
            decoded = ch;
            length = entity.Length;
            return true;
        }
        decoded = default;
        length = 0;
        return false;
    }

    static bool TryTag(string text, int at, out string tag, out int end)
    {
        end = text.IndexOf('>', at + 1);
        tag = end > at && end - at <= LongestTag ? text.Substring(at + 1, end - at - 1) : "";
        // An inner '<' rejects the candidate, so in "a < b <b>" the first '<' prints and the later
        // tag still works.
        return tag.Length > 0 && !tag.Contains('<', StringComparison.Ordinal);
    }

    /// <summary>Applies a tag's effect; false when it is not a tag this parser knows.</summary>
    static bool Apply(string tag, Stack<Color> colors, Stack<float> sizes, ref int bold)
    {
        switch (tag.ToLowerInvariant())
        {
            case "b": bold++; return true;
            // Stopping at zero keeps a stray end tag from cancelling a later <b>.
            case "/b": bold = Math.Max(0, bold - 1); return true;
            case "i" or "/i": return true;
            case "/color": colors.TryPop(out _); return true;
            case "/size": sizes.TryPop(out _); return true;
        }
        int equals = tag.IndexOf('=', StringComparison.Ordinal);
        if (equals < 0) return false;
        string name = tag[..equals].Trim().ToLowerInvariant(), value = tag[(equals + 1)..].Trim().Trim('"', '\'');
        if (name == "color" && TryColor(value, out var color)) { colors.Push(color); return true; }
        if (name == "size" && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0)
        {
            sizes.Push(size);
            return true;
        }
        return false;
    }

    static bool TryColor(string value, out Color color)
    {
        if (Named.TryGetValue(value, out color)) return true;
        var hex = value.StartsWith('#') ? value[1..] : "";
        if ((hex.Length == 6 || hex.Length == 8) && uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            // Six digits get full opacity in the low byte: FF8000 becomes FF8000FF, read below as
            // 255, 128, 0, 255.
            if (hex.Length == 6) v = v << 8 | 0xFF;
            color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        color = default;
        return false;
    }
}
