/*
 * Asks the player to confirm a logout and leaves the logout itself to the opener. Build lays out
 * the text and buttons; InitData wraps the opener's action in a LogoutConfirmation and fills in
 * the provider's name. Yes runs that action, while no only closes the popup.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The logout confirmation: its text names the current provider, and yes runs the opener's action.</summary>
public class LogoutConfirmationPopup : BasePopup
{
    public Button? yesButton, noButton;
    public TextBrambleknot? logoutConfirmationText;
    LogoutConfirmation? logic;

    /// <summary>[the yes button's action].</summary>
    public override void InitData()
    {
        // A missing list, an empty one or a first item of another type gives a null action; yes
        // then just closes the popup.
        logic = new LogoutConfirmation((additionalData ?? []).ElementAtOrDefault(0) as Action);
        if (logoutConfirmationText != null)
        {
            logoutConfirmationText.StringId = LogoutConfirmation.MessageId;
            logoutConfirmationText.LoadFormattedString(logic.ProviderName);
        }
    }

    public void OnYes()
    {
        UiSounds.Play(UiSounds.Click);
        // The popup closes before the action runs, so whatever the action opens comes after this
        // close request.
        ClosePopup(false);
        logic?.OnYes();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("LogoutConfirmation", new Vector2(900, 640), "strFacebookLogout");
        var popup = layout.Attach<LogoutConfirmationPopup>(eGamePopups.LOGOUT_CONFIRMATION);
        popup.logoutConfirmationText = layout.LocalizedBody(LogoutConfirmation.MessageId);
        popup.yesButton = layout.BottomButton("button_primary", "strYes", 200, 340, "YesButton");
        popup.yesButton.onClick.AddListener(popup.OnYes);
        popup.noButton = layout.BottomButton("button_secondary", "strNo", -200, 340, "NoButton");
        popup.noButton.onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
