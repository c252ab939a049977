/*
 * Drives the backend's invite operations from several signed-in devices and compares the raw JSON
 * text of each answer. The invited player is the one who calls ReportInvite, naming the inviter by
 * user id; the inviter later calls CollectInviteRewards for itself. Each test gets its own
 * BackendFixture, since xUnit makes a new instance of the class per test and disposes it
 * afterwards.
 */
namespace Bistro.Tests.Platform;

/// <summary>The invite operations of the stand-in's "GameServer": an invite counts once per invited new player, and its reward is collected once.</summary>
public sealed class InviteOperationsTests : IDisposable
{
    readonly BackendFixture backend = new();

    public void Dispose() => backend.Dispose();

    static Task<string> Call(IBackendContext device, string operation, params string[] args) =>
        device.CallServiceAsync("GameServer", operation, args);

    /// <summary>
    /// Needs a signed-in device, because CurrentUser is null before that. The invariant culture
    /// keeps the id in plain digits, as the call takes it as JSON text.
    /// </summary>
    static string Id(LocalBackendContext device) => device.CurrentUser!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public async Task AnInvitedPlayerCountsOnceForTheFirstInviterAndTheRewardIsCollectedOnce()
    {
        var (ann, bea, cem) = (await backend.SignedInDevice("ann"), await backend.SignedInDevice("bea"), await backend.SignedInDevice("cem"));

        Assert.Equal("true", await Call(bea, "ReportInvite", Id(ann)));
        Assert.Equal("false", await Call(bea, "ReportInvite", Id(ann)));
        // Bea already counts for ann, so a second inviter cannot claim her either, and cem's
        // totals stay at 0 below.
        Assert.Equal("false", await Call(bea, "ReportInvite", Id(cem)));
        Assert.Equal("""{"collected":1,"invited":1}""", await Call(ann, "CollectInviteRewards"));
        // The collected number is what this one call pays out, so it falls to 0, while invited is
        // the running total and stays 1.
        Assert.Equal("""{"collected":0,"invited":1}""", await Call(ann, "CollectInviteRewards"));
        Assert.Equal("""{"collected":0,"invited":0}""", await Call(cem, "CollectInviteRewards"));
    }

    [Theory]
    [InlineData("self")]
    [InlineData("unknown")]
    [InlineData("past level 15")]
    public async Task AnInviteThatIsNotOfANewPlayerByAnotherKnownPlayerIsNotCounted(string invite)
    {
        var (ann, bea) = (await backend.SignedInDevice("ann"), await backend.SignedInDevice("bea"));
        if (invite == "past level 15")
        {
            await Call(bea, "InsertNewUser", "\"Bea\"");
            // The 16 takes bea past the limit; the test below sends 15 in the same place and is
            // still counted.
            await Call(bea, "SearchClan", "\"\"", "\"DE\"", "16");
        }
        var inviter = invite switch { "self" => Id(bea), "unknown" => "987654321", _ => Id(ann) };

        Assert.Equal("false", await Call(bea, "ReportInvite", inviter));
        Assert.Equal("""{"collected":0,"invited":0}""", await Call(ann, "CollectInviteRewards"));
    }

    [Fact]
    public async Task APlayerAtLevel15StillCounts()
    {
        var (ann, bea) = (await backend.SignedInDevice("ann"), await backend.SignedInDevice("bea"));
        await Call(bea, "InsertNewUser", "\"Bea\"");
        await Call(bea, "SearchClan", "\"\"", "\"DE\"", "15");

        Assert.Equal("true", await Call(bea, "ReportInvite", Id(ann)));
    }
}
