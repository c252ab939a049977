/*
 * Checks that entering PlayScreen shows the rate object only when passLevelCounter is a non-zero
 * multiple of ShowRateEvery and the stored Rated value is 0. With a period of 2, a counter of 4
 * shows it and 3 does not.
 */
namespace Bistro.Tests.Board.Level;

public class RatePromptTests
{
    [Theory]
    [InlineData(4, 2, 0, true)]
    [InlineData(3, 2, 0, false)]
    [InlineData(4, 2, 1, false)]
    [InlineData(4, 0, 0, false)]
    [InlineData(0, 1, 0, false)]
    public void TheLegacyRatePromptShowsOnMultiplesOfItsPeriodUntilRated(int preparations, int every, int rated, bool shown)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:10"));
        var rate = new GameObject("Rate");
        rate.SetActive(false);
        var legacy = new GameObject("InitScript").AddComponent<InitScript>();
        legacy.ShowRateEvery = every;
        legacy.rate = rate;
        Prefs.SetInt("Rated", rated);
        level.passLevelCounter = preparations;

        // Assigning the state runs the check at once, so the counter, period and preference must
        // be set before it.
        level.gameStatus = GameState.PlayScreen;

        Assert.Same(legacy, InitScript.Instance);
        Assert.Equal(shown, rate.activeSelf);
    }
}
