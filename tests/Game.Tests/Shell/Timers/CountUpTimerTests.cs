/*
 * Checks that the elapsed-time label starts at its given value, counts up each second and stops
 * counting around the hour.
 */
namespace Bistro.Tests.Shell.Timers;

public class CountUpTimerTests
{
    /// <summary>
    /// Minutes count the one in progress: 59 s is "01m" and 60 s is "02m". At an hour the form
    /// changes to hours and minutes.
    /// </summary>
    [Theory]
    [InlineData(59, "01m", "02m")]
    [InlineData(0, "01m", "01m")]
    [InlineData(3599, "60m", "60m")]
    [InlineData(3600, "01h 00m", "01h 00m")]
    public void CountsUpOnceASecondBelowAnHour(long start, string first, string afterASecond)
    {
        using var host = new HeadlessHost(frameDelta: 0.05f);
        var go = UI.CreateObject("Timer");
        go.AddComponent<Text>();
        var timer = go.AddComponent<CountUpTimer>();

        timer.SetTime(start, "{0} ago");
        Assert.Equal(first + " ago", timer.timerTxt!.text);
        host.TickSeconds(1.05f);

        Assert.Equal(afterASecond + " ago", timer.timerTxt.text);
        Assert.Equal(start + 1, timer.TimeInSeconds);
        host.TickSeconds(2.2f);
        // A start of 3599 or more gains one second and then stays put, its text unchanged, while
        // lower starts reach three after 3.25 s.
        Assert.Equal(start >= 3599 ? start + 1 : start + 3, timer.TimeInSeconds);
    }
}
