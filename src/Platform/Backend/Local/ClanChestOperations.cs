using System.Globalization;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The game server's weekly clan chest operations, by the rules of <see cref="ClanChestRules"/>. Stars and
/// openings are the session's player's own, for the player's own clan only.
/// </summary>
sealed class ClanChestOperations(IBackendStorage database, TimeProvider time)
{
    /// <summary>
    /// (user id) → the week's chest of the player's clan with its members and their stars; a player without a
    /// clan gets the week's event with group 0, no target and no members.
    /// </summary>
    public string GetCurrentClanChestEventData(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        var week = ClanChestRules.At(time.GetUtcNow());
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        long clanId = ClanStore.ClanOf(db, caller) ?? 0;
        var clan = clanId == 0 ? null : ClanStore.Find(db, clanId);
        var chest = clan == null ? new ClanChestStore.Chest(0, 0) : ClanChestStore.Get(db, clanId, week.Id);
        var members = clan == null ? [] : ClanStore.Members(db, clanId);
        var contributions = clan == null ? [] : ClanChestStore.Contributions(db, clanId, week.Id);
        var answer = new JsonObject
        {
            ["GroupId"] = clan == null ? 0 : clanId,
            ["WeekId"] = week.Id,
            ["EventId"] = week.EventId,
            ["RunningStatus"] = true,
            ["TargetStars"] = chest.TargetStars,
            ["EndDt"] = week.EndMs,
            ["CurrentStars"] = chest.CurrentStars,
            ["Rewards"] = Rewards(),
            ["ClanName"] = clan?.Name ?? "",
            ["Members"] = new JsonArray([.. members.Select(m => (JsonNode)ClanAnswers.Member(m, false))]),
            ["ClanChestRewardCollectedWeekId"] = ClanChestStore.OpenedWeek(db, caller),
            ["HideClanChest"] = false,
            ["LBEntries"] = new JsonArray([.. contributions.Select(c => (JsonNode)new JsonObject
            {
                ["PlayerId"] = c.UserId, ["GroupId"] = clanId, ["PlayerName"] = c.Name, ["EventId"] = week.EventId, ["Stars"] = c.Stars,
            })]),
        };
        transaction.Commit();
        return answer.ToJsonString();
    }

    /// <summary>(user id, clan id, stars) → whether the stars went into the week's chest of the player's own clan.</summary>
    public string UpdateClanChestStars(ServiceCall call)
    {
        call.Arguments.Expect(3);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        long clanId = call.Arguments.Long(1);
        long stars = call.Arguments.Long(2);
        if (stars < 1 || stars > ClanChestRules.MaxStarsPerPost)
            throw new BackendException(call.Service, BackendErrors.InvalidArguments, $"stars run from 1 to {ClanChestRules.MaxStarsPerPost}");
        var week = ClanChestRules.At(time.GetUtcNow());
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (ClanStore.LockMembership(db, caller) != clanId) return "false";
        ClanChestStore.Get(db, clanId, week.Id);
        ClanChestStore.Add(db, clanId, week.Id, caller, (int)stars);
        transaction.Commit();
        return "true";
    }

    /// <summary>
    /// (user id, stat name, value) → whether this call opened the week's chest. Players set one stat only, the
    /// opened week, and only to the running week once their clan's chest has reached its target; the other
    /// protected stats are the administrators'.
    /// </summary>
    public string SetProtectedPlayerStat(ServiceCall call)
    {
        call.Arguments.Expect(3);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        var name = call.Arguments.Text(1, AdministrationOperations.MaxStatLength);
        var value = call.Arguments.Text(2, AdministrationOperations.MaxStatLength);
        if (name != ClanChestRules.CollectedStat)
            throw new BackendException(call.Service, BackendErrors.NotAuthorized, "players set only " + ClanChestRules.CollectedStat);
        var week = ClanChestRules.At(time.GetUtcNow());
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        if (value != week.Id || ClanStore.LockMembership(db, caller) is not { } clanId) return "false";
        var chest = ClanChestStore.Get(db, clanId, week.Id);
        if (chest.TargetStars <= 0 || chest.CurrentStars < chest.TargetStars || !ClanChestStore.MarkOpened(db, caller, week.Id)) return "false";
        transaction.Commit();
        return "true";
    }

    static JsonObject Rewards()
    {
        var rewards = new JsonObject();
        foreach (var (reward, i) in ClanChestRules.Rewards.Select((r, i) => (r, i + 1)))
        {
            var slot = i.ToString(CultureInfo.InvariantCulture);
            rewards["reward" + slot + "_id"] = reward.Id;
            rewards["reward" + slot + "_qty"] = reward.Quantity;
        }
        return rewards;
    }
}
