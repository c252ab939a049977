/*
 * Plays a provider sign-in from a tap in the social popup to its end, with a popup manager and the
 * accounts fixture running together. The scripted chooser decides how the provider answers; the
 * tests then tick until the popup stack reaches the expected state, and check which credentials
 * reached the opener. Internet is forced on, so the offline message here can come only from the
 * sign-in itself.
 */
namespace Bistro.Tests.Services.Accounts.Popups;

public sealed class SocialSignInPopupTests : IDisposable
{
    readonly AccountsFixture world = new();
    readonly PopupManager manager;
    readonly List<IdentityCredential> credentials = new();

    public SocialSignInPopupTests()
    {
        AccountPopups.Current = new PopupAccountPopups();
        Utility.InternetOverride = true;
        Screen.SetSize(1080, 1920);
        PopupTemplates.RegisterAll();
        var canvas = UI.CreateCanvas("Canvas");
        manager = UI.Create<PopupManager>("Popups", canvas.transform);
        ((RectTransform)manager.transform).Stretch();
        manager.popupParentObj = manager.transform;
    }

    public void Dispose()
    {
        MetaIngameDataBridge.SetAuthProvider(null);
        Utility.InternetOverride = null;
        world.Dispose();
    }

    SocialAuthenticationPopup OpenSocial()
    {
        manager.OpenPopup(eGamePopups.SOCIAL_AUTH_POPUP, [null, (Action<IdentityCredential>)credentials.Add]);
        // Being on top is not enough: the opening must also have finished before a button is
        // tapped.
        world.TickUntil(() => manager.TopPopup() is SocialAuthenticationPopup && manager.PopupOpenInProgress == eGamePopups.NONE);
        return (SocialAuthenticationPopup)manager.TopPopup()!;
    }

    [Fact]
    public void ACredentialClosesTheLoadingAndTheSocialPopupAndGoesToTheOpener()
    {
        world.Chooser.Answer = ScriptedAccountChooser.Named("Ann");
        var popup = OpenSocial();

        AccountsFixture.OnMainThread(popup.facebookSigninButton!.onClick.Invoke);
        world.TickUntil(() => credentials.Count > 0);
        world.TickUntil(() => manager.TopPopup() == null);
        world.Settle();

        Assert.Equal(ProviderIds.Facebook, Assert.Single(credentials).ProviderId);
        Assert.False(popup.Logic!.IsOpen);
        Assert.Null(manager.TopPopup());
        // Searches the scene for loading popups as well as the stack, because one could have left
        // the stack and still exist.
        Assert.Empty(EngineObject.FindObjectsOfType<IndefiniteLoadingPopup>());
    }

    [Fact]
    public void ACancelledSignInLeavesTheSocialPopupUnderTheNoInternetMessage()
    {
        // A cancelled choice ends in the same message as a lost connection, and passes no
        // credential on.
        world.Chooser.Answer = (_, _) => ProviderAccountChoice.Cancel;
        var popup = OpenSocial();

        AccountsFixture.OnMainThread(popup.googleSinginButton!.onClick.Invoke);
        world.TickUntil(() => manager.TopPopup() is NoInternetPopup);
        world.Settle();

        manager.PopFromStack();
        world.TickUntil(() => manager.TopPopup() is SocialAuthenticationPopup);
        // The message leaves the top of the stack before it counts as closed, so both states are
        // awaited in turn. The chosen provider stays set after the cancellation.
        world.TickUntil(() => !manager.IsPopupOpened(eGamePopups.NO_INTERNET_POPUP));
        Assert.False(manager.IsPopupOpened(eGamePopups.INDEFINITE_LOADING_POPUP));
        Assert.True(popup.Logic!.IsOpen);
        Assert.IsType<GoogleAuthProvider>(MetaIngameDataBridge.AuthProvider);
        Assert.Empty(credentials);
    }
}
