using System.Globalization;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>How the level's limits read on the counters, and when they turn to the warning look.</summary>
public static class CounterFormat
{
    /// <summary>Moves left at which the counter warns and the alert sounds.</summary>
    public const int LowMoves = 5;
    /// <summary>Seconds left at which the timer warns.</summary>
    public const int LowSeconds = 30;
    /// <summary>Seconds of game time between two time-out sounds.</summary>
    public const float TimeOutSoundInterval = 30;

    /// <summary>Minutes and two-digit seconds: 75 reads "1:15", 5 reads "0:05"; below 0 reads "0:00".</summary>
    public static string Time(int secondsLeft)
    {
        int s = Math.Max(0, secondsLeft);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}", s / 60, s % 60);
    }

    /// <summary>The level's short label under the chef, in the current language.</summary>
    public static string Level(int level) => LanguageManager.Instance.GetFormattedText("strHudLevel", level);
}
