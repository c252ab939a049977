/*
 * Runs GameServerClient against the local backend held by BackendFixture, so requests are really
 * carried out instead of merely recorded. SignIn gives a test a device context and a client built
 * on it, and the backend then judges calls by the player signed in on that device. The tests
 * follow a player's record through a restart, refuse access to another player's record, and check
 * an operation that is not available.
 */
using Bistro.Tests.Platform;

namespace Bistro.Tests.Services;

/// <summary>The game's client against the local backend, from sign-in to a restart of the backend.</summary>
public sealed class GameServerStandInTests : IDisposable
{
    readonly BackendFixture backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>The sign-in as the backend session does it: register when the login is free, log in with merge when taken.</summary>
    async Task<(LocalBackendContext Device, GameServerClient Client)> SignIn(string identityId, LocalBackendContext? device = null)
    {
        // Without a device the caller gets a new one, so two sign-ins in one test act as two
        // separate players.
        device ??= backend.Device();
        var auth = device.Authentication;
        var credential = backend.Credential(identityId);
        if (await auth.IsLoginAvailableAsync(identityId))
        {
            device.UpdateStoredUser(await auth.RegisterAsync(identityId, credential));
        }
        else
        {
            // Login yields just a token, where registration returns the user. The device therefore
            // has to switch to the token's player, and the user fetched with that token is then
            // stored, before the client is used.
            var token = await auth.LoginAsync(identityId, credential, mergeCurrentUser: true);
            await device.SwitchAuthorizedPlayerAsync(token);
            device.UpdateStoredUser(await auth.GetUserAsync(token));
        }
        return (device, new GameServerClient(device));
    }

    [Fact]
    public async Task APlayerRegistersLogsInAndKeepsItsRecordAcrossARestart()
    {
        var (device, client) = await SignIn("identity-1");
        long self = device.CurrentUser!.Id;

        var inserted = await client.InsertNewUser("Ann's Bistro");
        Assert.Equal((false, "DE", "Ann's Bistro"), (inserted!.IsHacker, inserted.Country, inserted.DisplayName));
        // IsHacker is sent as true, yet the read after the restart expects false, while the
        // country and name do change.
        Assert.True(await client.UpdateUserDetails(new PlayerCollectionDataContainer { IsHacker = true, Country = "AT", DisplayName = "Ann's Café" }, self));
        backend.Time.Advance(TimeSpan.FromMinutes(3));
        // The clock is manual, so the timestamp can be compared exactly, as decimal text in Unix
        // milliseconds.
        Assert.Equal(ServerUtil.ToString(backend.Time.GetUtcNow().ToUnixTimeMilliseconds()), await client.GetServerTimestamp());

        backend.Restart();
        // The identity is already registered, so this sign-in takes the login branch and must lead
        // to the same player id.
        var (later, laterClient) = await SignIn("identity-1", backend.Device());
        // The record exists by now, so the name passed here must not replace the stored one.
        var record = await laterClient.GetUserData(self, "ignored");

        Assert.Equal(self, later.CurrentUser!.Id);
        Assert.Equal((false, "AT", "Ann's Café"), (record!.IsHacker, record.Country, record.DisplayName));
    }

    [Fact]
    public async Task ACallThatNamesAnotherPlayersIdIsRefused()
    {
        var (ann, annClient) = await SignIn("identity-1");
        var (bea, beaClient) = await SignIn("identity-2");
        await annClient.InsertNewUser("Ann");
        long annId = ann.CurrentUser!.Id;

        var read = await Assert.ThrowsAsync<BackendException>(() => beaClient.GetUserData(annId, "Bea"));
        var write = await Assert.ThrowsAsync<BackendException>(() => beaClient.UpdateUserDetails(new PlayerCollectionDataContainer { DisplayName = "Hijacked" }, annId));

        Assert.Equal((BackendErrors.NotAuthorized, BackendErrors.NotAuthorized), (read.Error, write.Error));
        // Ann reads her own record to show that the refused write left no trace.
        Assert.Equal("Ann", (await annClient.GetUserData(annId, "Ann"))!.DisplayName);
        // The refusals would prove nothing if both identities had been given the same id.
        Assert.NotEqual(annId, bea.CurrentUser!.Id);
    }

    /// <summary>
    /// The refusal must reach the caller as a BackendException with its error code, not as an empty
    /// list of offers.
    /// </summary>
    [Fact]
    public async Task OperationsStillToComeFailTheirRequests()
    {
        var (_, client) = await SignIn("identity-1");

        var error = await Assert.ThrowsAsync<BackendException>(() => client.GetOffers(1, 3, "non_spender", "1200", "900", "DE", "SEGMENT_A", true, true));

        Assert.Equal(BackendErrors.OperationNotAvailable, error.Error);
    }
}
