/*
 * Checks which files a sweep of the data folder removes. The test creates both groups of files
 * under a temporary folder, runs the sweep once, then compares the returned count and the files
 * that remain. xUnit builds a new instance for each test, so the folder is fresh and Dispose
 * removes it afterwards.
 */
namespace Bistro.Tests.Data;

public sealed class TemporaryFileSweepTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("sweep").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Make(string relative)
    {
        var path = Path.Combine(folder, relative);
        // Some names contain subfolders, which must exist before the file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "x");
        return path;
    }

    [Fact]
    public void TheLeftoversOfStoppedWritesGoAndEverythingElseStays()
    {
        // 32 hex digits in both cases; the kept "data.key.0123.tmp" shows that a shorter run does
        // not match.
        const string hex = "0123456789abcdef0123456789ABCDEF";
        string[] leftovers =
        [
            "settings.json.tmp", "data.mac.tmp", "device.id.tmp", $"data.key.{hex}.tmp", $"data.key.copy.{hex}.tmp",
            $"services/notifications.json.{hex}.tmp", "services/file_storage/a/b.json.tmp", "cache/sounds/build/click.wav.tmp",
        ];
        string[] kept =
        [
            // The save's own is the save reader's to judge; the others are not the game's, or not temporary.
            "data.bin.tmp", "notes.tmp", "data.key.0123.tmp", "settings.json", "services/backend.db", "cache/sounds/build/click.wav",
        ];
        foreach (var name in leftovers.Concat(kept)) Make(name);

        int removed = TemporaryFileSweep.Run(folder);

        Assert.Equal(leftovers.Length, removed);
        // Both sides are sorted because the file system promises no order.
        Assert.Equal(kept.Select(n => Path.Combine(folder, n)).Order(), Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order());
    }
}
