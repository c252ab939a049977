namespace Bistro.Platform;

/// <summary>A Facebook user as the login flow names them.</summary>
public sealed record FacebookAccount(string Id, string Name)
{
    /// <summary>
    /// Whether <paramref name="id"/> has the form of a Facebook account id: 1 to 128 of digits, as Facebook's own ids
    /// are, or the letters, digits, '-' and '_' of the local Facebook's ids.
    /// </summary>
    public static bool IsWellFormedId(string? id) =>
        id is { Length: > 0 and <= FacebookAccountStore.MaxIdLength } && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
