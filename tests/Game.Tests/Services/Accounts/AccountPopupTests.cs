/*
 * Tests the account popups without a screen: the sign-in popup, the logout question and the entry
 * of a player name. The tests press buttons by calling the handlers, let the fixture run frames,
 * and then read the names of the opened popups from a recorder and the results from callbacks. The
 * popups, the internet switch, the current provider and the user data services are static, so the
 * constructor and Dispose set them for each test and put them back.
 */
using Bistro.Tests.Data;

namespace Bistro.Tests.Services.Accounts;

public sealed class AccountPopupTests : IDisposable
{
    readonly AccountsFixture world = new();
    readonly RecordingAccountPopups popups = new();
    readonly List<IdentityCredential> credentials = new();
    int editorActions;
    readonly SocialAuthentication social;

    public AccountPopupTests()
    {
        AccountPopups.Current = popups;
        Utility.InternetOverride = true;
        social = new SocialAuthentication(() => editorActions++, credentials.Add);
    }

    /// <summary>
    /// Resets the statics that the fixture leaves alone; world.Dispose restores the account popups
    /// and the internet switch.
    /// </summary>
    public void Dispose()
    {
        MetaIngameDataBridge.SetAuthProvider(null);
        UserData.Services = new OfflineUserDataServices();
        world.Dispose();
    }

    /// <summary>
    /// Runs frames until "pop" is recorded, which follows "loading" once a sign-in has been
    /// answered. It would time out for a press that never opens the loading popup.
    /// </summary>
    void Press(Action button)
    {
        AccountsFixture.OnMainThread(button);
        world.TickUntil(() => popups.Opened.Contains("pop"));
    }

    [Fact]
    public void TheSocialPopupShowsGoogleAndNeverApple()
    {
        Assert.True(social.ShowsGoogleButton);
        Assert.False(social.ShowsAppleButton);
    }

    [Fact]
    public void PressingAProviderOfflineOpensOnlyTheNoInternetPopup()
    {
        Utility.InternetOverride = false;

        AccountsFixture.OnMainThread(social.OnGooglePressed);
        // No "pop" comes when offline, so a fixed number of frames gives any unwanted sign-in the
        // time to show itself.
        world.Settle();

        Assert.Equal(["no internet"], popups.Opened);
        Assert.Null(MetaIngameDataBridge.AuthProvider);
        Assert.Empty(world.Chooser.Asked);
        Assert.True(social.IsOpen);
    }

    [Fact]
    public void ACancelledSignInShowsNoInternetAndLeavesThePopupOpenWithTheProviderCurrent()
    {
        world.Chooser.Answer = (_, _) => ProviderAccountChoice.Cancel;

        Press(social.OnGooglePressed);

        Assert.Equal(["loading", "pop", "no internet"], popups.Opened);
        // The provider becomes current when its button is pressed and stays so after a cancelled
        // sign-in; only the credential is missing.
        Assert.IsType<GoogleAuthProvider>(MetaIngameDataBridge.AuthProvider);
        Assert.True(social.IsOpen);
        Assert.Empty(credentials);
    }

    [Fact]
    public void ACredentialGoesToTheOpenerAndClosesThePopup()
    {
        world.Chooser.Answer = ScriptedAccountChooser.Named("Ann");
        int closed = 0;
        social.Closed += () => closed++;

        Press(social.OnFacebookPressed);

        Assert.Equal(["loading", "pop"], popups.Opened);
        Assert.Equal(ProviderIds.Facebook, Assert.Single(credentials).ProviderId);
        // The opener gets the very object that the provider keeps, not an equal one.
        Assert.Same(MetaIngameDataBridge.AuthProvider!.GetCredential(), credentials[0]);
        Assert.Equal((false, 1), (social.IsOpen, closed));
    }

    [Fact]
    public void TheEditorActionClosesThePopupAndRunsTheFirstAction()
    {
        social.OnEditorAction();
        // Pressing close after the editor action must not run that action again, so the count
        // stays at 1.
        social.OnClosePressed();

        Assert.Equal((false, 1), (social.IsOpen, editorActions));
    }

    /// <summary>
    /// Without a provider the name is an empty text, not null.
    /// </summary>
    public static TheoryData<string, AAuthProvider?> LogoutNames => new()
    {
        { "Facebook", new FBAuthProvider() },
        { "Google", new GoogleAuthProvider() },
        { "Apple", new AppleAuthProvider() },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(LogoutNames))]
    public void TheLogoutTextNamesTheCurrentProvider(string name, AAuthProvider? provider)
    {
        MetaIngameDataBridge.SetAuthProvider(provider);
        int confirmed = 0;
        var confirmation = new LogoutConfirmation(() => confirmed++);

        confirmation.OnYes();

        Assert.Equal(("strLogoutConfirmDesc", name, 1), (LogoutConfirmation.MessageId, confirmation.ProviderName, confirmed));
    }

    /// <summary>
    /// Control characters are dropped and outer blanks trimmed, so "  Ann" with a bell and a blank
    /// is stored as "Ann". Text with nothing left is refused, and so is half a surrogate pair,
    /// while the complete pair of the last case is kept.
    /// </summary>
    [Theory]
    [InlineData("", false, "")]
    [InlineData("   ", false, "")]
    [InlineData(@"\t\u0007 ", false, "")]
    [InlineData("Ann's Bistro", true, "Ann's Bistro")]
    [InlineData(@"  Ann\u0007 ", true, "Ann")]
    [InlineData(@"Ann\ud800", false, "")]
    [InlineData(@"\udc00", false, "")]
    [InlineData(@"Ann \ud83c\udf70", true, "Ann \ud83c\udf70")]
    public void ThePlayerNameContinuesOnlyWithTextThatCanBeKeptAndStoresItAsTheServerKeepsIt(string escaped, bool accepted, string stored)
    {
        // Unescaped here: test case data would be stored with a lone surrogate replaced.
        var text = System.Text.RegularExpressions.Regex.Unescape(escaped);
        var services = new TestServices();
        UserData.Services = services;
        // Kept because a refused entry must leave the record with the name it had.
        var before = world.Record.FactoryName;
        var entry = new PlayerNameEntry();

        entry.OnTextChanged(text);
        // Called even when the button is disabled, so the entry itself has to refuse bad text.
        entry.OnContinue();

        Assert.Equal(accepted, entry.ContinueEnabled);
        Assert.Equal(accepted ? stored : before, world.Record.FactoryName);
        // A refused name must not reach the user properties either, so the lookup gives null.
        Assert.Equal(accepted ? stored : null, services.UserProperties.GetValueOrDefault("player_name"));
        Assert.Equal(!accepted, entry.IsOpen);
    }
}
