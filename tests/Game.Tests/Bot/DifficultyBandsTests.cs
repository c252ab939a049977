/*
 * Checks two results of DifficultyBands against fixed numbers, without playing a game: the verdict
 * of Fits for a label and a win count, and the limits Wilson returns for a win rate. The first
 * theory hands its row straight to Fits, the second compares both ends of the interval.
 */
using Bistro.App;
using Bistro.Game.Base;
using Bistro.Game.Level;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;
using Bistro.Game.Services;
using Bistro.Game.Shell;
using Bistro.Game.Social;
using Bistro.Game.Store;

namespace Bistro.Tests.Bot;

public class DifficultyBandsTests
{
    [Theory]
    [InlineData(LevelDifficulty.HARD, 40, 100, true)]
    [InlineData(LevelDifficulty.HARD, 64, 100, true)]
    [InlineData(LevelDifficulty.HARD, 39, 100, false)]
    [InlineData(LevelDifficulty.HARD, 65, 100, false)]
    [InlineData(LevelDifficulty.MEDIUM, 65, 100, true)]
    [InlineData(LevelDifficulty.EASY, 95, 100, false)]
    [InlineData(LevelDifficulty.VERYEASY, 95, 100, true)]
    [InlineData(LevelDifficulty.VERYEASY, 100, 100, true)]
    [InlineData(LevelDifficulty.VERYHARD, 15, 100, true)]
    [InlineData(LevelDifficulty.VERYHARD, 14, 100, false)]
    [InlineData(LevelDifficulty.VERYHARD, 0, 100, false)]
    [InlineData(LevelDifficulty.HARD, 7, 40, false)]    // 17.5 %: a few games earn no margin
    [InlineData(LevelDifficulty.MEDIUM, 3, 4, true)]
    public void A_win_count_fits_only_the_band_that_holds_its_rate(LevelDifficulty label, int wins, int games, bool fits) =>
        Assert.Equal(fits, DifficultyBands.Fits(label, wins, games));

    /// <summary>
    /// The expected limits follow from z = 1.96: for 0 wins in 100 the upper one is z² / (n + z²) =
    /// 3.84 / 103.84 = 0.037, and 100 wins mirror it at 1 - 0.037 = 0.963.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0.0, 0.037)]
    [InlineData(50, 100, 0.404, 0.596)]
    [InlineData(100, 100, 0.963, 1.0)]
    public void The_interval_of_a_win_rate_is_the_wilson_score_interval(int wins, int games, double low, double high)
    {
        var interval = DifficultyBands.Wilson(wins, games);

        // Both sides are rounded to three decimals before they are compared.
        Assert.Equal(low, interval.Low, 3);
        Assert.Equal(high, interval.High, 3);
    }
}
