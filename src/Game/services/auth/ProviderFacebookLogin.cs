namespace Bistro.Game;

/// <summary>The Facebook login straight through the providers' sign-in, until the Facebook SDK manager takes its place.</summary>
public sealed class ProviderFacebookLogin : IFacebookLogin
{
    string accessToken = "";

    public bool IsLoggedIn => accessToken.Length > 0;
    public string AccessToken => accessToken;

    public async Task LoginAsync()
    {
        var result = await IdentitySdk.ProviderSignIn.SignInAsync(ProviderIds.Facebook);
        if (result != null) accessToken = result.AccessToken;
    }

    public void GetFriends() { }

    public void Logout() => accessToken = "";
}
