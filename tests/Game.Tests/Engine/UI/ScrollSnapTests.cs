/*
 * Checks that ScrollSnap brings a row of pages to rest on exactly one page, after a drag or a call
 * to GoToPage. Pager builds the row and the snap component. A test then runs one frame to let the
 * starting page take its place, acts, and ticks until isSnapping is false. Pages count from 0, and
 * page n is at rest when ContentX is -n * PageWidth.
 */
using static Bistro.Tests.Engine.UI.UIFixture;

namespace Bistro.Tests.Engine.UI;

public class ScrollSnapTests
{
    const int Pages = 4;
    const float PageWidth = 400;

    // A 400 x 400 view at the screen's lower left with four pages of its width in a row.
    static ScrollSnap Pager(int startingPage = 0)
    {
        var scroll = DefaultControls.CreateScrollView(NewCanvas().transform, horizontal: true, vertical: false);
        scroll.rectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(PageWidth, 400), Vector2.Zero);
        // The layout group takes each page's preferred width without stretching it, and the fitter
        // makes the content as wide as their sum, 4 * 400 = 1600.
        var row = scroll.content!.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childForceExpandWidth = false;
        scroll.content.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int i = 0; i < Pages; i++)
            Bistro.Engine.Gui.UI.Create<Image>($"Page {i}", scroll.content).Add<LayoutElement>().preferredWidth = PageWidth;
        var snap = scroll.gameObject.AddComponent<ScrollSnap>();
        // Set before any frame has run; the content's position can be relied on only after the
        // caller's first tick.
        snap.startingPage = startingPage;
        return snap;
    }

    static float ContentX(ScrollSnap snap) => snap.GetComponent<ScrollRect>()!.content!.anchoredPosition.X;

    [Theory]
    [InlineData(0, -40, 12, 0)]   // short and slow: back to the page
    [InlineData(0, -100, 30, 1)]  // far enough: the next page
    [InlineData(0, -30, 1, 1)]    // short but quick: a swipe
    [InlineData(1, 250, 30, 0)]   // back a page
    [InlineData(0, -330, 60, 1)]  // most of a page: the nearest
    [InlineData(0, -380, 60, 1)]
    [InlineData(3, -200, 30, 3)]  // no page after the last
    public void Releasing_a_drag_snaps_to_the_nearest_or_the_swiped_page(int start, float dx, int frames, int expected)
    {
        // The first two cases move at the same speed, about 3.3 pixels a frame, so the distance
        // alone decides: 40 of 400 falls back, 100 goes on. The third covers only 30 but in a
        // single frame, and so counts as a swipe.
        using var host = new HeadlessHost();
        var snap = Pager(start);
        host.Tick();
        // Shows that the starting page is in place before the drag, at -1200 for page 3.
        Assert.Equal(-start * PageWidth, ContentX(snap), 2);

        host.Drag(new Vector2(200, 200), new Vector2(200 + dx, 200), frames);
        host.TickUntil(() => !snap.isSnapping, 600);

        Assert.Equal(expected, snap.currentPage);
        Assert.Equal(-expected * PageWidth, ContentX(snap), 2);
    }

    [Fact]
    public void Going_to_a_page_reports_the_change_at_once_and_the_arrival_later()
    {
        using var host = new HeadlessHost();
        var snap = Pager();
        host.Tick();
        var events = new List<string>();
        snap.onPageChanged.AddListener(p => events.Add($"changed {p}"));
        snap.onPageChangeEnded.AddListener(p => events.Add($"arrived {p}"));

        snap.GoToPage(2);
        // No frame has run since the call, so the change is reported from within GoToPage itself.
        Assert.Equal(["changed 2"], events);
        host.Tick();
        // One frame later the content is strictly between the pages at 0 and -800: it glides and
        // does not jump.
        Assert.InRange(ContentX(snap), -799, -1);

        host.TickUntil(() => !snap.isSnapping, 600);
        // Comparing the whole list also shows that page 1, passed on the way, is not reported and
        // that nothing is reported twice.
        Assert.Equal(["changed 2", "arrived 2"], events);
        Assert.Equal(-800, ContentX(snap), 2);
        Assert.Equal(Pages, snap.pageCount);
    }

    [Fact]
    public void Snapping_runs_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        var snap = Pager();
        host.Tick();
        // Stopped only after the pager has settled, so the snap alone has to run without game
        // time.
        Time.timeScale = 0;

        snap.GoToPage(1);
        host.TickUntil(() => !snap.isSnapping, 600);

        Assert.Equal(-400, ContentX(snap), 2);
    }
}
