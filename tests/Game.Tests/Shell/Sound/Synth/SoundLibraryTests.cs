/*
 * Checks the library that turns a sound name into wave bytes or a clip, backed by a memory shared
 * across the process and a cache in the host's data folder. Clips last for one run of the host,
 * but the remembered waves outlive it. The tests about files therefore call Forget first, so that
 * the sounds are written to the new host's folder.
 */
namespace Bistro.Tests.Shell.Sound.Synth;

/// <summary>The synthesised sounds are kept in memory for the whole process: these tests run alone.</summary>
[Collection(ProcessWideCollection.Name)]
public class SoundLibraryTests
{
    [Fact]
    public void A_sound_is_one_clip_for_a_run_and_a_new_clip_in_the_next_run()
    {
        AudioClip first;
        using (new HeadlessHost())
        {
            first = SoundLibrary.Clip("click")!;
            Assert.Same(first, SoundLibrary.Clip("click"));
            Assert.InRange(first.length, 0.05f, 0.2f);
        }
        // A second host acts as the next start of the game: the clip must be new although the
        // process is the same.
        using (new HeadlessHost())
            Assert.NotSame(first, SoundLibrary.Clip("click"));
    }

    /// <summary>
    /// The second name would climb out of the cache folder if it were joined to a path; the missing
    /// folder shows that no cache was made for it.
    /// </summary>
    [Theory]
    [InlineData("no such sound")]
    [InlineData("../../settings")]
    [InlineData("")]
    public void A_name_that_is_no_sound_gives_nothing_and_touches_no_file(string name)
    {
        using var host = new HeadlessHost();
        Assert.Null(SoundLibrary.Clip(name));
        Assert.False(Directory.Exists(Path.Combine(host.DataFolder, "cache")));
    }

    [Fact]
    public void A_synthesised_sound_is_kept_in_the_data_folder_for_later_starts()
    {
        using var host = new HeadlessHost();
        SoundLibrary.Forget();

        var wave = SoundLibrary.Wave("alert")!;

        var file = Directory.GetFiles(Path.Combine(host.DataFolder, "cache", "sounds"), "alert.wav", SearchOption.AllDirectories).Single();
        Assert.Equal(wave, File.ReadAllBytes(file));
    }

    [Fact]
    public async Task Sounds_asked_for_while_a_worker_reads_them_ahead_are_the_files_kept_for_later_starts()
    {
        using var host = new HeadlessHost();
        SoundLibrary.Forget();
        var names = EffectRecipes.Names.Concat(MusicThemes.All.Select(t => t.Name)).ToList();

        // Not awaited yet, so the worker and this thread go after the same sounds at once. The
        // files are read only after the await, when the worker has finished.
        var reading = SoundLibrary.Preload();
        var waves = names.Select(SoundLibrary.Wave).ToList();
        await reading;

        var folder = Directory.GetDirectories(Path.Combine(host.DataFolder, "cache", "sounds")).Single();
        Assert.Equal(names.Select(n => File.ReadAllBytes(Path.Combine(folder, n + ".wav"))), waves);
    }
}
