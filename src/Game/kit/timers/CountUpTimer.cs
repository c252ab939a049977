/*
 * Counts seconds up in a coroutine that shows the count, waits a second and adds one, until it
 * reaches an hour. Each SetTime overload goes through Count, which stops the running coroutine
 * first so two never advance the same field. On resume, the whole seconds spent paused are added
 * to that field.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>Shows a count of seconds on its text and counts it up once a second, below one hour.</summary>
public class CountUpTimer : Component
{
    const long Hour = 3600;

    public Text? timerTxt;
    long m_timeInSeconds;
    DateTime m_dt;
    Coroutine? routine;

    public long TimeInSeconds => m_timeInSeconds;

    protected override void Awake() => timerTxt ??= GetComponent<Text>();

    public void SetTime(int secs) => Count(secs, null);

    public void SetTime(long secs) => Count(secs, null);

    /// <summary>Counts up from <paramref name="secs"/>, showing <paramref name="formatedText"/> with the count as {0}.</summary>
    public void SetTime(long secs, string formatedText) => Count(secs, formatedText);

    void Count(long secs, string? format)
    {
        if (routine != null) StopCoroutine(routine);
        routine = null;
        m_timeInSeconds = secs;
        // On an inactive object the start value is only stored, and no coroutine runs to show it.
        if (gameObject.activeInHierarchy) routine = StartCoroutine(Routine(format));
    }

    IEnumerator Routine(string? format)
    {
        // Tested after the wait, so a start of 3600 or more still shows once; from 3598 it shows
        // 3598, 3599, then ends.
        do
        {
            var time = Utility.FormatTime(m_timeInSeconds, false);
            if (timerTxt != null) timerTxt.text = format == null ? time : TextFormat.Fill(format, [time]);
            yield return new WaitForSeconds(1);
            m_timeInSeconds++;
        }
        while (m_timeInSeconds < Hour);
        routine = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) m_dt = TimerClock.LocalNow();
        else m_timeInSeconds += (long)(TimerClock.LocalNow() - m_dt).TotalSeconds;
    }
}
