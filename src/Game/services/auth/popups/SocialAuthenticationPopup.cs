/*
 * Offers the sign-in buttons and passes every press to a SocialAuthentication, which starts the
 * provider's login and decides when the popup is done. InitData creates that logic from the
 * opener's two actions and listens to its Closed event. Closing therefore runs from the logic back
 * to the popup, both after a credential and after the close button; a failed login leaves the
 * popup open.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The social sign-in popup: a button per provider, driven by <see cref="SocialAuthentication"/>.</summary>
public class SocialAuthenticationPopup : BasePopup
{
    public Button? facebookSigninButton, googleSinginButton, appleSinginButton, closeButton;
    SocialAuthentication? logic;

    public SocialAuthentication? Logic => logic;

    /// <summary>[editor action, credential action].</summary>
    public override void InitData()
    {
        var data = additionalData ?? [];
        // The order matters: editor action first, credential action second. An absent item or one
        // of another type becomes null, which the logic skips when it would call it.
        logic = new SocialAuthentication(data.ElementAtOrDefault(0) as Action, data.ElementAtOrDefault(1) as Action<IdentityCredential>);
        // The logic raises Closed at most once, because its IsOpen flag is cleared first, so
        // ClosePopup is requested once per logic.
        logic.Closed += () => ClosePopup(false);
        googleSinginButton?.gameObject.SetActive(logic.ShowsGoogleButton);
        // Build always creates the Apple button; it is hidden here because ShowsAppleButton is
        // false.
        appleSinginButton?.gameObject.SetActive(logic.ShowsAppleButton);
    }

    public void OnFacebookPressed() => Press(l => l.OnFacebookPressed());
    public void OnGooglePressed() => Press(l => l.OnGooglePressed());
    public void OnApplePressed() => Press(l => l.OnApplePressed());

    public void OnCloseButton()
    {
        UiSounds.Play(UiSounds.PopupClose);
        logic?.OnClosePressed();
    }

    void Press(Action<SocialAuthentication> press)
    {
        UiSounds.Play(UiSounds.Click);
        // Before InitData has run there is no logic, and a press only plays the click sound.
        if (logic != null) press(logic);
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("SocialAuthenticationPopup", new Vector2(900, 900), "strSaveProgress");
        var popup = layout.Attach<SocialAuthenticationPopup>(eGamePopups.SOCIAL_AUTH_POPUP);
        layout.LocalizedBody("strSignInDesc", 560);
        popup.facebookSigninButton = ProviderButton(layout, "strSignInFacebook", 400, "FacebookButton", popup.OnFacebookPressed);
        popup.googleSinginButton = ProviderButton(layout, "strSignInGoogle", 225, "GoogleButton", popup.OnGooglePressed);
        popup.appleSinginButton = ProviderButton(layout, "strSignInApple", 50, "AppleButton", popup.OnApplePressed);
        popup.closeButton = layout.CloseButton();
        popup.closeButton.onClick.AddListener(popup.OnCloseButton);
        return layout.root;
    }

    static Button ProviderButton(PopupLayout layout, string stringId, float y, string name, Action onPress)
    {
        var button = layout.BottomButton("button_primary", stringId, 0, 600, name);
        var rect = (RectTransform)button.transform;
        // BottomButton takes no height, so the position is set afterwards. Build passes 400, 225
        // and 50, which stacks the buttons 175 apart.
        rect.anchoredPosition = new Vector2(0, y);
        button.onClick.AddListener(onPress);
        return button;
    }
}
