/*
 * Checks the two uses of the star thresholds: counting stars as points come in through PopupScore,
 * and filling the score bar.
 */
namespace Bistro.Tests.Board.Level;

public class ScoreTests
{
    [Theory]
    [InlineData(new[] { 99 }, 0)]
    [InlineData(new[] { 100 }, 1)]
    [InlineData(new[] { 250 }, 2)]
    [InlineData(new[] { 300, 500 }, 3)]
    [InlineData(new[] { 150, 50 }, 2)]
    public void StarsFollowTheThresholdsAndNeverFall(int[] points, int stars)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4", "STARS 100/200/300"));
        var star1 = new GameObject("star1");
        star1.SetActive(false);
        level.star1Anim = star1;

        // Points add up across calls, so 150 and then 50 make 200, which just reaches the second
        // threshold.
        foreach (int p in points) level.PopupScore(p, 0, 0, 0, -1);

        Assert.Equal(stars, level.stars);
        Assert.Equal(stars >= 1, star1.activeSelf);
    }

    /// <summary>
    /// The fill is the score over the third threshold, 100 / 400 = 0.25. With a threshold of 0 the
    /// bar is empty at score 0 and full at 10.
    /// </summary>
    [Theory]
    [InlineData("STARS 100/200/400", 100, 0.25f)]
    [InlineData("STARS 0/0/0", 0, 0f)]
    [InlineData("STARS 0/0/0", 10, 1f)]
    public void TheBarFillsTowardsTheThirdStar(string stars, int score, float fill)
    {
        using var host = new HeadlessHost();
        var level = LevelFixture.Playing(host, LevelFixture.Text("LIMIT 0/20", "TARGETS ITEM1:4", stars));
        LevelManager.Score = score;
        Assert.Equal(fill, level.ScoreBarFill(), 3);
    }
}
