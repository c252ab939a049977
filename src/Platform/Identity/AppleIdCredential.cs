namespace Bistro.Platform;

/// <summary>The answer of an Apple sign-in: the account, its identity token and its authorization code, as UTF-8 bytes.</summary>
public sealed record AppleIdCredential(string User, byte[] IdentityToken, byte[] AuthorizationCode)
{
    public override string ToString() => $"{nameof(AppleIdCredential)}({User})";
}
