/*
 * Checks on three screen widths that each page is as wide as the viewport, which keeps the
 * neighbours out of sight.
 */
namespace Bistro.Tests.Shell.MainUi;

public class PagerPageWidthTests
{
    [Theory]
    [InlineData(1080, 0)]
    [InlineData(1440, 4)]
    [InlineData(1200, 1)]
    public void EveryPageIsAsWideAsTheViewSoOnlyTheSelectedPageShows(int screenWidth, int page)
    {
        using var fx = new HomeFixture(screenWidth: screenWidth);
        fx.GoTo(page);

        var scroll = fx.Main.scrollSnap.GetComponent<ScrollRect>()!;
        var width = scroll.viewport!.rect.width;
        Assert.Equal(screenWidth, width, 0.5f);
        Assert.All(fx.Main.scrollSnap.Pages(), p => Assert.Equal(width, p.rect.width, 0.5f));
        // Content moves left one width per page: page 4 at 1440 sits at -5760.
        Assert.Equal(-page * width, scroll.content!.anchoredPosition.X, 1f);
    }
}
