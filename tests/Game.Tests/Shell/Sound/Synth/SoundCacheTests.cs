/*
 * Checks the disk cache of synthesised sounds, which keeps wave files in one folder per build
 * under a root. A sound is found only by the build that wrote it, and a missing or damaged file
 * reads as null. Each test has a temporary root of its own, which Dispose deletes.
 */
namespace Bistro.Tests.Shell.Sound.Synth;

public class SoundCacheTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("sounds").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    static byte[] Wave() => WavEncoder.Encode(new SynthBuffer(0.1f));

    [Fact]
    public void A_written_sound_is_read_back_by_a_later_cache_of_the_same_build()
    {
        using var host = new HeadlessHost();
        var wave = Wave();
        new SoundCache(root, "build1").Write("click", wave);

        // A new instance shares nothing with the writer but the folder, so the bytes must come
        // from the disk.
        Assert.Equal(wave, new SoundCache(root, "build1").Read("click"));
        Assert.Null(new SoundCache(root, "build1").Read("swish1"));
        Assert.Null(new SoundCache(root, "build2").Read("click"));
    }

    [Fact]
    public void A_damaged_file_is_a_miss()
    {
        using var host = new HeadlessHost();
        var cache = new SoundCache(root, "build1");
        cache.Write("click", Wave());
        // Three bytes cannot hold a wave header, so Read has to look at the content and not just
        // find the file.
        File.WriteAllBytes(Path.Combine(root, "build1", "click.wav"), [1, 2, 3]);

        Assert.Null(cache.Read("click"));
    }

    [Fact]
    public void The_first_write_of_a_build_removes_the_other_builds()
    {
        using var host = new HeadlessHost();
        new SoundCache(root, "old").Write("click", Wave());

        new SoundCache(root, "new").Write("click", Wave());

        Assert.Equal([Path.Combine(root, "new")], Directory.GetDirectories(root));
    }
}
