using System.Data.Common;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The game server's star tournament operations, by the rules of <see cref="StarTournamentRules"/>. Stars and
/// settlements are the session's player's own: an id argument naming anybody else is refused.
/// </summary>
sealed class StarTournamentOperations(IBackendStorage database, TimeProvider time)
{
    long NowMs => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// (user id) → the running tournament with the player's group, when the player has entered it, and the
    /// newest finished tournament the player has not settled, with its group and the player's final place.
    /// </summary>
    public string GetStarTournamentRunningData(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        long now = NowMs;
        var running = StarTournamentRules.At(now);
        using var db = database.Open();
        var answer = new JsonObject { ["oldGroupId"] = "", ["oldTournamentId"] = "", ["oldGroup"] = null, ["oldTournament"] = null };
        if (StarTournamentStore.UnsettledFinished(db, caller, now) is { } old && StarTournamentStore.Find(db, old.TournamentId) is { } finished)
        {
            var (group, rank) = Group(db, old.GroupId, caller);
            answer["oldGroupId"] = Id(old.GroupId);
            answer["oldTournamentId"] = finished.Id;
            answer["oldGroup"] = group;
            answer["oldTournament"] = Tournament(finished, old.GroupId, rank);
        }
        var entry = StarTournamentStore.EntryOf(db, running.Id, caller);
        var (currentGroup, currentRank) = entry == null ? (null, 0) : Group(db, entry.GroupId, caller);
        answer["currentTournamentId"] = running.Id;
        answer["currentGroup"] = currentGroup;
        answer["currentTournament"] = Tournament(running, entry?.GroupId ?? 0, currentRank);
        return answer.ToJsonString();
    }

    /// <summary>(user id, stars) → whether the stars count in the running tournament; the first stars enter the player into a group.</summary>
    public string UpdateStarTournamentScore(ServiceCall call)
    {
        call.Arguments.Expect(2);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        long stars = call.Arguments.Long(1);
        if (stars < 1 || stars > StarTournamentRules.MaxStarsPerPost)
            throw new BackendException(call.Service, BackendErrors.InvalidArguments, $"stars run from 1 to {StarTournamentRules.MaxStarsPerPost}");
        var running = StarTournamentRules.At(NowMs);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        // Only entering takes the tournament's lock; the stars of a player already in a group are one row's update.
        if (StarTournamentStore.EntryOf(db, running.Id, caller) == null)
        {
            StarTournamentStore.Lock(db, running);
            StarTournamentStore.Enter(db, running.Id, caller, StarTournamentRules.PoolOf(PlayerStore.ProgressOf(db, caller).Level));
        }
        StarTournamentStore.AddStars(db, running.Id, caller, (int)stars);
        transaction.Commit();
        return "true";
    }

    /// <summary>(tournament id, group id) → whether this call settled the player's finished tournament; a settled one answers false.</summary>
    public string StarTournamentRewardCollected(ServiceCall call)
    {
        call.Arguments.Expect(2);
        long caller = call.RequireCaller();
        var tournamentId = call.Arguments.Text(0, StarTournamentRules.MaxIdLength);
        var groupText = call.Arguments.Text(1, StarTournamentRules.MaxIdLength);
        if (!long.TryParse(groupText, NumberStyles.None, CultureInfo.InvariantCulture, out long groupId)) return "false";
        using var db = database.Open();
        return StarTournamentStore.Settle(db, tournamentId, groupId, caller, NowMs) ? "true" : "false";
    }

    /// <summary>() → nothing; records the running tournament. Accepted with or without a session.</summary>
    public string CheckStarTournament(ServiceCall call)
    {
        call.Arguments.Expect(0);
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        StarTournamentStore.Lock(db, StarTournamentRules.At(NowMs));
        transaction.Commit();
        return "null";
    }

    static JsonObject Tournament(StarTournamentRules.Tournament tournament, long groupId, int rank) => new()
    {
        ["TournamentId"] = tournament.Id,
        ["StartTime"] = tournament.StartMs,
        ["EndTime"] = tournament.EndMs,
        ["PoolRange"] = StarTournamentRules.PoolRange(),
        ["Rewards"] = StarTournamentRules.Rewards(),
        ["PoolSize"] = StarTournamentRules.PoolSize,
        ["Pools"] = null,
        ["MinLevel"] = 0,
        ["GroupData"] = null,
        ["GroupId"] = groupId == 0 ? "" : Id(groupId),
        ["Rank"] = rank,
    };

    /// <summary>The group's record, its players in place order, and the player's place in it (0 when absent).</summary>
    static (JsonObject Group, int Rank) Group(DbConnection db, long groupId, long userId)
    {
        var players = StarTournamentStore.Group(db, groupId);
        var rows = new JsonArray([.. players.Select(p => (JsonNode)new JsonObject
        {
            ["PlayerId"] = Id(p.UserId),
            ["PlayerName"] = p.Name,
            ["LastLevel"] = p.Level,
            ["StarCount"] = p.Stars,
            ["ClanId"] = p.ClanId == 0 ? "" : Id(p.ClanId),
            ["ClanName"] = p.ClanName,
            ["EntryNumber"] = p.EntryNumber,
        })]);
        return (new JsonObject { ["GroupID"] = Id(groupId), ["Players"] = rows }, players.FindIndex(p => p.UserId == userId) + 1);
    }

    static string Id(long id) => id.ToString(CultureInfo.InvariantCulture);
}
