/*
 * Tests how Prefs values reach disk and come back. Opening a second HeadlessHost on the same
 * folder stands for a restart of the game. The tests that make their own temporary folder delete
 * it in a finally block, after the hosts using it are disposed.
 */
namespace Bistro.Tests.Engine;

public class PrefsTests
{
    [Fact]
    public void ValuesSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("prefs").FullName;
        try
        {
            using (new HeadlessHost(folder))
            {
                Prefs.SetInt("Sound", 1);
                Prefs.SetFloat("Volume", 0.5f);
                Prefs.SetString("UserLanguage", "Français");
                Prefs.SetInt("Gone", 3);
                // Removed before the save, so the key must not turn up in the next run.
                Prefs.DeleteKey("Gone");
                Prefs.Save();
            }
            using (new HeadlessHost(folder))
            {
                Assert.Equal(1, Prefs.GetInt("Sound"));
                Assert.Equal(0.5f, Prefs.GetFloat("Volume"));
                Assert.Equal("Français", Prefs.GetString("UserLanguage"));
                Assert.False(Prefs.HasKey("Gone"));
                Assert.Equal(7, Prefs.GetInt("Missing", 7));
                Assert.Equal(7, Prefs.GetInt("UserLanguage", 7)); // a key of another type reads as the default
            }
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// The cases run from broken syntax and an empty file through a wrong root or entry type to a
    /// duplicate key, an integer too large for its type, text in place of a number, and escapes
    /// holding half a surrogate pair, in a value and in a key. One bad entry condemns the whole
    /// file.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"k\": 5}")]
    [InlineData("")]
    [InlineData("{\"k\": {\"i\": 1}, \"k\": {\"i\": 1}}")]
    [InlineData("{\"k\": {\"i\": 99999999999999999999}}")]
    [InlineData("{\"k\": {\"i\": \"1\"}}")]
    [InlineData("{\"k\": {\"s\": \"\\ud800\"}}")]
    [InlineData("{\"\\ud800\": {\"i\": 1}}")]
    public void DamagedFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        var folder = Directory.CreateTempSubdirectory("prefs").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, Prefs.FileName), content);
            using (new HeadlessHost(folder))
            {
                // Even where the damaged text holds a "k", nothing is salvaged from it.
                Assert.False(Prefs.HasKey("k"));
                Prefs.SetInt("k", 2);
                Prefs.Save();
            }
            // Exactly one file carries the suffix, so the later save did not set the new file
            // aside as well.
            Assert.Single(Directory.GetFiles(folder, Prefs.FileName + ".damaged-*"));
            // Reading 2 in a fresh host shows that the replacement file is valid.
            using (new HeadlessHost(folder)) Assert.Equal(2, Prefs.GetInt("k"));
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void ChangesReachTheFileWithinASecondWithoutAnExplicitSave()
    {
        using var host = new HeadlessHost(frameDelta: 0.25f);
        var file = Path.Combine(host.DataFolder, Prefs.FileName);
        Prefs.SetInt("ConsecutiveLossCount", 2);
        // Five frames of 0.25 s make 1.25 s, just past the promised second. The host is still open
        // when the file is read, so the write cannot come from its disposal.
        host.Tick(5);
        Assert.Contains("ConsecutiveLossCount", File.ReadAllText(file), StringComparison.Ordinal);
    }
}
