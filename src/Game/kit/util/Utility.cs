using System.Globalization;
using System.Net.NetworkInformation;
using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>Shared helpers for reachability, link parameters and calendar values.</summary>
public static partial class Utility
{
    public static readonly Color POSITIVE_COLOR = new(0, 1, 0, 1);
    public static readonly Color NEGATIVE_COLOR = new(1, 0, 0, 1);
    public static readonly Color NATURAL_COLOR = new(0.87f, 0.84f, 0.78f, 1);
    public const int GameReloadTime = 30;
    public const int day = 86400;
    public const int hour = 3600;
    public const string SplashUIType = "default";
    public const int CONNECTION_TIMEOUT = 20;

    /// <summary>When set, <see cref="CheckInternet"/> answers it instead of asking the device (tests).</summary>
    public static bool? InternetOverride { get => internetOverrideSlot.Value; set => internetOverrideSlot.Value = value; }
    static readonly ContextLocal<bool?> internetOverrideSlot = new();

    /// <summary>The current Pacific time: the device clock's UTC minus 8 hours, with no daylight saving.</summary>
    public static DateTime PstNow => Util.GetPSTTime();

    /// <summary>Whether the device has a network interface up other than loopback and tunnels. No connection is attempted.</summary>
    public static bool CheckInternet() => InternetOverride ?? HasActiveNetworkInterface();

    static bool HasActiveNetworkInterface()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up
                && n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// The parameters of a query such as "?a=1&amp;b": the first character is dropped, pieces are
    /// split at "&amp;" and then at their first "=" (none, or one at the start, gives an empty value).
    /// A later key wins. Nothing is decoded.
    /// </summary>
    public static Dictionary<string, string> ParseURLParams(string? aText)
    {
        var parameters = new Dictionary<string, string>();
        if (aText == null || aText.Length <= 1) return parameters;
        foreach (var piece in aText[1..].Split('&'))
        {
            int equals = piece.IndexOf('=', StringComparison.Ordinal);
            if (equals >= 1) parameters[piece[..equals]] = piece[(equals + 1)..];
            else parameters[piece] = "";
        }
        return parameters;
    }

    /// <summary>The week number of today's UTC date; see <see cref="GetWeekOfYear"/>.</summary>
    public static int GetCurrentWeekOfYear() => GetWeekOfYear(DateTime.UtcNow.Date);

    /// <summary>The week of <paramref name="date"/> in the current culture's calendar: weeks start on Monday and week 1 holds 1 January.</summary>
    public static int GetWeekOfYear(DateTime date) =>
        CultureInfo.CurrentCulture.Calendar.GetWeekOfYear(date, CalendarWeekRule.FirstDay, DayOfWeek.Monday);
}
