namespace Bistro.Game.Data;

/// <summary>
/// A social sign-in provider: it runs an outside sign-in and turns its answer into a credential
/// of the identity service. The current one is held in <see cref="MetaIngameDataBridge"/>.
/// </summary>
public abstract class AAuthProvider
{
    /// <summary>The credential of the last successful sign-in, or null.</summary>
    protected IdentityCredential? authCredential;

    /// <summary>Starts the outside sign-in; <paramref name="callback"/> gets the credential, or null on failure or cancel, once.</summary>
    public abstract void Login(Action<IdentityCredential?> callback);

    /// <summary>Forgets the credential and clears the current provider.</summary>
    public virtual void Logout()
    {
        authCredential = null;
        MetaIngameDataBridge.SetAuthProvider(null);
    }

    /// <summary>Logs the provider's sign-in success event with the common parameters.</summary>
    public abstract void LoginSuccessAnalyticsEvent();

    public IdentityCredential? GetCredential() => authCredential;
}
