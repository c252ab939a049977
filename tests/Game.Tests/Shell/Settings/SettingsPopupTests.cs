/*
 * Exercises the settings, share and invite popups on a real home page supplied by HomeFixture.
 * Tests press controls by name or call the popup's handlers, then read the results from the
 * record, the preferences, the logged analytics and the popup manager. Addresses meant for the
 * desktop are caught in a list. A popup opens over several ticks, so tests use WaitFor to get it
 * and Settle before checking what an action led to.
 */
using Bistro.Tests.Services.Analytics;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Shell.Settings;

/// <summary>The settings and invite popups on the home page, as the player uses them.</summary>
public sealed class SettingsPopupTests : IDisposable
{
    readonly HomeFixture fx = new(record => record.UpdateFtueStageProgress(int.MaxValue));
    readonly List<string> opened = new();

    /// <summary>
    /// Swaps the opener for the list's Add, so pressing a link records its address and starts no
    /// outside program.
    /// </summary>
    public SettingsPopupTests() => DesktopShell.OpenAddress = opened.Add;

    public void Dispose() => fx.Dispose();

    SettingPopup OpenSettings()
    {
        fx.Home.OnSettingsClicked();
        return fx.WaitFor<SettingPopup>();
    }

    [Fact]
    public void TheTraysSettingsOpenThePopupWithTheNameAndTheVersionLine()
    {
        fx.Record.SetFactoryName("Marta");

        var popup = OpenSettings();

        Assert.Null(fx.ToastId);
        Assert.Equal("Marta", popup.nameField!.text);
        Assert.StartsWith($"v{Application.version}_", popup.appVersion!.text, StringComparison.Ordinal);
        Assert.False(popup.PlayerId!.gameObject.activeSelf);
        Assert.Equal(SettingPopup.SaveProgressId, popup.socialLabel!.StringId);
    }

    [Fact]
    public void TheSwitchesStoreWhatThePlayerSets()
    {
        // Both switches start unmuted, so one press on each must mute it.
        SoundSwitches.SetMusicMuted(false);
        SoundSwitches.SetSoundMuted(false);
        OpenSettings();

        fx.Press("Music");
        fx.Press("Sound");
        // Muted is stored as 0 and audible as 1. The default of -1 is neither, so a key that was
        // never written fails the check.
        Assert.Equal((0f, 0f), (Prefs.GetFloat(MusicBase.MusicKey, -1), Prefs.GetFloat(SoundBase.SoundKey, -1)));
        fx.Press("Sound");
        Assert.Equal(1f, Prefs.GetFloat(SoundBase.SoundKey, -1));
    }

    /// <summary>
    /// The columns are the text entered, the name expected afterwards, and whether an analytics
    /// property is sent. In the first row the outer spaces and the control character go but the
    /// inner space stays, giving "Chef Ann". Blank input counts as empty.
    /// </summary>
    [Theory]
    [InlineData("  Chef\u0007 Ann ", "Chef Ann", true)]
    [InlineData("Marta", "Marta", false)]
    [InlineData("   ", "Marta", false)]
    [InlineData("", "Marta", false)]
    public void ANewNameIsStoredCleanedAndTheCurrentOrAnEmptyOneChangesNothing(string entered, string name, bool propertySet)
    {
        fx.Record.SetFactoryName("Marta");
        var popup = OpenSettings();
        // Counted beforehand because entries may already be there; only the difference made by
        // this edit matters.
        int properties = AnalyticsFixture.Properties.Count(p => p.Name == PlayerNameEntry.PlayerNameProperty);

        popup.nameField!.onEndEdit.Invoke(entered);

        // The field is checked too: after a refused entry it must show the stored name again, not
        // the blanks typed.
        Assert.Equal((name, name), (fx.Record.FactoryName, popup.nameField.text));
        Assert.Equal(properties + (propertySet ? 1 : 0), AnalyticsFixture.Properties.Count(p => p.Name == PlayerNameEntry.PlayerNameProperty));
    }

    [Fact]
    public void SupportHandsTheDesktopAMailWhoseSpacesAreEscaped()
    {
        OpenSettings();

        fx.Press("SupportButton");
        fx.Press("PrivacyButton");

        Assert.Equal(2, opened.Count);
        Assert.StartsWith($"mailto:{SupportMail.Recipient}?subject=Bistro%20support&body=", opened[0], StringComparison.Ordinal);
        // A plus sign means a space only in form encoding; in a mailto address it would appear
        // literally in the mail, so spaces must be written as %20.
        Assert.DoesNotContain("+", opened[0], StringComparison.Ordinal);
        Assert.Contains("NOT%20SYNCED", opened[0], StringComparison.Ordinal);
        Assert.Equal(SettingPopup.PrivacyPolicyAddress, opened[1]);
    }

    [Fact]
    public void ASignOutThatCannotReachTheCloudClosesTheLoadingPopupAndSaysSoLeavingThePlayerAsTheyWere()
    {
        fx.Record.SetFactoryName("Marta");
        var popup = OpenSettings();
        // The settings are closed first, so the popups seen at the end come from the sign-out
        // itself.
        popup.ClosePopup(false);
        fx.Settle();

        // Uses the popup's own steps where ProfileResetTests uses recorded ones, so the loading
        // popup really opens and has to be closed again.
        new ProfileReset(SettingPopup.ResetSteps).SignOut();
        fx.Settle();

        var popups = PopupManager.Instance!;
        Assert.True(popups.IsPopupOpened(eGamePopups.NO_INTERNET_POPUP));
        Assert.False(popups.IsPopupOpened(eGamePopups.INDEFINITE_LOADING_POPUP));
        Assert.Equal("Marta", fx.Record.FactoryName);
        // The internet check fails before the sign-out reaches the step that stops cloud writes,
        // so they must still be allowed.
        Assert.False(fx.Manager.CloudWritesSuppressed);
    }

    [Fact]
    public void ShareWithoutTheBackendSignedInSaysThereIsNoConnection()
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        fx.Home.OnShareClicked();
        var share = fx.WaitFor<ShareGamePopup>();

        share.OnShare();
        fx.Settle();

        Assert.True(PopupManager.Instance!.IsPopupOpened(eGamePopups.NO_INTERNET_POPUP));
    }

    [Fact]
    public void AnInviterRewardShowsTheCoinsAndFriendsLogsItAndClaimingShowsTheCoins()
    {
        // The first value is the coins and true selects the inviter's event. The message id comes
        // fifth and the 3 after it fills its placeholder, as the message check below shows.
        PopupManager.Instance!.OpenPopup(eGamePopups.INVITE_REWARD_POPUP, [250, true, "strClaim", "strCongratulations", "strNumFriendsAccepted", 3]);
        var popup = fx.WaitFor<InviteRewardPopup>();

        Assert.Equal("250", popup.coinText!.text);
        Assert.True(popup.rewardPanel!.activeSelf);
        Assert.Equal(LanguageManager.Instance.GetFormattedText("strNumFriendsAccepted", 3), popup.message!.TextObj!.text);
        // Opening the popup is enough to log the event; claiming has not happened yet.
        var logged = Assert.Single(HomeFixture.Events, e => e.Name == InviteRewardPopup.InvitorEvent);
        Assert.Equal(250, logged.Number("coins_earned"));

        popup.OnClaim();
        fx.Settle();
        // With coins to give, claiming leads on to the coins popup instead of just closing.
        Assert.True(PopupManager.Instance.IsPopupOpened(eGamePopups.GENERIC_COINS_REWARD));
    }

    [Fact]
    public void AnInviteWithoutCoinsHidesTheRewardAndClaimingOnlyCloses()
    {
        // Zero coins hides the reward panel, false selects the invitee's event, and this message
        // takes no argument.
        PopupManager.Instance!.OpenPopup(eGamePopups.INVITE_REWARD_POPUP, [0, false, "strClaim", "strCongratulations", "strInviteRewardMsg"]);
        var popup = fx.WaitFor<InviteRewardPopup>();

        Assert.False(popup.rewardPanel!.activeSelf);
        Assert.Single(HomeFixture.Events, e => e.Name == InviteRewardPopup.InviteeEvent);
        popup.OnClaim();
        fx.Settle();
        // Checks for opening popups as well as open ones, so a coins popup still on its way would
        // also fail.
        Assert.False(PopupManager.Instance.IsPopupOpenedOrOpening());
    }
}
