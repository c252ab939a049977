using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>The home page's side controls: share, map, the tray with settings, the sign-in button, and hiding them together.</summary>
public partial class HomeScreen
{
    /// <summary>The controls that step aside while the restaurant builds and rewards fly.</summary>
    public readonly HomeUIElements uiElements = new();
    /// <summary>The tray of more buttons, opened and closed by its button.</summary>
    public GameObject? slidingButtons;
    public GameObject? fbButton;
    /// <summary>What holds the side icons; hidden with the level button while the star collection plays.</summary>
    public GameObject? panelToHide;
    /// <summary>The stage panel above the restaurant.</summary>
    public GameObject? xpMainPanel;

    public RectTransform? XpMainPanel => xpMainPanel == null ? null : (RectTransform)xpMainPanel.transform;

    public void HideUIElements() => uiElements.Hide();

    public void ShowUIElements() => uiElements.Show();

    /// <summary>The sign-in button shows while the player has not signed in with Facebook.</summary>
    void ShowFacebookButton() => fbButton?.SetActive(!FacebookSdk.Current.IsLoggedIn);

    public void OnSettingsClicked()
    {
        UiSounds.Play(UiSounds.PopupOpen);
        PopupManager.Instance?.OpenPopup(eGamePopups.MAIN_SETTINGS);
    }

    /// <summary>The invite popup while invites are left; past the cap a signed-in player shares an invite link of their own.</summary>
    public void OnShareClicked()
    {
        UiSounds.Play(UiSounds.PopupOpen);
        var backend = BackendManager.Instance;
        int maxInvites = LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.InviteFriendsConfig?.MaxInvites ?? 0;
        if ((backend?.NumOfPlayersInvited ?? 0) < maxInvites) PopupManager.Instance?.OpenPopup(eGamePopups.SHARE_GAME_POPUP);
        else if (backend is { IsBackendAuthenticated: true })
            DynamicLinksManager.GenerateInviteLink(backend.BackendUserId.ToString(CultureInfo.InvariantCulture), InviteShare.ShareInvite);
    }

    /// <summary>The map, unless a level is loading: the map button, the restaurant's tap and the stage-up popup's exit come here.</summary>
    public void OnMapClicked()
    {
        if (goingToLoadLevel) return;
        MapScreen.Open();
        UiSounds.Play(UiSounds.Click);
    }

    public void OnFacebookBtnClick() => UiSounds.Play(UiSounds.Click);

    /// <summary>Signs in with Facebook; a credential restarts the game as that player.</summary>
    public void LoginFB()
    {
        UiSounds.Play(UiSounds.Click);
        var provider = new FBAuthProvider();
        provider.Login(credential => FacebookSDKManager.Instance?.GenericFBAuthCallback(credential, provider));
    }

    /// <summary>Opens the tray when it is closed, and closes it when it is open.</summary>
    public void OnSlidingButtonClick()
    {
        UiSounds.Play(UiSounds.Click);
        if (slidingButtons == null) return;
        if (slidingButtons.activeSelf)
        {
            FoldTray();
            return;
        }
        var tray = slidingButtons.transform;
        Tween.KillTweensOf(tray);
        slidingButtons.SetActive(true);
        tray.localScale = new Vector3(1, 0, 1);
        tray.TweenScale(Vector3.One, TraySeconds).SetEase(Ease.OutBack).SetTarget(tray);
        trayFolding = false;
    }

    /// <summary>The open tray folds away when a popup opens over the page, so it is not left open behind it.</summary>
    protected override void Update()
    {
        if (slidingButtons != null && slidingButtons.activeSelf && !trayFolding && PopupManager.Instance?.IsPopupOpenedOrOpening() == true) FoldTray();
    }

    void FoldTray()
    {
        if (slidingButtons == null) return;
        var tray = slidingButtons.transform;
        Tween.KillTweensOf(tray);
        trayFolding = true;
        tray.TweenScale(new Vector3(1, 0, 1), TraySeconds).SetEase(Ease.InQuad).SetTarget(tray).OnComplete(() =>
        {
            slidingButtons.SetActive(false);
            trayFolding = false;
        });
    }

    bool trayFolding;

    const float TraySeconds = 0.2f;
}
