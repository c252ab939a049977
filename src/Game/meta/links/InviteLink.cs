using System.Globalization;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The invite links: the web address that opens the game, with the inviter's backend user id under "invitedby".</summary>
public static class InviteLink
{
    /// <summary>The web address an invite link opens, ending in "/".</summary>
    public const string BASE_LINK = "https://play.bistro.example/invite/";
    public const string INVITE_PARAM = "invitedby";

    /// <summary>The link that names <paramref name="userId"/> (a backend user id in decimal) as the inviter.</summary>
    public static string Generate(string userId) => BASE_LINK + "?" + INVITE_PARAM + "=" + userId;

    /// <summary>The query of <paramref name="link"/> (from its "?" to a "#") as <see cref="Utility.ParseURLParams"/> splits it; empty without one.</summary>
    public static Dictionary<string, string> Query(string link)
    {
        int start = link.IndexOf('?', StringComparison.Ordinal);
        if (start < 0) return new();
        int end = link.IndexOf('#', start);
        return Utility.ParseURLParams(link[start..(end < 0 ? link.Length : end)]);
    }

    /// <summary>The inviter the link names: a positive 64-bit decimal user id, or null for any other link.</summary>
    public static long? InviterOf(string link) =>
        Query(link).TryGetValue(INVITE_PARAM, out var value) && IsUserId(value, out long id) ? id : null;

    /// <summary>Whether <paramref name="text"/> is a backend user id: plain decimal digits of a positive 64-bit number.</summary>
    public static bool IsUserId(string? text, out long id)
    {
        id = 0;
        return text is { Length: > 0 } && text.All(char.IsAsciiDigit)
            && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out id) && id > 0;
    }
}
