/*
 * Checks ZipAssetBundle on archives built in memory, most of them by TestBundles.Zip. FromBytes
 * either yields a bundle, whose texts LoadText finds by bare file name, or throws
 * InvalidDataException. LoadText answers null for a name it does not hold, which is also how an
 * unloaded bundle shows.
 */
using System.IO.Compression;

namespace Bistro.Tests.Platform.RemoteConfig;

public class ZipAssetBundleTests
{
    /// <summary>
    /// Folder and extension are dropped from the entry's name, not from the name asked for:
    /// "Levels/12.txt" is found as "12", but asking for "12.txt" gives null.
    /// </summary>
    [Theory]
    [InlineData("MISCELLANEOUS_CONFIG.json", "MISCELLANEOUS_CONFIG")]
    [InlineData("Configs/MISCELLANEOUS_CONFIG.json", "MISCELLANEOUS_CONFIG")]
    [InlineData("12.txt", "12")]
    [InlineData("Levels/12.txt", "12")]
    [InlineData("12.txt", "12.txt")]
    [InlineData("level_b.TXT", "LEVEL_B")]
    public void AnAssetIsFoundByItsFileNameWithoutExtensionInAnyLetterCase(string entry, string asked)
    {
        var bundle = ZipAssetBundle.FromBytes("Levels", TestBundles.Zip(new Dictionary<string, string> { [entry] = "text" }));

        Assert.Equal(asked.EndsWith(".txt", StringComparison.Ordinal) ? null : "text", bundle.LoadText(asked));
    }

    [Fact]
    public void EntryNamesThatClimbOutOfTheArchiveAreOnlyNamesAndNothingIsWritten()
    {
        var folder = Directory.CreateTempSubdirectory("bundle").FullName;
        try
        {
            // Where the entry "../../evil.json" would land if it were extracted relative to the
            // folder; the check below looks there as well as in the folder itself.
            var evil = Path.Combine("..", "..", "evil.json");
            var bundle = ZipAssetBundle.FromBytes("Configs", TestBundles.Zip(new Dictionary<string, string>
            {
                ["../../evil.json"] = "climbed", ["/abs/rooted.json"] = "rooted",
            }));

            Assert.Equal("climbed", bundle.LoadText("evil"));
            Assert.Equal("rooted", bundle.LoadText("rooted"));
            Assert.False(File.Exists(Path.GetFullPath(Path.Combine(folder, evil))));
            Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void TheFirstEntryOfANameWinsAndABomIsDropped()
    {
        var bundle = ZipAssetBundle.FromBytes("Configs", TestBundles.Zip(new Dictionary<string, string>
        {
            ["a/X.json"] = "\uFEFFfirst", ["b/X.json"] = "second",
        }));

        Assert.Equal("first", bundle.LoadText("X"));
    }

    [Fact]
    public void UnloadForgetsEveryAsset()
    {
        var bundle = ZipAssetBundle.FromBytes("Configs", TestBundles.Zip(new Dictionary<string, string> { ["X.json"] = "x" }));

        bundle.Unload();

        Assert.Null(bundle.LoadText("X"));
    }

    public static TheoryData<string, byte[]> Unreadable()
    {
        // Zeros compress to almost nothing, so this archive is small and only the unpacked size,
        // one byte above MaxAssetBytes, breaks the limit. The usings close the entry and the
        // archive before ToArray, since the zip's directory is written on closing.
        var big = new MemoryStream();
        using (var zip = new ZipArchive(big, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = zip.CreateEntry("huge.txt").Open())
            entry.Write(new byte[ZipAssetBundle.MaxAssetBytes + 1]);
        // A zip keeps its directory at the end, so the first half of this archive has entry data
        // but no directory to find it by.
        var archive = TestBundles.Zip(new Dictionary<string, string> { ["X.json"] = new string('x', 1000) });
        return new()
        {
            { "no archive", "plain text"u8.ToArray() },
            { "empty", [] },
            { "truncated", archive[..(archive.Length / 2)] },
            { "an asset above the limit", big.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void BytesThatAreNoReadableArchiveWithinTheLimitsAreRefused(string fault, byte[] bytes)
    {
        // Uses the label that names the row in the test's output; the check itself is the next
        // line.
        Assert.False(string.IsNullOrEmpty(fault));
        Assert.Throws<InvalidDataException>(() => ZipAssetBundle.FromBytes("Configs", bytes));
    }
}
