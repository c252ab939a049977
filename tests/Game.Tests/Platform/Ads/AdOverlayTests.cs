/*
 * Shows a five-second ad on a headless host and follows its countdown text, its close button and
 * its callbacks. Both callbacks append to one list, which lets a test check their order and number
 * together. Countdown and Close search the scene on each access and throw unless exactly one match
 * exists, so they work only while one ad is up.
 */
namespace Bistro.Tests.Platform.Ads;

/// <summary>The stand-in's ad as the window shows it, driven headless.</summary>
public sealed class AdOverlayTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> outcome = new();

    public void Dispose() => host.Dispose();

    void Show(AdKind kind) => new AdOverlay().Show(kind, "LivesRefill", 5, () => outcome.Add("completed"), () => outcome.Add("closed"));

    static Text Countdown => EngineObject.FindObjectsOfType<Text>().Single(t => t.name == "Countdown");
    static Button Close => EngineObject.FindObjectsOfType<Button>().Single(b => b.name == "Close");

    [Fact]
    public void ARewardedAdCountsDownTheRealSecondsThenEarnsItsRewardAndClosesOnThePress()
    {
        Show(AdKind.Rewarded);
        host.TickSeconds(1.1f);
        // 3.9 s remain of 5, and the text rounds up to 4.
        Assert.Equal(("Reward in 4 s", "Skip (no reward)"), (Countdown.text, Close.GetComponentInChildren<Text>()!.text));

        // Scaled time stands still here, so only a countdown in real time gets from 1.1 s past the
        // 5 s end.
        Time.timeScale = 0;
        host.TickSeconds(4);
        Time.timeScale = 1;
        Assert.Equal(("Reward earned", "Close"), (Countdown.text, Close.GetComponentInChildren<Text>()!.text));
        Close.onClick.Invoke();
        host.Tick();

        Assert.Equal(["completed", "closed"], outcome);
        Assert.Null(GameObject.Find(AdOverlay.CanvasName));
    }

    [Fact]
    public void ClosingBeforeTheEndSkipsTheReward()
    {
        Show(AdKind.Rewarded);
        host.TickSeconds(2);

        Close.onClick.Invoke();
        // Runs past the ad's full length, so that a reward still arriving after the close would
        // show in the list.
        host.TickSeconds(5);

        Assert.Equal(["closed"], outcome);
    }

    [Theory]
    [InlineData(AdKind.Rewarded)]
    [InlineData(AdKind.Interstitial)]
    public void TwoClicksInOneFrameCloseTheAdOnce(AdKind kind)
    {
        Show(kind);
        host.TickSeconds(6);

        Close.onClick.Invoke();
        // No frame passes between the clicks, so the ad itself must ignore the second one.
        Close.onClick.Invoke();
        host.Tick();

        Assert.Equal(["completed", "closed"], outcome);
    }
}
