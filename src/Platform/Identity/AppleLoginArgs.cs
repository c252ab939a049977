namespace Bistro.Platform;

/// <summary>An Apple sign-in request: whether it asks for the full name and the e-mail, and its nonce.</summary>
public sealed record AppleLoginArgs(bool RequestFullName, bool RequestEmail, string Nonce);
