/*
 * Checks both directions of an invite link: building one from a user id, and reading the inviter
 * back out of a received one. Most tests go through the static DynamicLinksManager, whose cached
 * inviter is what Receive and Init write, GetCachedInvitorUserId reads and ClearInvitorUserId
 * empties. The remaining tests cover sharing the text through the clipboard hook and the query
 * parser beneath the link reading.
 */
namespace Bistro.Tests.Meta.Links;

/// <summary>Invite links: made for a backend user id, and read back from a received link into "INVITOR_USER_ID".</summary>
public sealed class InviteLinkTests : IDisposable
{
    /// <summary>
    /// No test reads this field, but xUnit builds the class anew for each case, so each case runs
    /// under a host of its own.
    /// </summary>
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static string? Generated(string userId)
    {
        // The marker text tells a callback that never ran from one that ran with null, which is
        // the expected answer for a refused id. The value is returned at once, so the callback has
        // to run before GenerateInviteLink returns.
        string? link = "not called";
        DynamicLinksManager.GenerateInviteLink(userId, l => link = l);
        return link;
    }

    /// <summary>
    /// An id must be a positive decimal number: the largest accepted here is long.MaxValue, while
    /// zero, negatives, empty text and an id carrying extra query text yield a null link.
    /// </summary>
    [Theory]
    [InlineData("987", InviteLink.BASE_LINK + "?invitedby=987")]
    [InlineData("9223372036854775807", InviteLink.BASE_LINK + "?invitedby=9223372036854775807")]
    [InlineData("0", null)]
    [InlineData("-5", null)]
    [InlineData("", null)]
    [InlineData("12&invitedby=13", null)]
    public void TheLinkNamesTheBackendUserIdAsTheInviter(string userId, string? link) => Assert.Equal(link, Generated(userId));

    /// <summary>
    /// When the key is repeated the last value wins, and a "#" fragment is not part of the value.
    /// One above long.MaxValue overflows and is refused, as are signs, zero, encoded text and a
    /// missing value.
    /// </summary>
    [Theory]
    [InlineData("https://play.bistro.example/invite/?invitedby=12345&utm=x", "12345")]
    [InlineData("https://play.bistro.example/invite/?utm=x&invitedby=1&invitedby=77", "77")]
    [InlineData("https://play.bistro.example/invite/?invitedby=77#top", "77")]
    [InlineData("https://play.bistro.example/invite/?invitedby=9223372036854775807", "9223372036854775807")]
    [InlineData("https://play.bistro.example/invite/?invitedby=9223372036854775808", null)]
    [InlineData("https://play.bistro.example/invite/?invitedby=0", null)]
    [InlineData("https://play.bistro.example/invite/?invitedby=-3", null)]
    [InlineData("https://play.bistro.example/invite/?invitedby=+3", null)]
    [InlineData("https://play.bistro.example/invite/?invitedby=1%20OR%201", null)]
    [InlineData("https://play.bistro.example/invite/?invitedby=", null)]
    [InlineData("https://play.bistro.example/invite/?invitedby", null)]
    [InlineData("https://play.bistro.example/invite/?=12&utm=x", null)]
    [InlineData("https://play.bistro.example/invite/", null)]
    public void AReceivedLinkStoresOnlyAPositiveDecimalInviter(string link, string? stored)
    {
        DynamicLinksManager.Receive(link);

        Assert.Equal(stored, DynamicLinksManager.GetCachedInvitorUserId());
    }

    [Fact]
    public void ALaterInviteLinkReplacesTheInviterAndAnotherLinkLeavesIt()
    {
        DynamicLinksManager.Receive(InviteLink.Generate("5"));
        DynamicLinksManager.Receive(InviteLink.Generate("6"));
        // This link has no invitedby key, so it must leave the "6" stored by the link before it.
        DynamicLinksManager.Receive("https://play.bistro.example/news/?topic=spring");

        Assert.Equal("6", DynamicLinksManager.GetCachedInvitorUserId());
        DynamicLinksManager.ClearInvitorUserId();
        Assert.Null(DynamicLinksManager.GetCachedInvitorUserId());
    }

    [Fact]
    public void TheLinkTheGameWasStartedWithIsReceivedOnce()
    {
        DynamicLinksManager.LaunchLink = InviteLink.Generate("42");
        DynamicLinksManager.Init();
        Assert.Equal("42", DynamicLinksManager.GetCachedInvitorUserId());
        // Clearing the stored inviter makes the second Init observable: had the launch link been
        // kept, "42" would come back.
        DynamicLinksManager.ClearInvitorUserId();
        DynamicLinksManager.Init();

        Assert.Null(DynamicLinksManager.GetCachedInvitorUserId());
        Assert.Null(DynamicLinksManager.LaunchLink);
    }

    [Fact]
    public void SharingCopiesTheInviteTextWithTheLinkAndNoLinkCopiesNothing()
    {
        LanguageManager.Instance.LoadBuiltInTable();
        var copied = new List<string>();
        DesktopShell.CopyText = copied.Add;

        // Null and empty links must copy nothing, which is why the list below holds exactly one
        // text.
        InviteShare.ShareInvite(null);
        InviteShare.ShareInvite("");
        InviteShare.ShareInvite(InviteLink.Generate("12"));

        Assert.Equal([LanguageManager.Instance.GetFormattedText(InviteShare.InviteMessageId, InviteLink.Generate("12"))], copied);
        // The comparison above formats both sides through the same table, so this check is what
        // shows that the link really ends the text.
        Assert.EndsWith("?invitedby=12", copied[0], StringComparison.Ordinal);
    }

    [Fact]
    public void QueryPiecesWithoutAValueAreKeysWithAnEmptyOne()
    {
        // "a" first gets an empty value and is then overwritten by "a=3". "b=1=2" splits at its
        // first "=" only, and "=c", with nothing before its "=", is kept whole as a key.
        var query = InviteLink.Query("https://x/?a&b=1=2&=c&a=3");

        Assert.Equal(new Dictionary<string, string> { ["a"] = "3", ["b"] = "1=2", ["=c"] = "" }, query);
    }
}
