/*
 * Checks how GameInit finds a level's difficulty in its text, which a RecordingBundle supplies to
 * LocalDataManager under the key "7". The first DIFFICULTY line decides, and extra spaces, blank
 * lines and a carriage return do no harm. A missing line or an unknown name gives EASY.
 */
using Bistro.Tests.Data.Configs;

namespace Bistro.Tests.Shell.Startup;

public sealed class LevelDifficultyTests
{
    [Theory]
    [InlineData("ROWS 9\nDIFFICULTY HARD\nDIFFICULTY EASY\n", LevelDifficulty.HARD)]
    [InlineData("\n\nDIFFICULTY  VERYHARD \r\n", LevelDifficulty.VERYHARD)]
    [InlineData("ROWS 9\nCOLS 9\n", LevelDifficulty.EASY)]
    [InlineData("DIFFICULTY SPICY\n", LevelDifficulty.EASY)]
    public void TheFirstDifficultyLineOfTheLevelTextNamesItsDifficulty(string text, LevelDifficulty expected)
    {
        using var host = new HeadlessHost();
        var local = new GameObject(nameof(LocalDataManager)).AddComponent<LocalDataManager>();
        local.SetLevelAssetBundle(new RecordingBundle(new Dictionary<string, string> { ["7"] = text }));

        Assert.Equal(expected, GameInit.GetLevelDifficulty(7));
    }
}
