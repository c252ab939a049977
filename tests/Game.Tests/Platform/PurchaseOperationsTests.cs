/*
 * Calls the game server's RecordPurchase service through signed-in devices and checks which
 * receipts it takes. A call passes its arguments as JSON texts in the order transaction, product,
 * time, and the answer comes back as text too. Sound receipts are answered with "true" or "false",
 * while malformed ones end in a BackendException.
 */
namespace Bistro.Tests.Platform;

/// <summary>The stand-in game server's record of granted purchases: a receipt belongs to the player who recorded it.</summary>
public sealed class PurchaseOperationsTests : IDisposable
{
    readonly BackendFixture backend = new();

    public void Dispose() => backend.Dispose();

    static Task<string> Record(IBackendContext device, params string[] args) => device.CallServiceAsync("GameServer", "RecordPurchase", args);

    [Fact]
    public async Task AReceiptIsRecordedOnceForItsBuyerAndRefusedToAnyoneElse()
    {
        var ann = await backend.SignedInDevice("ann");
        var bea = await backend.SignedInDevice("bea");

        Assert.Equal("true", await Record(ann, "\"t1\"", "\"coins\"", "1700000000"));
        Assert.Equal("true", await Record(ann, "\"t1\"", "\"coins\"", "1700000000"));
        // Repeating the same receipt still answers "true", but t1 with another product or from
        // another player answers "false".
        Assert.Equal("false", await Record(ann, "\"t1\"", "\"combo\"", "1700000000"));
        Assert.Equal("false", await Record(bea, "\"t1\"", "\"coins\"", "1700000000"));

        // Read straight from the database, the record shows that the refused calls left ann's
        // first entry as it was.
        using var db = new BackendDatabase(backend.ServicesFolder).Open();
        Assert.Equal(new PurchaseStore.Purchase("t1", ann.CurrentUser!.Id, "coins", 1700000000), PurchaseStore.Find(db, "t1"));
    }

    [Theory]
    [InlineData("no time", new[] { "\"t1\"", "\"coins\"" })]
    [InlineData("no transaction", new[] { "\"\"", "\"coins\"", "1" })]
    [InlineData("no product", new[] { "\"t1\"", "\"\"", "1" })]
    [InlineData("number id", new[] { "7", "\"coins\"", "1" })]
    public async Task MalformedReceiptsAreRefused(string fault, string[] args)
    {
        var ann = await backend.SignedInDevice("ann");

        var error = await Assert.ThrowsAsync<BackendException>(() => Record(ann, args));

        Assert.True(error.Error == BackendErrors.InvalidArguments, fault);
    }
}
