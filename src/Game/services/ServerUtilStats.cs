namespace Bistro.Game.Services;

/// <summary>Named values of a leaderboard entry's statistics; the first statistic with the name (ordinal) counts.</summary>
public static class ServerUtilStats
{
    /// <summary>The value when present and not empty; else the default, or empty text when that is null or empty.</summary>
    public static string GetStatString(BackendStat[]? stats, string name, string? defaultValue)
    {
        var value = Find(stats, name);
        return !string.IsNullOrEmpty(value) ? value : defaultValue ?? "";
    }

    /// <summary>0 when the value is missing or empty; a malformed value raises an error.</summary>
    public static int GetStatInt(BackendStat[]? stats, string name)
    {
        var value = Find(stats, name);
        return string.IsNullOrEmpty(value) ? 0 : ServerUtil.ParseInt(value);
    }

    static string? Find(BackendStat[]? stats, string name) =>
        stats?.FirstOrDefault(s => string.Equals(s.name, name, StringComparison.Ordinal))?.value;
}
