/*
 * Checks where the star marks stand on the score bar and how the bar fills. The theories feed
 * StarMarks plain numbers; the later tests build a level and HUD, set the static score, tick the
 * host and read the bar back. The score is set after the level is built, because HudFixture.Level
 * resets it to zero.
 */
namespace Bistro.Tests.InLevel.Hud;

public class StarMarkTests
{
    /// <summary>
    /// Percents are cut, not rounded: 1999 of 2000 is 99.95 and gives 99. With no three-star score
    /// the marks fall back to 33 and 66, which avoids a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 2000, 3000, 33)]
    [InlineData(1, 1000, 2000, 3000, 66)]
    [InlineData(0, 500, 1999, 2000, 25)]
    [InlineData(1, 500, 1999, 2000, 99)]
    [InlineData(0, 0, 0, 0, 33)]
    [InlineData(1, 0, 0, 0, 66)]
    public void A_mark_stands_at_the_whole_percent_of_the_three_star_score(int mark, int star1, int star2, int star3, int percent) =>
        Assert.Equal(percent, StarMarks.Percent(mark, star1, star2, star3));

    /// <summary>
    /// Positions are relative to the bar's centre, so an 800 wide bar runs from -400 to 400 and 25
    /// percent lies at -400 + 200 = -200.
    /// </summary>
    [Theory]
    [InlineData(800, 0, -400)]
    [InlineData(800, 50, 0)]
    [InlineData(800, 25, -200)]
    [InlineData(800, 100, 400)]
    public void The_percent_is_measured_from_the_bar_start(float width, int percent, float x) =>
        Assert.Equal(x, StarMarks.LocalX(width, percent), 3);

    /// <summary>
    /// The fraction is not capped here: 4500 of 3000 stays 1.5.
    /// </summary>
    [Theory]
    [InlineData(1500, 3000, 0.5f)]
    [InlineData(4500, 3000, 1.5f)]
    [InlineData(200, 0, 0f)]
    public void The_bar_fills_by_the_three_star_score(int score, int star3, float fraction) =>
        Assert.Equal(fraction, StarMarks.Fraction(score, star3), 3);

    [Fact]
    public void The_marks_of_a_level_stand_at_its_star_scores()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20", "STARS 1000/2500/4000");
        var hud = HudFixture.Hud(level);
        host.Tick();
        var bar = hud.scoreBar!;
        float width = ((RectTransform)bar.slider!.transform).rect.width;
        Assert.Equal(StarMarks.LocalX(width, 25), bar.stars[0].transform.localPosition.X, 2);
        // 2500 of 4000 is 62.5 percent, cut to 62.
        Assert.Equal(StarMarks.LocalX(width, 62), bar.stars[1].transform.localPosition.X, 2);

        // 2000 of 4000 fills half the bar, past the first star's 1000 but short of the second's
        // 2500.
        LevelManager.Score = 2000;
        host.Tick();
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.True(bar.stars[0].transform.GetChild(0).gameObject.activeSelf);
        Assert.False(bar.stars[1].transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void A_level_without_star_scores_keeps_an_empty_bar_and_finite_marks()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20");
        Assert.Equal(0, level.LC.star3);
        var hud = HudFixture.Hud(level);
        LevelManager.Score = 500;
        host.Tick();
        var bar = hud.scoreBar!;
        Assert.Equal(0, bar.Value);
        Assert.All(bar.stars, s => Assert.True(float.IsFinite(s.transform.localPosition.X)));
        Assert.All(bar.stars, s => Assert.False(s.transform.GetChild(0).gameObject.activeSelf));
    }

    [Fact]
    public void A_full_bar_reports_full_once_and_empties()
    {
        using var host = new HeadlessHost();
        var hud = HudFixture.Hud(HudFixture.Level("LIMIT 0/20", "STARS 1/2/3"));
        var bar = hud.scoreBar!;
        bar.UpdateDisplay(0.6f);
        Assert.False(bar.IsFull());
        // 0.6 + 0.6 would be 1.2, but the value stops at 1. IsFull then empties the bar as it
        // answers, so Value must be read before it.
        bar.AddValue(0.6f);
        Assert.Equal(1, bar.Value);
        Assert.True(bar.IsFull());
        Assert.Equal(0, bar.Value);
    }
}
