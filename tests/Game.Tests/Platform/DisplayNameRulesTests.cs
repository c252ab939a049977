/*
 * Checks how display names are cleaned, once through the server's insert, update and read
 * operations and once directly on DisplayNames.Clean. The server tests send names as JSON and
 * compare the DisplayName member of the record in the answer.
 */
using System.Text.Json;

namespace Bistro.Tests.Platform;

/// <summary>The names the game server stores: without control characters, trimmed, and at most 64 units long.</summary>
public sealed class DisplayNameRulesTests : IDisposable
{
    readonly BackendFixture backend = new();

    public void Dispose() => backend.Dispose();

    static Task<string> Call(IBackendContext device, string operation, params string[] args) =>
        device.CallServiceAsync("GameServer", operation, args);

    static string NameIn(string record) => JsonDocument.Parse(record).RootElement.GetProperty("DisplayName").GetString()!;

    [Theory]
    [InlineData("  Marta ", "Marta")]
    [InlineData("Ma\u0000rta\u001b[2J", "Marta[2J")]
    [InlineData("\u0085Chef\u007f Ann\r\n", "Chef Ann")]
    public async Task TheServerStoresTheNameWithoutControlCharactersAndTrimmed(string given, string stored)
    {
        var ann = await backend.SignedInDevice("ann");
        var id = ann.CurrentUser!.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(stored, NameIn(await Call(ann, "InsertNewUser", JsonSerializer.Serialize(given))));
        // Storing another name in between proves that the next update writes the cleaned name;
        // otherwise the one from the insert would satisfy the check.
        await Call(ann, "UpdateUserDetails", JsonSerializer.Serialize(new { DisplayName = "Other" }), id);
        await Call(ann, "UpdateUserDetails", JsonSerializer.Serialize(new { DisplayName = given }), id);
        Assert.Equal(stored, NameIn(await Call(ann, "GetUserData", id, "\"\"")));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("\t\u0007 ", "")]
    [InlineData("Chef", "Chef")]
    public void CleaningKeepsOnlyWhatTheServerStores(string given, string kept) => Assert.Equal(kept, DisplayNames.Clean(given));

    [Fact]
    public void ALongNameIsCutWithoutSplittingACharacterPair()
    {
        // The limit counts UTF-16 units. 63 letters and an emoji make 65, and cutting at 64 would
        // leave half a pair, so the whole emoji goes; with 62 letters the pair ends exactly at 64
        // and stays.
        Assert.Equal(new string('a', 64), DisplayNames.Clean(new string('a', 70)));
        Assert.Equal(new string('a', 63), DisplayNames.Clean(new string('a', 63) + "\U0001F600"));
        Assert.Equal(new string('a', 62) + "\U0001F600", DisplayNames.Clean(new string('a', 62) + "\U0001F600 b"));
    }
}
