/*
 * Checks the counters of the HUD: the moves or time left, the goals still open and the goal
 * descriptions. A Counter_ reads LevelManager and the level's targets as the host ticks, so a test
 * changes those values, ticks and then looks at text, colour and icons. Goal changes also start a
 * pulse on the icon, and those tests wait by targetHighlightPeriod instead of a single tick.
 */
namespace Bistro.Tests.InLevel.Hud;

public class CounterTests
{
    /// <summary>
    /// Minutes are not padded while seconds have two digits, so 5 gives 0:05 and 600 gives 10:00. A
    /// negative time is shown as 0:00.
    /// </summary>
    [Theory]
    [InlineData(75, "1:15")]
    [InlineData(5, "0:05")]
    [InlineData(59, "0:59")]
    [InlineData(600, "10:00")]
    [InlineData(0, "0:00")]
    [InlineData(-4, "0:00")]
    public void Time_reads_minutes_and_two_digit_seconds(int seconds, string expected) =>
        Assert.Equal(expected, CounterFormat.Time(seconds));

    [Fact]
    public void Moves_turn_to_the_warning_colour_at_five_and_sound_the_alert_once()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/6");
        level.gameStatus = GameState.Playing;
        LevelManager.Limit = 6;
        var hud = HudFixture.Hud(level);
        host.Tick();
        var text = HudFixture.Find(hud, "Limit");
        var counter = text.GetComponent<Counter_>()!;
        Assert.Equal("6", text.text);
        Assert.Equal(counter.clr, text.color);

        // Five is already low: the colour changes and the alert sounds at 5, not at 4.
        LevelManager.Limit = 5;
        host.Tick();
        Assert.Equal(counter.clrLowLimit, text.color);
        Assert.Equal(1, counter.alertsPlayed);

        // Ticks once each at 4, 3, 2 and 1. The loop leaves Limit at 0 without another tick, so
        // the text still reads 1.
        for (LevelManager.Limit = 4; LevelManager.Limit >= 1; LevelManager.Limit--) host.Tick();
        Assert.Equal("1", text.text);
        Assert.Equal(1, counter.alertsPlayed);

        // The counter must see a value above five to be ready for another alert, hence the tick at
        // 8 before the drop to 4.
        LevelManager.Limit = 8;
        host.Tick();
        LevelManager.Limit = 4;
        host.Tick();
        Assert.Equal(2, counter.alertsPlayed);
    }

    /// <summary>
    /// Three moves would be in the warning range during play; in PreWinAnimations the counter
    /// neither changes colour nor sounds the alert.
    /// </summary>
    [Fact]
    public void Moves_keep_the_normal_colour_during_the_bonus_phase()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20");
        level.gameStatus = GameState.PreWinAnimations;
        LevelManager.Limit = 3;
        var hud = HudFixture.Hud(level);
        host.Tick();
        var text = HudFixture.Find(hud, "Limit");
        Assert.Equal("3", text.text);
        Assert.Equal(text.GetComponent<Counter_>()!.clr, text.color);
        Assert.Equal(0, text.GetComponent<Counter_>()!.alertsPlayed);
    }

    /// <summary>
    /// The leading 1 in LIMIT 1/90 makes the limit a time in seconds, where the other tests use 0
    /// for moves. The warning includes 30 and needs the Playing state, so 5 seconds in Pause keep
    /// the normal colour.
    /// </summary>
    [Theory]
    [InlineData(75, GameState.Playing, "1:15", false)]
    [InlineData(31, GameState.Playing, "0:31", false)]
    [InlineData(30, GameState.Playing, "0:30", true)]
    [InlineData(5, GameState.Playing, "0:05", true)]
    [InlineData(5, GameState.Pause, "0:05", false)]
    public void Time_limit_shows_minutes_and_warns_from_thirty_seconds_in_play(int seconds, GameState state, string shown, bool warning)
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 1/90");
        level.gameStatus = state;
        LevelManager.Limit = seconds;
        var hud = HudFixture.Hud(level);
        host.Tick();
        var text = HudFixture.Find(hud, "Limit");
        var counter = text.GetComponent<Counter_>()!;
        Assert.Equal(shown, text.text);
        Assert.Equal(warning ? counter.clrLowLimit : counter.clr, text.color);
    }

    [Fact]
    public void A_goal_that_reaches_zero_ends_its_icons_pulse_with_the_count_hidden_and_the_tick_shown()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20", "TARGETS ITEM1:3");
        var hud = HudFixture.Hud(level);
        host.Tick();
        var count = HudFixture.Find(hud, "count");
        var goal = count.transform.parent!;
        var icon = goal.Find("Icon")!;
        Assert.Equal("3", count.text);
        Assert.False(goal.Find("tick")!.gameObject.activeSelf);

        // The drop from 3 to 1 starts the icon's pulse. Half a period in, the icon is enlarged;
        // one more full period takes it past the end, back at scale 1 with the new count.
        level.LC.targets[0] = level.LC.targets[0] with { left = 1 };
        host.TickSeconds(level.targetHighlightPeriod / 2);
        Assert.True(icon.localScale.X > 1.01f);
        // The count keeps its size and place, so the pulse never pushes it off the goals card.
        Assert.Equal(1, goal.localScale.X, 3);
        host.TickSeconds(level.targetHighlightPeriod);
        Assert.Equal("1", count.text);
        Assert.Equal(1, icon.localScale.X, 3);

        // At zero the count gives way to the tick; two periods leave room for the closing pulse to
        // finish.
        level.LC.targets[0] = level.LC.targets[0] with { left = 0 };
        host.TickSeconds(level.targetHighlightPeriod * 2);
        Assert.False(count.gameObject.activeSelf);
        Assert.True(goal.Find("tick")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The count is the goal less the score: 1200 at the start, then 1200 - 1190 = 10. Passing the
    /// goal with 1230 gives the tick, not a negative number.
    /// </summary>
    [Fact]
    public void A_score_goal_counts_the_points_still_short_and_ticks_once_reached()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20", "TARGETS SCORE:1200");
        var hud = HudFixture.Hud(level);
        host.Tick();
        var count = HudFixture.Find(hud, "count");
        var tick = count.transform.parent!.Find("tick")!.gameObject;
        Assert.Equal("1200", count.text);

        LevelManager.Score = 1190;
        host.TickSeconds(level.targetHighlightPeriod * 2);
        Assert.Equal("10", count.text);
        Assert.False(tick.activeSelf);

        LevelManager.Score = 1230;
        host.TickSeconds(level.targetHighlightPeriod * 2);
        Assert.False(count.gameObject.activeSelf);
        Assert.True(tick.activeSelf);
    }

    /// <summary>
    /// Building the HUD is enough to fill transIcon, without a tick. The two goals must have
    /// different icons, or pieces of both would fly to one place.
    /// </summary>
    [Fact]
    public void Goal_icons_become_the_targets_of_collected_pieces()
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20", "TARGETS ITEM1:3,ITEM2:4");
        HudFixture.Hud(level);
        Assert.All(level.LC.targets, t => Assert.NotNull(t.transIcon));
        Assert.NotSame(level.LC.targets[0].transIcon, level.LC.targets[1].transIcon);
    }

    /// <summary>
    /// The index picks a goal of the level, and the text comes from the entry of the same target
    /// type, with %n replaced by the score goal's 1500. The level has two goals, so index 2 matches
    /// none and the text is left alone.
    /// </summary>
    [Theory]
    [InlineData(0, "Reach 1500 points")]
    [InlineData(1, "Collect the tomatoes")]
    [InlineData(2, "unchanged")]
    public void A_goal_description_counter_shows_its_goals_text_with_a_score_goals_count(int targetIndx, string expected)
    {
        using var host = new HeadlessHost();
        var level = HudFixture.Level("LIMIT 0/20", "TARGETS SCORE:1500,ITEM1:3");
        level.targetUIData.Add(new TargetUIData(TargetType.SCORE, null, "Reach %n points"));
        level.targetUIData.Add(new TargetUIData(TargetType.ITEM1, null, "Collect the tomatoes"));
        var text = UI.Create<Text>("TargetDescription1", UI.CreateCanvas().transform);
        text.text = "unchanged";
        text.gameObject.AddComponent<Counter_>().targetIndx = targetIndx;
        host.Tick();
        Assert.Equal(expected, text.text);
    }
}
