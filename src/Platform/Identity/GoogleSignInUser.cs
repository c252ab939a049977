namespace Bistro.Platform;

/// <summary>A signed-in Google account; the id token only when the configuration asks for it. The token is never printed.</summary>
public sealed record GoogleSignInUser(string UserId, string DisplayName, string? IdToken)
{
    public override string ToString() => $"{nameof(GoogleSignInUser)}({DisplayName})";
}
