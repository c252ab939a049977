/*
 * Measures how popups slide in and out by ticking a headless scene and reading the sliding panel's
 * anchored position, where Y 0 is its resting place. The opening test calls the manager directly
 * and samples each tick, because PopupScene.Open would return only after the slide is over. The
 * timing checks use the constants of BasePopup, with margins for the length of a tick.
 */
namespace Bistro.Tests.Shell.Popups;

public class PopupAnimationTests : IDisposable
{
    readonly PopupScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void APopupSlidesInFromAbovePastItsPlaceThenSettlesAndOnlyThenCountsAsOpen()
    {
        scene.manager.OpenPopup(eGamePopups.QUIT_CONFIRMATION);
        scene.host.TickUntil(() => EngineObject.FindObjectOfType<QuitConfirmation>() != null, 10);
        var popup = EngineObject.FindObjectOfType<QuitConfirmation>()!;
        var frame = popup.slidingPanel!;
        scene.host.Tick();
        float canvasHeight = ((RectTransform)scene.canvas.transform).rect.height;

        // The panel starts wholly above the canvas: between one canvas height up and that plus its
        // own height.
        Assert.InRange(frame.anchoredPosition.Y, canvasHeight, canvasHeight + frame.rect.height + 1);
        var samples = new List<(float time, float y)>();
        float start = Time.unscaledTime;
        // The cap of 100 samples ends the loop even if the popup never counts as open, so the
        // checks below fail instead of hanging.
        while (scene.manager.PopupOpenInProgress != eGamePopups.NONE && samples.Count < 100)
        {
            scene.host.Tick();
            samples.Add((Time.unscaledTime - start, frame.anchoredPosition.Y));
        }

        // The last sample is the first tick on which the opening was no longer in progress, so its
        // time is the length of both slides together.
        Assert.InRange(samples[^1].time, BasePopup.OpenSlide + BasePopup.SettleSlide - 0.02f, BasePopup.OpenSlide + BasePopup.SettleSlide + 0.06f);
        Assert.Equal(0, samples[^1].y);
        var lowest = samples.MinBy(s => s.y);
        Assert.Equal(BasePopup.Overshoot, lowest.y, 0.5f);
        Assert.InRange(lowest.time, BasePopup.OpenSlide - 0.02f, BasePopup.OpenSlide + 0.04f);
        // Pairs each sample with the next up to the lowest point: on the way down the panel may
        // pause but not rise.
        Assert.True(samples.Zip(samples.Skip(1)).TakeWhile(p => p.Second.time <= lowest.time).All(p => p.Second.y <= p.First.y));
    }

    [Fact]
    public void AClosingPopupSlidesOutBelowAndIsReleased()
    {
        scene.Open(eGamePopups.QUIT_CONFIRMATION);
        var popup = scene.Popup<QuitConfirmation>();
        var frame = popup.slidingPanel!;

        scene.manager.PopFromStack();
        scene.host.TickSeconds(BasePopup.CloseSlide / 2);
        Assert.True(frame.anchoredPosition.Y < -100);
        scene.host.TickSeconds(BasePopup.CloseSlide / 2 + 0.1f);

        Assert.True(popup == null);
    }

    [Fact]
    public void PopupsOpenWhileTheGameIsPaused()
    {
        // With a time scale of 0 scaled time stands still, so the popup can reach Y 0 only if its
        // slide runs on unscaled time.
        Time.timeScale = 0;

        scene.Open(eGamePopups.QUIT_CONFIRMATION);

        Assert.Equal(eGamePopups.QUIT_CONFIRMATION, scene.Top);
        Assert.Equal(0, scene.Popup<QuitConfirmation>().slidingPanel!.anchoredPosition.Y);
    }

    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0.8f)]
    [InlineData(1536, 2048, 1f)]
    public void TallScreensShrinkThePopup(int width, int height, float expected)
    {
        // 1080 x 2400 is taller in proportion than the 1080 x 1920 reference, giving 1920 / 2400 =
        // 0.8. The wider 1536 x 2048 stays at 1 and is not enlarged.
        Screen.SetSize(width, height);

        Assert.Equal(expected, BasePopup.GetPopupscaleScale(1920, 1080), 3);
    }
}
