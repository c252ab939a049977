namespace Bistro.Platform;

/// <summary>The service and error names of the identity service's failures (raised as <see cref="BackendException"/>).</summary>
public static class IdentityErrors
{
    public const string Service = "identity";

    /// <summary>The provider token is forged, expired, another provider's, or its nonce does not match.</summary>
    public const string InvalidCredential = "InvalidCredentialError";
    /// <summary>The provider account is linked to another identity user.</summary>
    public const string CredentialAlreadyInUse = "CredentialAlreadyInUseError";
    /// <summary>The identity user already has an account of that provider.</summary>
    public const string ProviderAlreadyLinked = "ProviderAlreadyLinkedError";
    /// <summary>The identity user was deleted, or the device's session of it has ended.</summary>
    public const string UserNotFound = "UserNotFoundError";
    /// <summary>The request needs a signed-in user and the device has none.</summary>
    public const string NoSignedInUser = "NoSignedInUserError";
}
