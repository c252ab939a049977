namespace Bistro.Engine.Core;

/// <summary>
/// Texts that are valid UTF-16: every surrogate stands in a pair. Only such a text encodes to UTF-8
/// and reads back unchanged; one with a lone surrogate comes back altered or cannot be encoded at all.
/// </summary>
public static class WellFormedText
{
    public static bool IsWellFormed(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 == text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }
}
