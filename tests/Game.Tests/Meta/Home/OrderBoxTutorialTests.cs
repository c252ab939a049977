/*
 * Plays the tutorial's order step with real screen taps. The fixture starts at that step with one
 * order waiting; the test taps through the narration, waits for the button step, then taps the
 * raised "Deliver" text and checks that an order was used and the step is over.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Home;

/// <summary>The home tutorial's order step on the real home page: the whole order box over the dark layer, taken by any tap on it.</summary>
public sealed class OrderBoxTutorialTests : IDisposable
{
    const int OrderStage = 4;

    readonly HomeFixture fx = new(record =>
    {
        LoadedGameConfigurations.Instance!.LoadConfigs();
        record.UpdateFtueStageProgress(OrderStage);
        record.AddOrderReward();
    });

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Taps take screen positions, so the centre comes from the component's screen bounds.
    /// </summary>
    static Vector2 Centre(Component c) => RectTransformUtility.ScreenBounds((RectTransform)c.transform).center;

    [Fact]
    public void TheOrderStepRaisesTheWholeBoxAndATapOnDeliverDeliversIt()
    {
        var manager = FtueManager.Instance!;
        // Waits for the panel as well as the step, since a tap before the panel shows could be
        // lost.
        fx.Host.TickUntil(() => manager.CurrentStep is FtueNarration && manager.narrationPanel!.gameObject.activeInHierarchy, 600);
        fx.Host.Tap(new Vector2(540, 300));
        fx.Host.TickUntil(() => manager.CurrentStep is FtueOnButtonClick, 600);
        fx.Settle(1);

        var deliver = fx.Home.suppliesText!;
        Assert.Equal("Deliver", deliver.text);
        Assert.True(deliver.transform.IsChildOf(manager.objectLayer!), "the order box's text is raised above the dark layer with it");
        int waiting = fx.Record.StackedOrderRewards;

        fx.Host.Tap(Centre(deliver));
        fx.Settle();

        Assert.Equal(waiting - 1, fx.Record.StackedOrderRewards);
        // The same tap must both deliver and finish the step.
        Assert.IsNotType<FtueOnButtonClick>(manager.CurrentStep);
    }
}
