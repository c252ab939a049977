/*
 * Covers the local provider sign-in from account storage to the page the player taps. The first
 * tests replace the page with the fixture's scripted chooser, whose Answer receives the provider's
 * accounts and returns a choice, and then check the stored accounts and issued tokens. The later
 * ones need no services: they check the rows built for a list of accounts, then show the real
 * overlay in a HeadlessHost and drive it with ticks and taps.
 */
namespace Bistro.Tests.Platform.Identity;

public sealed class ProviderSignInTests : IDisposable
{
    readonly LocalServicesFixture services = new();

    public void Dispose() => services.Dispose();

    [Fact]
    public async Task ANewAccountIsListedOnTheNextSignInAndItsTokensCarryTheRequestsNonce()
    {
        // The spaces around the name are deliberate: the stored display name is expected to be
        // trimmed to "Ann".
        services.Chooser.Answer = (_, _) => ProviderAccountChoice.NewAccount("  Ann  ");
        var made = await services.ProviderSignIn.SignInAsync(ProviderIds.Apple, "nonce-hash");
        IReadOnlyList<ProviderAccount> listed = [];
        // The second answer records the list it is offered and picks its first entry, so the test
        // can see that the new account was stored exactly once.
        services.Chooser.Answer = (_, accounts) => { listed = accounts; return ProviderAccountChoice.Existing(accounts[0].AccountId); };

        var again = await services.ProviderSignIn.SignInAsync(ProviderIds.Apple);

        Assert.Equal("Ann", made!.Account.DisplayName);
        Assert.Equal([made.Account], listed);
        Assert.Equal(made.Account, again!.Account);
        var claims = services.Identity.ProviderTokens.Verify(made.IdToken, ProviderIds.Apple)!;
        Assert.Equal((made.Account.AccountId, "nonce-hash"), (claims.AccountId, claims.Nonce));
        // The same token is refused when checked for Google, since a token is valid only for the
        // provider it was issued for.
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

    /// <summary>
    /// Both answers must give null and no exception: a chosen id that matches no account is treated
    /// like a cancel.
    /// </summary>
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
    public void ThePageListsTheFirstAccountsThenANewAccountAndCancel()
    {
        // Ten accounts are more than the page shows, or at least fill it, so the count below is
        // the row limit plus the two fixed rows.
        var accounts = Enumerable.Range(1, 10).Select(i => new ProviderAccount(ProviderIds.Google, "a" + i, "Cook " + i)).ToList();

        var rows = ProviderSignInRows.For(ProviderIds.Google, accounts);

        Assert.Equal(ProviderSignInRows.MaxAccountRows + 2, rows.Count);
        Assert.Equal(("Continue as Cook 1", ProviderAccountChoice.Existing("a1")), rows[0]);
        // The suggested name counts all accounts and not just the visible rows: 10 existing ones
        // give "Google player 11". The fixed rows are indexed from the end because their position
        // depends on MaxAccountRows.
        Assert.Equal(("Create a new Google account", ProviderAccountChoice.NewAccount("Google player 11")), rows[^2]);
        Assert.Equal(("Cancel", ProviderAccountChoice.Cancel), rows[^1]);
    }

    [Fact]
    public async Task TheOverlaySaysWhichProviderItStandsForAndAnswersTheButtonThePlayerTaps()
    {
        using var host = new HeadlessHost();
        // The task is kept and not awaited here, because it completes only after the tap that this
        // test itself delivers further down.
        var chosen = new ProviderSignInOverlay().ChooseAsync(ProviderIds.Facebook, [new ProviderAccount(ProviderIds.Facebook, "a1", "Ann")]);
        host.Tick();

        Assert.Equal(["Sign in with Facebook", "Local stand-in for facebook.com", "Continue as Ann", "Create a new Facebook account", "Cancel"],
            EngineObject.FindObjectsOfType<Text>().Select(t => t.text));
        // The button is found by its label and tapped at its centre on screen, so the tap goes
        // through the normal hit testing instead of calling the handler.
        var button = EngineObject.FindObjectsOfType<Button>().Single(b => b.GetComponentInChildren<Text>()!.text == "Continue as Ann");
        host.Tap(RectTransformUtility.ScreenBounds((RectTransform)button.transform).center);
        host.Tick();

        Assert.True(chosen.IsCompleted);
        Assert.Equal(ProviderAccountChoice.Existing("a1"), await chosen);
        // Answering must also remove the overlay's canvas, or it would stay on top of the game.
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Canvas>(), c => c.name == ProviderSignInOverlay.CanvasName);
    }

    [Fact]
    public void TheOverlaysDarkLayerKeepsTapsFromTheGameBeneath()
    {
        using var host = new HeadlessHost();
        var chosen = new ProviderSignInOverlay().ChooseAsync(ProviderIds.Google, []);
        host.Tick();

        // A point near the corner, away from the buttons. The tap must neither answer the choice
        // nor pass through, which the raycast confirms by hitting the dark layer.
        host.Tap(new Vector2(5, 5));
        host.Tick();

        Assert.False(chosen.IsCompleted);
        Assert.IsType<DarkLayer>(EventSystem.Raycast(new Vector2(5, 5))!.GetComponent<Graphic>());
    }
}
