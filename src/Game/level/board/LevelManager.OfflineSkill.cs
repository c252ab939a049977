using System.Globalization;
using Bistro.Engine.Services;

namespace Bistro.Game.Level;

/// <summary>A long absence costs skill points and makes every further loss cost more until the next win.</summary>
public partial class LevelManager
{
    public const string LastPlayedTimeKey = "APLastPlayedTime";
    public const string LastPlayedTimeFormat = "MM-dd-yyyy h:mm:ss tt";

    /// <summary>The clock of the absence; tests set their own.</summary>
    public TimeProvider skillClock = TimeProvider.System;

    public void SaveLastPlayedTime() =>
        Prefs.SetString(LastPlayedTimeKey, skillClock.GetUtcNow().UtcDateTime.ToString(LastPlayedTimeFormat, CultureInfo.InvariantCulture));

    /// <summary>
    /// Lowers the points by the level's rate per hours away, up to its maximum, and sets the extra loss amount,
    /// when the absence since <see cref="SaveLastPlayedTime"/> is longer than the level's hours. The saved time is
    /// used once; it stays while the level turns the reduction off or no attempt of it has been counted.
    /// </summary>
    public void ProcessLastUnplayedTime()
    {
        string saved = Prefs.GetString(LastPlayedTimeKey, "");
        if (string.IsNullOrEmpty(saved)) return;
        if (!(LC.offlineSkillPtReduction_XHrs > 0) || nCurrLevelStarts == 0) return;
        if (DateTime.TryParseExact(saved, LastPlayedTimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var lastPlayed))
        {
            double hours = (skillClock.GetUtcNow().UtcDateTime - lastPlayed).TotalHours;
            if (hours > LC.offlineSkillPtReduction_XHrs)
            {
                long n = (long)(hours * LC.offlineSkillPtReduction_AmtPerXHrs / LC.offlineSkillPtReduction_XHrs);
                AddSkillPoints(-(int)Math.Min(n, LC.offlineSkillPtReduction_AmtMax));
                SetOfflineConsecutiveLossSPDelta(LC.offlineSkillPtReduction_PostLoss);
            }
        }
        else Log.Warning($"The last played time \"{saved}\" does not read as {LastPlayedTimeFormat}; it is dropped.");
        Prefs.DeleteKey(LastPlayedTimeKey);
    }
}
