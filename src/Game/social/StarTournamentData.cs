using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>One star tournament as the game keeps it; saved as JSON in the settings so that it shows offline.</summary>
public sealed class StarTournamentData
{
    public const string SaveKey = "LocalStarCurrentTournament";

    public string TournamentId = "";
    /// <summary>Unix milliseconds as decimal text.</summary>
    public string StartTime = "";
    public string EndTime = "";
    public int PoolSize;
    public List<int>? PoolRange;
    /// <summary>The reward of each place, the first place first.</summary>
    public List<GenericRewardData>? Rewards;
    public TournamentGroupData? GroupData;
    public string GroupId = "";
    /// <summary>The player's place in the group from 1; 0 when the player is not in its list.</summary>
    public int Rank;

    /// <summary>The saved tournament; null when none is saved or the saved text cannot be read.</summary>
    public static StarTournamentData? GenerateFromSave()
    {
        var json = Prefs.GetString(SaveKey);
        if (json.Length == 0) return null;
        try { return JsonSerializer.Deserialize<StarTournamentData>(json, WireJson.Options); }
        catch (JsonException e)
        {
            Log.Warning($"StarTournamentData.GenerateFromSave ---- the saved tournament cannot be read and is dropped: {e.Message}");
            ClearLocalCurrentTournament();
            return null;
        }
    }

    /// <summary>A record of the server's tournament with the group given (not the one inside it) and a reward per place.</summary>
    public static StarTournamentData GenerateFromRunningData(RunningStarTournamentData running, TournamentGroupData? group) => new()
    {
        TournamentId = running.TournamentId ?? "",
        StartTime = ServerUtil.ToString(running.StartTime),
        EndTime = ServerUtil.ToString(running.EndTime),
        PoolSize = running.PoolSize,
        Rank = running.Rank,
        GroupId = running.GroupId ?? "",
        GroupData = group,
        Rewards = [.. (running.Rewards ?? []).Where(r => r != null).Select(r => new GenericRewardData(r))],
    };

    public static void SaveLocalCurrentTournament(StarTournamentData data) => Prefs.SetString(SaveKey, JsonSerializer.Serialize(data, WireJson.Options));

    public static void ClearLocalCurrentTournament() => Prefs.DeleteKey(SaveKey);

    /// <summary>
    /// Orders the group by stars, most first, then by entry (a stable sort: entries equal in both keep the
    /// server's order), and finds the player's place: 1 + the player's index, or 0 when absent.
    /// </summary>
    public void OrderGroup(string playerId)
    {
        if (GroupData?.Players is not { } players) return;
        var sorted = players.Where(p => p != null).OrderByDescending(p => p.StarCount).ThenBy(p => p.EntryNumber).ToList();
        GroupData.Players = sorted;
        Rank = sorted.FindIndex(p => p.PlayerId == playerId) + 1;
    }

    /// <summary>The end as a UTC time; the smallest time when the text is no time.</summary>
    [JsonIgnore]
    public DateTime EndUtc =>
        long.TryParse(EndTime, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ms) && ms >= MinUnixMs && ms <= MaxUnixMs
            ? DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime : DateTime.MinValue;

    static readonly long MinUnixMs = DateTimeOffset.MinValue.ToUnixTimeMilliseconds(), MaxUnixMs = DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();
}
