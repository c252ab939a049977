namespace Bistro.Game;

/// <summary>The Facebook login in use; the Facebook SDK manager installs itself here.</summary>
public static class FacebookLogin
{
    public static IFacebookLogin Current { get; set; } = new ProviderFacebookLogin();
}
