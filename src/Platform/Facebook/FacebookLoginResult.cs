namespace Bistro.Platform;

/// <summary>The answer of a Facebook login: a token when the person logged in, else cancelled or an error.</summary>
public sealed record FacebookLoginResult(FacebookAccessToken? AccessToken, bool Cancelled, string? Error)
{
    public bool IsLoggedIn => AccessToken != null;

    public static FacebookLoginResult LoggedIn(FacebookAccessToken token) => new(token, false, null);
    public static FacebookLoginResult WasCancelled { get; } = new(null, true, null);
    public static FacebookLoginResult Failed(string error) => new(null, false, error);
}
