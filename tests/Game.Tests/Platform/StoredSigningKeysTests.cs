/*
 * Tests signing keys that several servers share through one storage. Server makes an independent
 * token issuer on the common storage and the manual clock, so two of them act as two servers that
 * meet only in the database. The tests move the clock by whole rotations and check which tokens
 * are still accepted.
 */
using System.Globalization;
namespace Bistro.Tests.Platform;

/// <summary>Signing keys shared through the backend's storage: what two servers on it sign and accept, across rotations.</summary>
public sealed class StoredSigningKeysTests : IDisposable
{
    static readonly TimeSpan Rotation = TimeSpan.FromDays(30);

    readonly string folder = Path.Combine(Path.GetTempPath(), "bistro-keys-" + Guid.NewGuid().ToString("N"));
    readonly ManualTimeProvider time = new();
    readonly BackendDatabase storage;

    public StoredSigningKeysTests() => storage = new BackendDatabase(folder);

    /// <summary>
    /// The storage is closed before its folder is deleted; a folder that can't be removed doesn't
    /// fail the test.
    /// </summary>
    public void Dispose()
    {
        storage.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    IdentityTokens Server() => new(new StoredSigningKeys(storage, Rotation, time), time);

    [Fact]
    public void ServersOnOneStorageAcceptEachOthersTokensUntilTheRotationAfterTheNext()
    {
        var (first, second) = (Server(), Server());
        // Valid for 100 days while the test covers only 60, so a later refusal comes from the key
        // and not from expiry.
        var beforeRotation = first.Issue("identity-1", TimeSpan.FromDays(100));

        time.Advance(Rotation);
        var afterRotation = second.Issue("identity-2", TimeSpan.FromDays(100));
        // Checked before the clock moves again, as the answers hold only between the two
        // rotations.
        var acceptedAfterOneRotation = (first.Verify(beforeRotation), second.Verify(beforeRotation), first.Verify(afterRotation));
        time.Advance(Rotation);

        Assert.Equal(("identity-1", "identity-1", "identity-2"), acceptedAfterOneRotation);
        // After 60 days the first key is gone, while the key made on day 30 is still accepted.
        Assert.Null(second.Verify(beforeRotation));
        Assert.Equal("identity-2", first.Verify(afterRotation));
        using var db = storage.Open();
        // Old keys are removed and don't pile up: two rows are left after two rotations.
        Assert.Equal(2L, Convert.ToInt64(db.Scalar("SELECT COUNT(*) FROM signing_keys"), CultureInfo.InvariantCulture));
    }

    [Fact]
    public void ATokenOfAnotherStorageIsRefused()
    {
        var otherFolder = folder + "-other";
        using var other = new BackendDatabase(otherFolder);
        try
        {
            // Clock, rotation and identity match those of the refusing server; only the storage,
            // and with it the key, differs.
            var foreign = new IdentityTokens(new StoredSigningKeys(other, Rotation, time), time).Issue("identity-1");

            Assert.Null(Server().Verify(foreign));
        }
        finally
        {
            Directory.Delete(otherFolder, recursive: true);
        }
    }
}
