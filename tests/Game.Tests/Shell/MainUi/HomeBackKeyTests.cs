/*
 * Drives the back key from the press to the closing of the game. The first test checks which
 * question opens and whether it lies above the tutorial; the second answers yes and then reads
 * back what the shutdown stored.
 */
using System.Text.Json;

namespace Bistro.Tests.Shell.MainUi;

/// <summary>The back key on the home page, and the close that follows a yes to its question.</summary>
public sealed class HomeBackKeyTests
{
    /// <summary>
    /// With 0 stages done the tutorial is running and would cover a question placed in the normal
    /// popup layer. With all of them done the question stays below the tutorial's layer.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(int.MaxValue, false)]
    public void TheBackKeyAsksWhetherToQuitAboveTheTutorialWhileItRunsAndInThePopupLayerOtherwise(int tutorialStages, bool tutorial)
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(tutorialStages);
        });
        fx.Settle(2);
        Assert.Equal(tutorial, PopupManager.Instance!.AnyFtueRunning());

        fx.Host.PressKey(KeyCode.Escape);
        fx.Settle();

        var question = PopupManager.Instance.TopPopup();
        Assert.Equal(eGamePopups.QUIT_CONFIRMATION, question?.Popup);
        var tutorialLayer = FtueManager.Instance!.transform;
        Assert.Equal(tutorial, DrawnAfter(question!.transform, tutorialLayer));
    }

    /// <summary>Whether <paramref name="a"/> comes after <paramref name="b"/> in the order the canvas draws them.</summary>
    static bool DrawnAfter(Transform a, Transform b)
    {
        // Walks the whole tree from the root, parent before children and siblings in order, so a
        // later index is drawn on top. Both transforms must share that root.
        var root = a;
        while (root.parent != null) root = root.parent;
        var order = new List<Transform>();
        void Walk(Transform t)
        {
            order.Add(t);
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        Walk(root);
        return order.IndexOf(a) > order.IndexOf(b);
    }

    [Fact]
    public void YesClosesTheGameWhichWritesTheRecordAndTheMomentItWentAway()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.UpdateFtueStageProgress(int.MaxValue);
        });
        NotificationManager.Init();
        fx.Settle();
        // Removed so that its presence at the end can only come from the shutdown.
        Prefs.DeleteKey(NotificationManager.SessionEndTimeStampKey);
        fx.Record.SaveGoldenCandies(2, false);
        fx.Host.PressKey(KeyCode.Escape);
        fx.Settle();

        fx.Press("Yes");
        Assert.True(Application.quitRequested);
        // Yes only requests the quit; the shutdown is run by hand here, and the record is read
        // after it.
        GameLoop.Shutdown();

        var saved = JsonDocument.Parse(fx.Manager.LoadCachedGameData()!).RootElement;
        Assert.Equal(2, saved.GetProperty("goldenCandiesCount").GetInt32());
        Assert.True(Prefs.HasKey(NotificationManager.SessionEndTimeStampKey));
    }
}
