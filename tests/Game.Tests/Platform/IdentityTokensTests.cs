/*
 * Checks the signed identity tokens and the installation key behind them. A token has three parts
 * separated by dots, a version, a payload and a signature, and Verify returns the identity or
 * null. The refusal cases each spoil one aspect of such a token, while the key tests work on real
 * files in a temporary folder that they delete in the end.
 */
using System.Security.Cryptography;

namespace Bistro.Tests.Platform;

public class IdentityTokensTests
{
    /// <summary>
    /// Random for each run, so no test can depend on a particular key value.
    /// </summary>
    static readonly byte[] Key = RandomNumberGenerator.GetBytes(32);

    [Fact]
    public void AnIssuedTokenNamesItsIdentityUntilItExpires()
    {
        var time = new ManualTimeProvider();
        var tokens = new IdentityTokens(Key, time);
        var token = tokens.Issue("identity-7", TimeSpan.FromMinutes(10));

        Assert.Equal("identity-7", tokens.Verify(token));
        // The end of the lifetime is exclusive: a token issued for 10 minutes is already refused
        // at exactly 10 minutes.
        time.Advance(TimeSpan.FromMinutes(10));
        Assert.Null(tokens.Verify(token));
    }

    /// <summary>
    /// Each factory receives the tokens object that will do the checking, so a case can start from
    /// a token it would accept. For example, [2..] drops "v1" and leaves ".payload.signature",
    /// which becomes a "v2" token with an otherwise correct body. Malformed input, null included,
    /// must give null and not an exception.
    /// </summary>
    public static TheoryData<string, Func<IdentityTokens, string?>> RefusedTokens => new()
    {
        { "signed with another key", _ => new IdentityTokens(RandomNumberGenerator.GetBytes(32)).Issue("identity-7") },
        { "payload of another identity under this signature", t => Splice(t.Issue("identity-7"), t.Issue("identity-8")) },
        { "signature cut short", t => t.Issue("identity-7")[..^4] },
        { "another version", t => "v2" + t.Issue("identity-7")[2..] },
        { "not base64", _ => "v1.@@@.@@@" },
        { "too few parts", _ => "v1.abc" },
        { "empty", _ => "" },
        { "null", _ => null },
        { "oversized", _ => "v1." + new string('a', 5000) + ".b" },
    };

    [Theory]
    [MemberData(nameof(RefusedTokens))]
    public void ForgedOrMalformedTokensNameNobody(string why, Func<IdentityTokens, string?> make)
    {
        var tokens = new IdentityTokens(Key);
        Assert.True(tokens.Verify(make(tokens)) == null, why);
    }

    /// <summary>The second token's payload with the first token's signature.</summary>
    static string Splice(string signed, string other) => string.Join('.', "v1", other.Split('.')[1], signed.Split('.')[2]);

    [Fact]
    public void TheInstallationKeyIsMadeOnceOwnerOnlyAndSharedByEveryLoad()
    {
        // The folder is only named here, not created, so the first load must create it along with
        // the key.
        var folder = Path.Combine(Path.GetTempPath(), "bistro-key-" + Guid.NewGuid().ToString("N"));
        try
        {
            var first = InstallationSecret.LoadOrCreate(folder);
            var again = InstallationSecret.LoadOrCreate(folder);
            var path = Path.Combine(folder, InstallationSecret.FileName);

            Assert.Equal(InstallationSecret.Length, first.Length);
            Assert.Equal(first, again);
            // Unix file modes cannot be read on Windows, where the call throws.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
            // Issuer and verifier are separate objects that share only the folder, so the key must
            // have come from its file. The single file counted afterwards shows that no load left
            // a second one behind.
            var issued = IdentityTokens.ForInstallation(folder).Issue("identity-7");
            Assert.Equal("identity-7", IdentityTokens.ForInstallation(folder).Verify(issued));
            Assert.Single(Directory.GetFiles(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void ADamagedKeyIsSetAsideAndReplaced()
    {
        var folder = Path.Combine(Path.GetTempPath(), "bistro-key-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, InstallationSecret.FileName);
            // Three bytes are too short for a key. The load must put a new key at the same path
            // and keep the old file under a ".damaged-" name.
            File.WriteAllBytes(path, [1, 2, 3]);

            var key = InstallationSecret.LoadOrCreate(folder);

            Assert.Equal(key, File.ReadAllBytes(path));
            Assert.Single(Directory.GetFiles(folder, InstallationSecret.FileName + ".damaged-*"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Printing the object, as in a log line, must give just the type name.
    /// </summary>
    [Fact]
    public void TheTokensNeverPrintTheirKey() => Assert.Equal("IdentityTokens", new IdentityTokens(Key).ToString());
}
