using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>
/// Shows the time left on its text and counts it down once a second, either a number of seconds
/// or towards an end time; calls its time-up callback shortly after the text clears.
/// </summary>
public class CountDownTimer : Component
{
    const float TimeUpDelay = 0.2f, FormattedTimeUpDelay = 0.1f;

    public Text? timerTxt;
    long m_timeInSeconds;
    Action? m_timeUpCallback;
    bool m_isActive;
    DateTime m_dt;
    DateTime m_endTime;
    Func<string, string>? m_formatTimerCb;
    Coroutine? routine;

    public bool IsActive { get => m_isActive; set => m_isActive = value; }

    /// <summary>The seconds left in the seconds-count modes.</summary>
    public long TimeInSeconds => m_timeInSeconds;

    protected override void Awake() => timerTxt ??= GetComponent<Text>();

    /// <summary>Sets the callback run once when the time is up; null clears it.</summary>
    public void AddListner(Action? callback) => m_timeUpCallback = callback;

    public void SetTime(int secs) => CountSeconds(secs, null, TimeUpDelay);

    public void SetTime(long secs) => CountSeconds(secs, null, TimeUpDelay);

    /// <summary>Counts <paramref name="secs"/> down, showing <paramref name="formatedText"/> with the time as {0}.</summary>
    public void SetTime(long secs, string formatedText) => CountSeconds(secs, formatedText, FormattedTimeUpDelay);

    /// <summary>Counts down to <paramref name="timerEndTime"/> in device local time.</summary>
    public void SetTime(DateTime timerEndTime, Func<string, string>? formatTimerCb) => CountTo(timerEndTime, formatTimerCb, TimerClock.LocalNow);

    /// <summary>Counts down to <paramref name="timerEndTime"/> in Pacific time.</summary>
    public void SetPstTime(DateTime timerEndTime, Func<string, string>? formatTimerCb) => CountTo(timerEndTime, formatTimerCb, TimerClock.PstNow);

    /// <summary>Runs the time-up callback once, when one is set.</summary>
    public void TimeUpCall()
    {
        var callback = m_timeUpCallback;
        m_timeUpCallback = null;
        callback?.Invoke();
    }

    void CountSeconds(long secs, string? format, float timeUpDelay)
    {
        Stop();
        if (secs <= 0)
        {
            Show("");
            return;
        }
        m_timeInSeconds = secs;
        if (gameObject.activeInHierarchy) routine = StartCoroutine(SecondsRoutine(format, timeUpDelay));
        m_isActive = true;
    }

    void CountTo(DateTime end, Func<string, string>? formatTimerCb, Func<DateTime> clock)
    {
        m_formatTimerCb = formatTimerCb;
        Stop();
        if (clock() >= end)
        {
            Show("");
            return;
        }
        m_endTime = end;
        if (gameObject.activeInHierarchy) routine = StartCoroutine(EndTimeRoutine(clock));
        m_isActive = true;
    }

    IEnumerator SecondsRoutine(string? format, float timeUpDelay)
    {
        for (bool first = true; ; first = false)
        {
            if (!first) m_timeInSeconds--;
            if (m_timeInSeconds <= 0)
            {
                End(timeUpDelay);
                yield break;
            }
            var time = Utility.FormatTime(m_timeInSeconds, true);
            Show(format == null ? time : TextFormat.Fill(format, [time]));
            yield return new WaitForSeconds(1);
        }
    }

    IEnumerator EndTimeRoutine(Func<DateTime> clock)
    {
        while (clock() < m_endTime)
        {
            var time = Utility.FormatTime((long)(m_endTime - clock()).TotalSeconds, true);
            Show(m_formatTimerCb?.Invoke(time) ?? time);
            yield return new WaitForSeconds(1);
        }
        End(TimeUpDelay);
    }

    void End(float timeUpDelay)
    {
        m_isActive = false;
        Show("");
        routine = null;
        Invoke(TimeUpCall, timeUpDelay);
    }

    void Stop()
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
    }

    void Show(string text)
    {
        if (timerTxt != null) timerTxt.text = text;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) m_dt = TimerClock.LocalNow();
        else m_timeInSeconds -= (long)(TimerClock.LocalNow() - m_dt).TotalSeconds;
    }
}
