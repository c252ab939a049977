namespace Bistro.Platform;

/// <summary>The access token of a Facebook login: the user's id and the token text that Facebook checks when it comes back.</summary>
public sealed record FacebookAccessToken(string UserId, string TokenString);
