namespace Bistro.Platform;

/// <summary>How Google sign-in runs: the game's web client id, whether an id token and the profile are asked for, and game sign-in.</summary>
public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestIdToken, bool RequestProfile, bool UseGameSignIn);
