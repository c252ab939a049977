namespace Bistro.Platform;

/// <summary>The answer of a graph request: an error, or the picture or the friend ids it asked for.</summary>
public sealed record FacebookGraphResult(string? Error, FacebookPicture? Picture = null, IReadOnlyList<string>? FriendIds = null)
{
    public static FacebookGraphResult Failed(string error) => new(error);
}
