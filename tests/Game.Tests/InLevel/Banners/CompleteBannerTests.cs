/*
 * Checks the banner shown when a level is won, both by itself and as a step of the level's flow.
 * The constructor builds the level canvas, which holds the banner inactive, and the tests then
 * either activate the banner directly or run ShowCompleteBanner as a coroutine. Time moves only
 * through the host's ticks, so each check describes the ribbon at a chosen moment.
 */
using System.Collections;

namespace Bistro.Tests.InLevel.Banners;

public sealed class CompleteBannerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GUIEvents events;

    public CompleteBannerTests()
    {
        Screen.SetSize(1080, 1920);
        events = LevelCanvas.Build(null);
    }

    public void Dispose()
    {
        // The static reference would otherwise outlive this test's host and reach the next test.
        LevelManager.THIS = null;
        host.Dispose();
    }

    /// <summary>
    /// Looked up afresh through the canvas's first child, the banner holder, so it needs the canvas
    /// to be alive.
    /// </summary>
    GameObject Banner => events.transform.GetChild(0).Find(CompleteBannerView.Name)!.gameObject;
    YouWinController Ribbon => Banner.GetComponentInChildren<YouWinController>(true)!;

    /// <summary>
    /// The samples close in on the end of the ribbon: at 1.65 seconds the text still shows, and by
    /// 2.0 it is hidden and AnimCompleted is set.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true, false)]
    [InlineData(0.6f, true, false)]
    [InlineData(1.4f, true, false)]
    [InlineData(1.65f, true, false)]
    [InlineData(2.0f, false, true)]
    [InlineData(4.0f, false, true)]
    public void TheRibbonCarriesItsTextWhileItPlaysAndCompletesOnce(float seconds, bool textShown, bool completed)
    {
        Assert.False(Banner.activeSelf);
        Banner.SetActive(true);
        host.TickSeconds(seconds);
        Assert.Equal((textShown, completed), (Ribbon.youWinText!.activeSelf, Ribbon.AnimCompleted));
    }

    [Fact]
    public void TheLevelShowsTheBannerAndGoesOnOnceTheRibbonIsDone()
    {
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.loadLevelOnFirstFrame = false;
        bool done = false;
        level.StartCoroutine(Run(level.ShowCompleteBanner(), () => done = true));
        host.Tick();
        Assert.True(Banner.activeSelf);
        // Still inside the ribbon's running time, so the step must not have ended yet.
        host.TickSeconds(1.5f);
        Assert.False(done);
        host.TickUntil(() => done, 120);
        Assert.True(done);
        Assert.False(Banner.activeSelf);
        Assert.True(Ribbon.AnimCompleted);
    }

    [Fact]
    public void WithoutTheLevelCanvasTheBannerStepEndsAtOnce()
    {
        EngineObject.DestroyImmediate(events.gameObject);
        var level = new GameObject("Level").AddComponent<LevelManager>();
        level.loadLevelOnFirstFrame = false;
        bool done = false;
        level.StartCoroutine(Run(level.ShowCompleteBanner(), () => done = true));
        host.Tick(2);
        Assert.True(done);
    }

    /// <summary>
    /// Runs the given routine to its end before calling the action, so the flag set there shows
    /// that the step has finished.
    /// </summary>
    static IEnumerator Run(IEnumerator routine, Action after)
    {
        yield return routine;
        after();
    }
}
