namespace Bistro.Platform;

/// <summary>A device's session of an identity user: the user and the secret the device keeps; the secret is never printed.</summary>
public sealed record IdentitySession(IdentityUser User, string Secret)
{
    public override string ToString() => $"{nameof(IdentitySession)}({User.UserId})";
}
