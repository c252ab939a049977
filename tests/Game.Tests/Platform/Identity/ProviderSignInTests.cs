namespace Bistro.Tests.Platform.Identity;

public sealed class ProviderSignInTests : IDisposable
{
    readonly LocalServicesFixture services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public async Task ANewAccountIsListedOnTheNextSignInAndItsTokensCarryTheRequestsNonce()
    {
        services.Chooser.Answer = (_, _) => ProviderAccountChoice.NewAccount("  Ann  ");
        var made = await services.ProviderSignIn.SignInAsync(ProviderIds.Apple, "nonce-hash");
        IReadOnlyList<ProviderAccount> listed = [];
        services.Chooser.Answer = (_, accounts) => { listed = accounts; return ProviderAccountChoice.Existing(accounts[0].AccountId); };

        var again = await services.ProviderSignIn.SignInAsync(ProviderIds.Apple);

        Assert.Equal("Ann", made!.Account.DisplayName);
        Assert.Equal([made.Account], listed);
        Assert.Equal(made.Account, again!.Account);
        var claims = services.Identity.ProviderTokens.Verify(made.IdToken, ProviderIds.Apple)!;
        Assert.Equal((made.Account.AccountId, "nonce-hash"), (claims.AccountId, claims.Nonce));
        Assert.Null(services.Identity.ProviderTokens.Verify(made.IdToken, ProviderIds.Google));
    }

    [Fact]
    public async Task EachProviderListsOnlyItsOwnAccounts()
    {
        await services.Credential(ProviderIds.Google, "Ann");
        await services.Credential(ProviderIds.Facebook, "Bea");

        Assert.Equal(["Ann"], services.ProviderSignIn.Accounts(ProviderIds.Google).Select(a => a.DisplayName));
        Assert.Equal(["Bea"], services.ProviderSignIn.Accounts(ProviderIds.Facebook).Select(a => a.DisplayName));
        Assert.Empty(services.ProviderSignIn.Accounts(ProviderIds.Apple));
    }

    public static TheoryData<string, ProviderAccountChoice> EmptyAnswers => new()
    {
        { "cancel", ProviderAccountChoice.Cancel },
        { "an account that does not exist", ProviderAccountChoice.Existing("gone") },
    };

    [Theory]
    [MemberData(nameof(EmptyAnswers))]
    public async Task ASignInWithoutAnAccountAnswersNothing(string why, ProviderAccountChoice choice)
    {
        services.Chooser.Answer = (_, _) => choice;
        Assert.True(await services.ProviderSignIn.SignInAsync(ProviderIds.Google) == null, why);
    }

    [Fact]
    public async Task TheOverlaySaysWhichProviderItStandsForAndAnswersTheRowThePlayerTaps()
    {
        using var host = new HeadlessHost();
        var ann = new ProviderAccount(ProviderIds.Google, "a1", "Ann");
        var chosen = new ProviderSignInOverlay().ChooseAsync(ProviderIds.Google, [ann]);
        host.Tick();

        var rows = new ProviderSignInPanel(ProviderIds.Google, [ann]).Rows(Screen.width, Screen.height);
        Assert.Equal(["Continue as Ann", "Create a new Google account", "Cancel"], rows.Select(r => r.Label));
        Assert.Contains("Sign in with Google", Texts(host));
        Assert.Contains("Local stand-in for google.com", Texts(host));
        host.Tap(rows[1].Area.center);
        host.Tick();

        Assert.True(chosen.IsCompleted);
        Assert.Equal(ProviderAccountChoice.NewAccount("Google player 2"), await chosen);
        Assert.Empty(Texts(host));
    }

    static List<string> Texts(HeadlessHost host) =>
        host.Renderer.Commands.Where(c => c.Kind == DrawKind.Text).Select(c => c.Text!).ToList();
}
