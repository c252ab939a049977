using System.Text;

namespace Bistro.Platform;

/// <summary>Player names as the game and its server keep them: control characters removed, trimmed, and at most the server's length.</summary>
public static class DisplayNames
{
    /// <summary>The longest name the game server stores, in UTF-16 units.</summary>
    public const int MaxLength = 64;

    /// <summary>The name without control characters, trimmed, cut to <see cref="MaxLength"/> without splitting a character pair, and trimmed again.</summary>
    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var kept = new StringBuilder(name.Length);
        foreach (char c in name)
            if (!char.IsControl(c)) kept.Append(c);
        var text = kept.ToString().Trim();
        if (text.Length <= MaxLength) return text;
        int cut = char.IsHighSurrogate(text[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return text[..cut].TrimEnd();
    }
}
