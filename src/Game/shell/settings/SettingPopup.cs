/*
 * Shows the player's settings and applies changes to them. Build lays out the frame, keeps the
 * controls that change in the popup's fields and wires their events; OnOpen then has ShowSettings
 * fill those controls from the sound switches, the sign-in provider and the player record.
 * Handlers act at once, by setting a switch, opening another popup or an address, or storing a
 * name. Sign-out and deletion are handed to a ProfileReset made over ResetSteps. The two off marks
 * double as the switches' state, because a click reads them to decide what to do next.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Shell;

/// <summary>
/// The settings: music and sound, the language, sign-in or sign-out, the player's name, help,
/// rate-the-app, support mail, the privacy policy, credits, profile deletion, the player id and the
/// version line. Sign-out and deletion go through <see cref="ProfileReset"/>.
/// </summary>
public class SettingPopup : BasePopup
{
    public const string PrivacyPolicyAddress = "https://bistro.example/privacy";
    public const string PlayerIdFormat = "strPlayerId";
    public const string SaveProgressId = "strSaveProgress";
    public const string LogoutId = "strFacebookLogout";

    /// <summary>The steps the reset flows take; the running game's unless a test sets others.</summary>
    public static IProfileResetSteps ResetSteps { get => resetStepsSlot.Value; set => resetStepsSlot.Value = value; }
    static readonly ContextLocal<IProfileResetSteps> resetStepsSlot = new(() => new GameProfileResetSteps());

    public Button? musicToggle, soundToggle, SocialButton;
    public TextBrambleknot? socialLabel, PlayerId;
    public Image? SocialImage;
    public InputField? nameField;
    public Text? appVersion;

    static UserData? Record => LocalDataManager.Instance?.UserData;
    /// <summary>
    /// A new object at each use, so it takes whatever ResetSteps holds at that moment; anything
    /// that must last through a flow belongs in the steps object.
    /// </summary>
    static ProfileReset Reset => new(ResetSteps);

    /// <summary>
    /// Relies on the mark being the switch's first child. Putting another child before it would
    /// make the switch hide and read the wrong object.
    /// </summary>
    GameObject? MusicOffMark => musicToggle?.transform.GetChild(0).gameObject;
    GameObject? SoundOffMark => soundToggle?.transform.GetChild(0).gameObject;

    public override void OnOpen()
    {
        ShowSettings();
        base.OnOpen();
    }

    /// <summary>Reads what the popup shows: the switches, the sign-in state, the player id, the name and the version line.</summary>
    public void ShowSettings()
    {
        MusicOffMark?.SetActive(SoundSwitches.MusicMuted);
        SoundOffMark?.SetActive(SoundSwitches.SoundMuted);
        var provider = MetaIngameDataBridge.AuthProvider;
        if (socialLabel != null)
        {
            socialLabel.StringId = provider != null ? LogoutId : SaveProgressId;
            socialLabel.LoadText();
        }
        // A null provider fails the type test too, so the picture shows only for this provider;
        // with any other one the button reads as sign-out but has no picture.
        SocialImage?.gameObject.SetActive(provider is FBAuthProvider);
        if (PlayerId != null)
        {
            var user = LocalDataManager.Instance?.User;
            // Hidden when there is no user, since the line would have no id to format.
            PlayerId.gameObject.SetActive(user != null);
            if (user != null)
            {
                PlayerId.StringId = PlayerIdFormat;
                PlayerId.LoadFormattedString(user.UserId);
            }
        }
        nameField?.SetTextWithoutNotify(Record?.FactoryName ?? "");
        if (appVersion != null) appVersion.text = VersionLine.ForPlayer(Record);
    }

    public void OnCloseButton()
    {
        UiSounds.Play(UiSounds.PopupClose);
        ClosePopup(true);
    }

    /// <summary>The music switch: a shown off mark means muted.</summary>
    public void MusicOff(bool isOn)
    {
        UiSounds.Play(UiSounds.Click);
        SoundSwitches.SetMusicMuted(isOn);
        MusicOffMark?.SetActive(isOn);
    }

    /// <summary>
    /// As in MusicOff, true means muted: the argument is the state wanted for the off mark. The
    /// click is requested before the mute is applied.
    /// </summary>
    public void SoundOff(bool isOn)
    {
        UiSounds.Play(UiSounds.Click);
        SoundSwitches.SetSoundMuted(isOn);
        SoundOffMark?.SetActive(isOn);
    }

    /// <summary>
    /// Does not close the settings, unlike the social and credits buttons.
    /// </summary>
    public void ChangeLanguage()
    {
        Popups?.OpenPopup(eGamePopups.LANG_POPUP, null, false, true);
        UiSounds.Play(UiSounds.PopupOpen);
    }

    /// <summary>Signed in with a provider: the sign-out confirmation; otherwise the sign-in popup. The settings close either way.</summary>
    public void OnSocialButton()
    {
        UiSounds.Play(UiSounds.Click);
        // Reset is evaluated here, so the steps are fixed when the button is pressed and not when
        // the player confirms. The casts are needed because a method group has no type of its own
        // in a list of plain objects.
        if (MetaIngameDataBridge.AuthProvider != null) Popups?.OpenPopup(eGamePopups.LOGOUT_CONFIRMATION, [(Action)Reset.SignOut], false, true);
        else Popups?.OpenPopup(eGamePopups.SOCIAL_AUTH_POPUP, [(Action)NoInternet, (Action<IdentityCredential>)SocialAuthCallback]);
        ClosePopup(true);
    }

    /// <summary>
    /// Static, as is SocialAuthCallback, because the settings are closed right after the sign-in
    /// popup is asked for, so neither callback may depend on this popup.
    /// </summary>
    static void NoInternet() => PopupManager.Instance?.OpenPopup(eGamePopups.NO_INTERNET_POPUP);

    /// <summary>A credential restarts the game, whose start-up signs in with the provider the sign-in popup stored.</summary>
    static void SocialAuthCallback(IdentityCredential credential)
    {
        // A null credential leaves the game as it is.
        if (credential != null) Bistro.Engine.Scenes.SceneManager.LoadScene(GameInit.SplashScene);
    }

    /// <summary>
    /// Nothing is deleted by this click: AskToDelete first checks the network, and the deletion
    /// itself is passed to the confirmation popup as its action.
    /// </summary>
    public void OnDeleteProfile()
    {
        UiSounds.Play(UiSounds.Click);
        Reset.AskToDelete();
    }

    public void OnHelp()
    {
        UiSounds.Play(UiSounds.Click);
        Popups?.OpenPopup(eGamePopups.HELP_POPUP, forceOpen: true);
    }

    public void OnRateUs()
    {
        Popups?.OpenPopup(eGamePopups.RATE_APP, forceOpen: true);
        UiSounds.Play(UiSounds.PopupOpen);
    }

    public void OnPrivacyPolicy()
    {
        UiSounds.Play(UiSounds.Click);
        DesktopShell.OpenAddress(PrivacyPolicyAddress);
    }

    public void OnSupportClick()
    {
        UiSounds.Play(UiSounds.Click);
        DesktopShell.OpenAddress(SupportMail.ForPlayer());
    }

    public void OnCreditsClick()
    {
        // The settings close before the credits are requested; the popup manager is reached
        // through a static property, so the request does not depend on this popup staying open.
        ClosePopup(true);
        UiSounds.Play(UiSounds.Click);
        Popups?.OpenPopup(eGamePopups.CREDITS_POPUP, null, false, true);
    }

    /// <summary>A name that, cleaned as the server keeps it, is not empty and differs from the current one becomes the player's name.</summary>
    public void OnNameChanged(string val)
    {
        // Cleaning comes before the comparison, so an edit that cleaning undoes counts as no
        // change. A refused name is replaced in the field by the stored one, or by nothing when
        // there is no record.
        var name = DisplayNames.Clean(val);
        if (Record is not { } record || name.Length == 0 || name == record.FactoryName)
        {
            nameField?.SetTextWithoutNotify(Record?.FactoryName ?? "");
            return;
        }
        record.SetFactoryName(name);
        // The name is read back from the record, so the user property and the field both get what
        // was stored.
        UserData.Services.UpdateUserProperty(PlayerNameEntry.PlayerNameProperty, record.FactoryName);
        nameField?.SetTextWithoutNotify(record.FactoryName);
    }

    static PopupManager? Popups => PopupManager.Instance;

    /// <summary>
    /// Half buttons are 400 wide and centred 215 from the middle, so they run from 15 to 415 on
    /// each side: a gap of 30, and 830 overall, close to the wide buttons' 840.
    /// </summary>
    const float Height = 1400, HalfColumn = 215;
    static readonly Vector2 HalfButton = new(400, 110), WideButton = new(840, 120);

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("SettingPopup", new Vector2(960, Height), "strSettings");
        var popup = layout.Attach<SettingPopup>(eGamePopups.MAIN_SETTINGS);
        var frame = layout.frame;
        var switches = InLevelLayout.Row(frame, "Switches", 220, 110, 160);
        popup.musicToggle = InLevelLayout.Switch(switches, "strMusic", "Music");
        // Passes the opposite of the present state. A hidden mark means the music is on, so the
        // pattern is true and MusicOff mutes; a shown mark gives false and unmutes. A missing mark
        // also gives false.
        popup.musicToggle.onClick.AddListener(() => popup.MusicOff(popup.MusicOffMark is { activeSelf: false }));
        popup.soundToggle = InLevelLayout.Switch(switches, "strSound", "Sound");
        popup.soundToggle.onClick.AddListener(() => popup.SoundOff(popup.SoundOffMark is { activeSelf: false }));

        var nameLabel = ShellUi.Localized(frame, "strNameTitle", TypeScale.Heading, name: "NameLabel");
        // Controls are stacked by their distance from the frame's bottom, so a new row means
        // moving those above it. For example, the name field at 840 is 110 tall and ends at 950,
        // 10 below this label; the language button at 700 is 120 tall and ends at 820.
        MainUiParts.AtBottom(nameLabel.TextObj!.rectTransform, new Vector2(840, 60), 960);
        popup.nameField = DefaultControls.CreateInputField(frame, "", "NameField");
        popup.nameField.characterLimit = DisplayNames.MaxLength;
        MainUiParts.AtBottom((RectTransform)popup.nameField.transform, new Vector2(700, 110), 840);
        // Bound to the end of editing, so a name is checked and stored once per edit and not at
        // each keystroke.
        popup.nameField.onEndEdit.AddListener(popup.OnNameChanged);

        Wide(frame, "button_secondary", "strLanguage", 700, "LanguageButton").onClick.AddListener(popup.ChangeLanguage);
        popup.SocialButton = Wide(frame, "button_primary", SaveProgressId, 560, "SocialButton");
        popup.SocialButton.onClick.AddListener(popup.OnSocialButton);
        // ButtonAt returns only the button, so its label is searched for among the children.
        // ShowSettings needs it to switch between the save-progress and sign-out texts.
        popup.socialLabel = popup.SocialButton.GetComponentInChildren<TextBrambleknot>();
        popup.SocialImage = ShellUi.Picture(popup.SocialButton.transform, "facebook", 80, "SocialImage");
        popup.SocialImage.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(80, 80), new Vector2(40, 4));

        Half(frame, "strHelp", -1, 430, "HelpButton").onClick.AddListener(popup.OnHelp);
        Half(frame, "strRateGame", 1, 430, "RateButton").onClick.AddListener(popup.OnRateUs);
        Half(frame, "strSupport", -1, 300, "SupportButton").onClick.AddListener(popup.OnSupportClick);
        Half(frame, "strPrivacyPolicy", 1, 300, "PrivacyButton").onClick.AddListener(popup.OnPrivacyPolicy);
        Half(frame, "strDeleteProfile", -1, 170, "DeleteProfileButton").onClick.AddListener(popup.OnDeleteProfile);
        Half(frame, "strCredits", 1, 170, "CreditsButton").onClick.AddListener(popup.OnCreditsClick);

        popup.PlayerId = ShellUi.Localized(frame, PlayerIdFormat, TypeScale.Caption, name: "PlayerId");
        MainUiParts.AtBottom(popup.PlayerId.TextObj!.rectTransform, new Vector2(880, 50), 100);
        // Empty until ShowSettings writes the version line.
        popup.appVersion = ShellUi.Label(frame, "", TypeScale.Caption, name: "AppVersion");
        MainUiParts.AtBottom(popup.appVersion.rectTransform, new Vector2(880, 50), 45);
        layout.CloseButton().onClick.AddListener(popup.OnCloseButton);
        return layout.root;
    }

    static Button Wide(RectTransform frame, string sprite, string stringId, float bottom, string name) =>
        InLevelLayout.ButtonAt(frame, sprite, stringId, WideButton, new Vector2(0, bottom), name);

    /// <summary>
    /// A side of -1 gives the left column and 1 the right, so the centre lies at -215 or 215.
    /// </summary>
    static Button Half(RectTransform frame, string stringId, int side, float bottom, string name) =>
        InLevelLayout.ButtonAt(frame, "button_secondary", stringId, HalfButton, new Vector2(side * HalfColumn, bottom), name);
}
