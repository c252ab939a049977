/*
 * Exercises DeviceId.ReadOrCreate on real files. xUnit builds a new instance of the class for each
 * case, so every case gets its own temporary folder, which Dispose removes. Each test first puts
 * an id file in place, then checks the returned id and whether a damaged copy appeared beside it.
 */
using System.Text;
using Bistro.Tests.Engine;

namespace Bistro.Tests.Data;

/// <summary>The kept "device.id": a well-formed id of bounded length is used; anything else is set aside and replaced.</summary>
public sealed class DeviceIdTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("device-id").FullName;
    string IdFile => Path.Combine(folder, DeviceId.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("3f2b9c0d4e5a46b8a1c2d3e4f5a6b7c8")]
    [InlineData("3f2b9c0d-4e5a-46b8-a1c2-d3e4f5a6b7c8\n")]
    [InlineData("  device_1  ")]
    public void AWellFormedIdIsKept(string content)
    {
        // Surrounding blanks and the trailing line break are trimmed before the id is judged, and
        // dashes are allowed.
        File.WriteAllText(IdFile, content);

        Assert.Equal(content.Trim(), DeviceId.ReadOrCreate(folder));
        Assert.Empty(Directory.GetFiles(folder, "*.damaged-*"));
    }

    /// <summary>
    /// Contents are raw bytes because some, such as the lone surrogate, aren't valid UTF-8 and
    /// couldn't be written through a string.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "empty", [] },
        { "a blank inside", "device 1"u8.ToArray() },
        { "one character too many", Encoding.ASCII.GetBytes(new string('a', 65)) },
        { "a letter outside ASCII", "d\u00e9vice"u8.ToArray() },
        { "a lone surrogate in UTF-8", [0x64, 0xED, 0xA0, 0x80] },
        { "two lines", "device-1\ndevice-2"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedIdIsSetAsideAndANewOneMade(string why, byte[] content)
    {
        File.WriteAllBytes(IdFile, content);

        var made = DeviceId.ReadOrCreate(folder);

        Assert.True(Guid.TryParseExact(made, "N", out _), why);
        Assert.Equal(made, File.ReadAllText(IdFile));
        // The rejected content must survive byte for byte under the new name, in exactly one copy.
        Assert.Equal(content, File.ReadAllBytes(Assert.Single(Directory.GetFiles(folder, "device.id.damaged-*"))));
        // A second call returns the same id, so the replacement was stored and passes the check
        // itself.
        Assert.Equal(made, DeviceId.ReadOrCreate(folder));
    }

    [Fact]
    public void AHugeFileIsSetAsideWithoutBeingRead()
    {
        // SetLength gives the file its size without the test having to write 200 MB.
        using (var huge = File.Create(IdFile)) huge.SetLength(200L * 1024 * 1024);
        using var log = new LogCapture(LogLevel.Warning);

        var made = DeviceId.ReadOrCreate(folder);

        Assert.True(Guid.TryParseExact(made, "N", out _));
        Assert.Equal(200L * 1024 * 1024, new FileInfo(Assert.Single(Directory.GetFiles(folder, "device.id.damaged-*"))).Length);
        Assert.Contains(log.Entries, e => e.Message.Contains("device.id holds no well-formed id", StringComparison.Ordinal));
    }
}
