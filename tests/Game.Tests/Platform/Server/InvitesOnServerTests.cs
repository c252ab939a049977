using System.Globalization;

namespace Bistro.Tests.Platform.Server;

/// <summary>Invite links between two players' games on the game server: the inviter is paid once for each new player the link brings.</summary>
public sealed class InvitesOnServerTests : IDisposable
{
    const int CoinsPerInvite = 250;

    readonly ServerGames games = new();

    public void Dispose() => games.Dispose();

    static void StartWithLink(ServerGame game, string link)
    {
        game.OnMainThread(() => DynamicLinksManager.Receive(link));
        game.Run(() => InviteChecks.ReportInviter(game.Local.UserData, game.Backend));
    }

    /// <summary>The inviter's check: collects from the server and pays; answers (coins paid, invites paid, coins after).</summary>
    static (int Coins, int Invites, int Balance) Collect(ServerGame game)
    {
        game.Run(game.Backend.CollectInviteRewards);
        (int, int) paid = default;
        game.OnMainThread(() => paid = InviteChecks.PayPendingRewards(game.Local.UserData, game.Backend, CoinsPerInvite));
        int balance = 0;
        game.OnMainThread(() => balance = game.Local.UserData.CoinsCount);
        return (paid.Item1, paid.Item2, balance);
    }

    [Fact]
    public void AnInviteLinkStartedByANewPlayerPaysTheInviterOnceAndStartingWithItAgainPaysNothing()
    {
        var ann = games.Start();
        string? link = null;
        ann.OnMainThread(() => DynamicLinksManager.GenerateInviteLink(ann.Backend.BackendUserId.ToString(CultureInfo.InvariantCulture), l => link = l));
        int start = ann.Local.UserData.CoinsCount;
        var bea = games.Start();

        StartWithLink(bea, link!);

        Assert.Equal((CoinsPerInvite, 1, start + CoinsPerInvite), Collect(ann));
        Assert.Equal(1, ann.Backend.NumOfPlayersInvited);
        bea.OnMainThread(() => Assert.Null(DynamicLinksManager.GetCachedInvitorUserId()));

        StartWithLink(bea, link!);
        // A player who lost the record's inviter reports it again: the server has counted them already.
        bea.OnMainThread(() => bea.Local.UserData.ReferallInvitorLinkExpired());
        StartWithLink(bea, link!);

        Assert.Equal((0, 0, start + CoinsPerInvite), Collect(ann));
        Assert.Equal(1, ann.Backend.NumOfPlayersInvited);
    }
}
