/*
 * Checks the countdown label: its text formats, when it ends, when its callback runs and how it
 * follows the clock. The host advances game time in steps of 0.05 s, and callbacks record
 * Time.time in a shared list so that delays can be measured. Countdowns start either from a number
 * of seconds or from an end time, which is compared with a replaceable clock. Those clocks are
 * static, so Dispose puts them back after each test.
 */
namespace Bistro.Tests.Shell.Timers;

public class CountDownTimerTests : IDisposable
{
    readonly HeadlessHost host = new(frameDelta: 0.05f);
    readonly CountDownTimer timer;
    readonly List<float> calls = new();

    public CountDownTimerTests()
    {
        // The test never assigns timerTxt, so the timer has to pick up the Text on its own object,
        // which is in place before the timer is added.
        var go = UI.CreateObject("Timer");
        go.AddComponent<Text>().text = "authored";
        timer = go.AddComponent<CountDownTimer>();
    }

    public void Dispose()
    {
        DeviceClock.Time = TimeProvider.System;
        TimerClock.Reset();
        host.Dispose();
    }

    string Shown => timer.timerTxt!.text;

    /// <summary>The text after each of the next frames, collapsed to the texts it changes to.</summary>
    List<string> TextsOver(float seconds)
    {
        // The list opens with the text already showing, so the expected lists begin with the
        // starting value. Rounding matters below: 3.1 / 0.05 should give 62 frames, and a bare
        // cast could lose one to float error.
        var texts = new List<string> { Shown };
        for (int i = 0; i < (int)MathF.Round(seconds / host.FrameDelta); i++)
        {
            host.Tick();
            if (texts[^1] != Shown) texts.Add(Shown);
        }
        return texts;
    }

    [Fact]
    public void ASecondsCountdownShowsEverySecondThenClearsAndCallsBackAfterAFifthOfASecond()
    {
        timer.AddListner(() => calls.Add(Time.time));
        float start = Time.time;

        timer.SetTime(3);

        Assert.True(timer.IsActive);
        Assert.Equal(["03s", "02s", "01s", ""], TextsOver(3.1f));
        Assert.False(timer.IsActive);
        // The text is cleared and the timer inactive at about 3 s, but the callback waits roughly
        // another 0.2 s, hence the range from 3.15 to 3.4.
        Assert.Empty(calls);
        host.TickSeconds(0.3f);
        var call = Assert.Single(calls);
        Assert.InRange(call - start, 3.15f, 3.4f);
    }

    [Fact]
    public void TheFormattedFormPutsTheTimeInItsTextAndCallsBackSooner()
    {
        timer.AddListner(() => calls.Add(Time.time));
        float start = Time.time;

        // The long argument with a format string selects the other overload, whose callback
        // follows the end by less than the plain form's delay.
        timer.SetTime(2L, "Ends in {0}");

        Assert.Equal(["Ends in 02s", "Ends in 01s", ""], TextsOver(2.05f));
        host.TickSeconds(0.15f);
        Assert.InRange(Assert.Single(calls) - start, 2.05f, 2.25f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void AStartThatIsAlreadyOverStopsTheCountAndKeepsTheCallback(int seconds)
    {
        timer.AddListner(() => calls.Add(Time.time));
        timer.SetTime(10);
        host.TickSeconds(1.1f);

        // Zero or a negative time replaces the running count. Twelve seconds is longer than the
        // ten first set, so a count still running underneath would have called back by then.
        timer.SetTime(seconds);
        host.TickSeconds(12);

        Assert.Equal("", Shown);
        Assert.Empty(calls);
        // The listener was not dropped by the stopped start: a new one-second count still reaches
        // it, once.
        timer.SetTime(1);
        host.TickSeconds(1.5f);
        Assert.Single(calls);
    }

    [Fact]
    public void ADayAndMoreShowsDaysAndHours()
    {
        // One day, one hour, one minute and one second; from a day upwards the minutes and seconds
        // are left out.
        timer.SetTime(86400L + 3600 + 61);

        Assert.Equal("1d 01h", Shown);
    }

    [Fact]
    public void APacificEndTimeShowsTheWholeSecondsLeft()
    {
        var now = new DateTime(2026, 3, 1, 9, 0, 0, 250);
        TimerClock.PstNow = () => now;

        // The end falls at 9:30:00.000 and now is 9:00:00.250, so 29 min 59.75 s remain and the
        // fraction is cut, not rounded up to 30 minutes.
        timer.SetPstTime(now.AddMinutes(30).AddMilliseconds(-250), text => "Left " + text);

        Assert.Equal("Left 29m 59s", Shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACountdownRunsOnASetDeviceClock(bool pacific)
    {
        var device = new Bistro.Tests.Platform.ManualTimeProvider();
        DeviceClock.Time = device;
        var utc = device.GetUtcNow().UtcDateTime;
        // Pacific time here is eight hours behind the device clock's UTC; the end time must be
        // given in the same zone the chosen method counts in, or the 30 minutes would be off by
        // the difference.
        var now = pacific ? utc.AddHours(-8) : device.GetLocalNow().DateTime;

        if (pacific) timer.SetPstTime(now.AddMinutes(30), null);
        else timer.SetTime(now.AddMinutes(30), null);

        Assert.Equal("30m 00s", Shown);
        Assert.Equal(utc.AddHours(-8), Utility.PstNow);
    }

    [Fact]
    public void AnEndTimeUnderASecondAheadShowsZeroSecondsOnceThenEnds()
    {
        var now = new DateTime(2026, 3, 1, 9, 0, 0);
        TimerClock.LocalNow = () => now;
        timer.AddListner(() => calls.Add(Time.time));

        timer.SetTime(now.AddMilliseconds(400), null);
        // 400 ms holds no whole second, yet the count is not treated as already over: it shows
        // zero and still ends with a callback.
        Assert.Equal("00s", Shown);
        // The clock hook captures the variable, so assigning it moves the timer's clock along with
        // the ticks that follow.
        now = now.AddSeconds(1);
        host.TickSeconds(1.05f);

        Assert.Equal("", Shown);
        Assert.Empty(calls);
        host.TickSeconds(0.25f);
        Assert.Single(calls);
    }

    [Fact]
    public void TimeInTheBackgroundIsTakenOffTheCount()
    {
        var now = new DateTime(2026, 3, 1, 9, 0, 0);
        TimerClock.LocalNow = () => now;
        timer.SetTime(300);

        Application.SetPaused(true);
        now = now.AddSeconds(100.7);
        Application.SetPaused(false);

        // Of the 100.7 s away only the whole 100 are taken off: 300 - 100 = 200. No frame has run
        // since resuming, so the text still shows the old value.
        Assert.Equal(200, timer.TimeInSeconds);
        Assert.Equal("05m 00s", Shown);
    }
}
