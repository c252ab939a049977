/*
 * Tests the power rush panel and its cloches alone, on a bare canvas with a headless host and no
 * level scene. Each test creates the host before building the panel, then sets a state and, where
 * timing matters, ticks the host. The loss sequence, the tiers shown for the goals popup, the move
 * from the opening clip to its loop and the choice of skins are covered.
 */
namespace Bistro.Tests.InLevel.PowerRush;

public class PowerRushPanelTests
{
    static PowerRushPanel Panel(int tiers = 3) => PowerRushPanelView.Build(UI.CreateCanvas("Popup").transform, tiers);

    static eClocheState[] States(PowerRushPanel panel) => panel.cItems.Select(c => c.state).ToArray();

    /// <summary>
    /// The times are listed in closing order, highest tier first. For an old tier of 3, index 2
    /// closes at 0.7 s, index 1 at 0.9 s and index 0 at 1.1 s.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0.7f, 0.9f, 1.1f })]
    [InlineData(2, new[] { 0.7f, 0.9f })]
    [InlineData(1, new[] { 0.7f })]
    public void A_lost_streak_closes_its_cloches_one_by_one_highest_first(int oldTier, float[] closeTimes)
    {
        using var host = new HeadlessHost();
        var panel = Panel();
        panel.ShowTierLoss(oldTier);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < oldTier ? eClocheState.OPENED : eClocheState.CLOSED), States(panel));
        float begin = Time.time;
        var closedAt = new float?[3];
        // Ticking one frame at a time and keeping just the first time each cloche is seen CLOSING
        // gives its start to within a frame.
        while (Time.time - begin < 1.5f)
        {
            host.Tick();
            for (int i = 0; i < 3; i++)
                if (closedAt[i] == null && panel.cItems[i].state == eClocheState.CLOSING) closedAt[i] = Time.time - begin;
        }
        // Entry n belongs to cloche oldTier - 1 - n: with an old tier of 2, 0.7 is compared with
        // index 1 and 0.9 with index 0.
        for (int n = 0; n < closeTimes.Length; n++) Assert.Equal(closeTimes[n], closedAt[oldTier - 1 - n]!.Value, 0.04f);
        for (int i = oldTier; i < 3; i++) Assert.Null(closedAt[i]);
    }

    [Fact]
    public void No_tier_lost_closes_everything_at_once_and_starts_nothing()
    {
        using var host = new HeadlessHost();
        var panel = Panel();
        panel.ShowTierLoss(0);
        host.TickSeconds(2);
        Assert.All(States(panel), s => Assert.Equal(eClocheState.CLOSED, s));
    }

    [Theory]
    [InlineData(0, new[] { eClocheState.CLOSED, eClocheState.CLOSED, eClocheState.CLOSED })]
    [InlineData(1, new[] { eClocheState.OPENING, eClocheState.CLOSED, eClocheState.CLOSED })]
    [InlineData(2, new[] { eClocheState.OPENED, eClocheState.OPENING, eClocheState.CLOSED })]
    [InlineData(3, new[] { eClocheState.OPENED, eClocheState.OPENED, eClocheState.OPENING })]
    public void The_goals_popup_shows_the_tiers_reached(int tier, eClocheState[] expected)
    {
        using var host = new HeadlessHost();
        var panel = Panel();
        // The second argument is the sender, and its type decides: a LevelGoalsPopup sets the
        // cloches, while any old object, as in the next test, leaves them closed.
        panel.UpdatePanel(tier, new GameObject("Goals").AddComponent<LevelGoalsPopup>());
        Assert.Equal(expected, States(panel));
    }

    [Fact]
    public void Another_sender_leaves_the_cloches_alone()
    {
        using var host = new HeadlessHost();
        var panel = Panel();
        panel.UpdatePanel(3, this);
        Assert.All(States(panel), s => Assert.Equal(eClocheState.CLOSED, s));
    }

    [Fact]
    public void An_opening_cloche_goes_on_looping_open()
    {
        using var host = new HeadlessHost();
        var cloche = Panel().cItems[0];
        cloche.SetState(eClocheState.OPENING);
        Assert.Equal("opening", cloche.animation);
        // Waiting slightly longer than the clip lets the opening finish, after which the looping
        // clip must have taken over.
        host.TickSeconds(ClocheItem.ClipLength + 0.05f);
        Assert.Equal("opening_loop", cloche.animation);
        Assert.True(cloche.loop);
    }

    /// <summary>
    /// The two setters differ at 0 and agree from 1 to 3: ChangeSkin(0) gives bronze, SetTier(0)
    /// gives gold.
    /// </summary>
    [Theory]
    [InlineData(0, "bronze", "gold")]
    [InlineData(1, "bronze", "bronze")]
    [InlineData(2, "silver", "silver")]
    [InlineData(3, "gold", "gold")]
    public void Skins_by_level_and_by_tier(int value, string byLevel, string byTier)
    {
        using var host = new HeadlessHost();
        var cloche = Panel().cItems[0];
        cloche.ChangeSkin(value);
        Assert.Equal(byLevel, cloche.skin);
        cloche.SetTier(value);
        Assert.Equal(byTier, cloche.skin);
    }
}
