using System.Globalization;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The play sessions of the last three days and today.</summary>
public class SessionListData
{
    public const int DAYS_TO_KEEP_SESSION_DATA = 3;

    public List<SessionData> PastSessions = new();

    /// <summary>The midnight that opens the kept period: the start of today minus three days.</summary>
    public static DateTime KeptSince(DateTime localNow) => localNow.Date.AddHours(-24 * DAYS_TO_KEEP_SESSION_DATA);

    /// <summary>
    /// Sessions made up from the player's averages: the sessions a day that the averages give, at
    /// least one, spread evenly over each of the three days before today.
    /// </summary>
    public static SessionListData GetDefaultSessionData(float playtime, float sessionLength, DateTime localNow)
    {
        int perDay = sessionLength > 0 ? Math.Max(1, (int)(playtime / sessionLength)) : 1;
        var list = new SessionListData();
        var at = KeptSince(localNow);
        for (int i = 0; i < DAYS_TO_KEEP_SESSION_DATA * perDay; i++)
        {
            list.PastSessions.Add(new SessionData
            {
                id = Util.ConvertToTimestamp(at).ToString(CultureInfo.InvariantCulture),
                sessionDuration = sessionLength,
            });
            at = at.AddHours(24 / perDay);
        }
        return list;
    }
}
