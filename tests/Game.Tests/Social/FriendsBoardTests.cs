/*
 * Checks what the friends board shows for a given login, server answer and feature switch. The
 * tests call Open to build the page and, if asked, log in; then they hand an answer to the cache
 * and switch to FriendsTab before reading LBFriendsPanel.SharedInstance. The login runs on the
 * page's host, so the page has to exist first. FacebookSdk holds static state that outlives a
 * test, which is why Dispose logs out and configures the provider flow again.
 */
using static Bistro.Tests.Social.LeaderboardPage;

namespace Bistro.Tests.Social;

/// <summary>The friends board by the player's Facebook login: the player's own row, the sign-in card, the message, and the feature switch.</summary>
public sealed class FriendsBoardTests : IDisposable
{
    LeaderboardPage? page;

    public void Dispose()
    {
        if (FacebookSdk.Current.IsLoggedIn) FacebookSdk.Current.LogOut();
        FacebookSdk.Configure(new ProviderFacebookLoginFlow());
        // Null when a test stops before Open has built its page.
        page?.Dispose();
    }

    LeaderboardPage Open(bool loggedIn, bool feature = true)
    {
        page = new LeaderboardPage(feature);
        if (loggedIn) LogIn();
        return page;
    }

    /// <summary>
    /// The result comes through a callback, so the host is ticked until done turns true. A result
    /// that is not logged in leaves the condition unmet.
    /// </summary>
    void LogIn()
    {
        bool done = false;
        FacebookSdk.Configure(new ScriptedFacebookLoginFlow().LogsIn(new FacebookAccount("fb-Robin", "Robin")));
        FacebookSdk.Current.LogInWithReadPermissions([FacebookSDKManager.ReadPermission], result => done = result.IsLoggedIn);
        page!.Home.Host.TickUntilReal(() => done);
    }

    [Fact]
    public void APlayerLoggedInWithoutFriendsOnTheBoardButWithAWorldBoardSeesARowOfTheirOwn()
    {
        var home = Open(loggedIn: true);
        string stars = home.Home.Record.TotalStars.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The answer has no socialLB and its only world row is Ann's, so the row found below is
        // built from the account, the record and the backend id (Me = 9). Level 20 is set by the
        // page.
        home.Answer(new LeaderboardDataResponse { worldLB = [Player(1, 1, "Ann")] });
        home.Tab("FriendsTab");

        var friends = LBFriendsPanel.SharedInstance!;
        var self = friends.Rows.Single();
        Assert.Equal(("1", "Robin", "20", stars), (self.rankText!.text, self.userName!.text, self.levelNumber!.text, self.stars!.text));
        Assert.Equal(("fb-Robin", "9"), (self.Data!.FacebookId, self.Data.GSUserID));
        Assert.Equal(self.highlighted, self.baseObj!.color);
        Assert.Equal((false, false, true), (friends.connectFbPanel!.activeSelf, friends.msgObj!.activeSelf, friends.rankObj!.activeSelf));
    }

    /// <summary>
    /// Unlike the test above, worldLB is empty too, so even a logged-in player gets no row and sees
    /// the message.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    public void AnEmptyFriendsBoardShowsTheMessageOrTheSignInByLogin(bool loggedIn, bool message, bool signIn)
    {
        var home = Open(loggedIn);
        home.Answer(new LeaderboardDataResponse());
        home.Tab("FriendsTab");

        var friends = LBFriendsPanel.SharedInstance!;
        Assert.Empty(friends.Rows);
        Assert.Equal((message, signIn, false, false), (friends.msgObj!.activeSelf, friends.connectFbPanel!.activeSelf, friends.rankObj!.activeSelf, friends.comingSoon!.activeSelf));
    }

    [Fact]
    public void WithTheFeatureSwitchedOffTheFriendsBoardIsComingSoon()
    {
        var home = Open(loggedIn: false, feature: false);
        // The answer does hold a friend, so the empty rows below come from the switch and not from
        // an empty board.
        home.Answer(new LeaderboardDataResponse { socialLB = [Player(1, 1, "Ann")] });
        home.Tab("FriendsTab");

        var friends = LBFriendsPanel.SharedInstance!;
        Assert.True(friends.comingSoon!.activeSelf);
        Assert.Empty(friends.Rows);
    }

    [Theory]
    [InlineData("1234567890", true)]
    [InlineData("fb-Ann_2", true)]
    [InlineData("", false)]
    [InlineData("undefined/../me", false)]
    [InlineData("me?fields=email", false)]
    [InlineData("a b", false)]
    [InlineData("ünï", false)]
    public void AFriendsIdIsUsedOnlyInTheFormOfAFacebookId(string id, bool wellFormed)
    {
        Assert.Equal(wellFormed, FacebookAccount.IsWellFormedId(id));
        // Made of digits alone and one character too long, so only its length can make it fail.
        Assert.False(FacebookAccount.IsWellFormedId(new string('1', FacebookAccountStore.MaxIdLength + 1)));

        var home = Open(loggedIn: false);
        home.Answer(new LeaderboardDataResponse { socialLB = [Entry(1, 1, ("alias", "Ann"), ("FacebookId", id))] });
        home.Tab("FriendsTab");

        var row = LBFriendsPanel.SharedInstance!.Rows.Single();
        // For a well-formed id only the presence of the row is checked; a malformed one must also
        // leave the placeholder picture in place.
        if (!wellFormed) Assert.Same(row.invitedFriendPic, row.fbImage!.sprite);
    }
}
