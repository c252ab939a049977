/*
 * Exercises the "GameServer" operations that list and remove a player's gifted lives, on a fresh
 * backend for each test case. Gift writes a life straight into the backend's database, since the
 * tests need a stored life before they can read or remove one. Call then sends the operation
 * through a signed-in device, whose session decides the caller, and returns the raw JSON answer
 * for an exact text comparison.
 */
namespace Bistro.Tests.Platform;

/// <summary>The gifted-lives operations of the stand-in's "GameServer": the caller is always the session's player.</summary>
public sealed class GiftedLivesOperationsTests : IDisposable
{
    readonly BackendFixture backend = new();

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// Each argument is passed as JSON text: a player id goes as a bare number, a life id needs its
    /// own quotes inside the string.
    /// </summary>
    static Task<string> Call(IBackendContext device, string operation, params string[] args) =>
        device.CallServiceAsync("GameServer", operation, args);

    /// <summary>
    /// The receiver must already be signed in, because its user id becomes the owner. The returned
    /// life id is what the tests expect in the listing, next to the sender id 42.
    /// </summary>
    string Gift(LocalBackendContext receiver, string sender)
    {
        using var db = new BackendDatabase(backend.ServicesFolder).Open();
        return GiftedLivesStore.Add(db, receiver.CurrentUser!.Id, 42, sender);
    }

    static string Id(LocalBackendContext device) => device.CurrentUser!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public async Task APlayerReadsAndRemovesOnlyTheirOwnLivesAndEachOnlyOnce()
    {
        var ann = await backend.SignedInDevice("ann");
        var bea = await backend.SignedInDevice("bea");
        var annsLife = Gift(ann, "Cem");

        Assert.Equal($$"""{"lives":[{"senderName":"Cem","playerId":42,"lifeId":"{{annsLife}}"}]}""", await Call(ann, "GetLifeInventory", Id(ann)));
        Assert.Equal("""{"lives":[]}""", await Call(bea, "GetLifeInventory", Id(bea)));
        // A life of another player answers false, not an error, and stays in place: the owner's
        // removal right after still answers true, and only the repeat answers false.
        Assert.Equal("false", await Call(bea, "RemoveLifeFromInventory", $"\"{annsLife}\""));
        Assert.Equal("true", await Call(ann, "RemoveLifeFromInventory", $"\"{annsLife}\""));
        Assert.Equal("false", await Call(ann, "RemoveLifeFromInventory", $"\"{annsLife}\""));
        Assert.Equal("""{"lives":[]}""", await Call(ann, "GetLifeInventory", Id(ann)));
    }

    [Fact]
    public async Task ReadingAnotherPlayersInventoryIsRefused()
    {
        var ann = await backend.SignedInDevice("ann");
        var bea = await backend.SignedInDevice("bea");
        Gift(bea, "Cem");

        var error = await Assert.ThrowsAsync<BackendException>(() => Call(ann, "GetLifeInventory", Id(bea)));

        Assert.Equal(BackendErrors.NotAuthorized, error.Error);
    }

    /// <summary>
    /// The cases are a quoted number where a bare one is needed, a missing argument, a number where
    /// a string is needed, and one argument too many.
    /// </summary>
    [Theory]
    [InlineData("GetLifeInventory", new[] { "\"7\"" })]
    [InlineData("GetLifeInventory", new string[0])]
    [InlineData("RemoveLifeFromInventory", new[] { "7" })]
    [InlineData("RemoveLifeFromInventory", new[] { "\"a\"", "\"b\"" })]
    public async Task MalformedArgumentsAreRefused(string operation, string[] args)
    {
        var ann = await backend.SignedInDevice("ann");

        var error = await Assert.ThrowsAsync<BackendException>(() => Call(ann, operation, args));

        Assert.Equal(BackendErrors.InvalidArguments, error.Error);
    }
}
