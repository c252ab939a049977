using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Bistro.Platform;

/// <summary>
/// The game's own server service "GameServer". The acting player is always the caller's session;
/// an id argument that names anybody else is refused. Operations that arrive with later features
/// answer "OperationNotAvailableError" until then.
/// </summary>
sealed class GameServerService
{
    public const string Name = "GameServer";
    public const int MaxDisplayNameLength = DisplayNames.MaxLength;

    readonly IBackendStorage database;
    readonly TimeProvider time;
    readonly string defaultCountry;
    readonly IIdentityAccounts? identityAccounts;
    readonly Dictionary<string, Func<ServiceCall, string>> operations;

    public GameServerService(IBackendStorage database, TimeProvider time, string defaultCountry, IIdentityAccounts? identityAccounts, BackendChanges changes,
                             IFacebookAccounts facebookAccounts)
    {
        this.database = database;
        this.time = time;
        this.defaultCountry = defaultCountry;
        this.identityAccounts = identityAccounts;
        var administration = new AdministrationOperations(database, changes);
        var clans = new ClanOperations(database, time, changes);
        var lives = new LifeOperations(database, time, changes);
        var tournaments = new StarTournamentOperations(database, time);
        var chests = new ClanChestOperations(database, time);
        var boards = new BoardOperations(database, time, facebookAccounts);
        var invites = new InviteOperations(database, time);
        operations = new()
        {
            ["InsertNewUser"] = InsertNewUser,
            ["GetUserData"] = GetUserData,
            ["UpdateUserDetails"] = UpdateUserDetails,
            ["GetServerTimestamp"] = GetServerTimestamp,
            ["ResetPlayerProgression"] = ResetPlayerProgression,
            ["DeleteUserOnFirebase"] = DeleteUserOnFirebase,
            ["CheckStarTournament"] = tournaments.CheckStarTournament,
            ["GetStarTournamentRunningData"] = tournaments.GetStarTournamentRunningData,
            ["UpdateStarTournamentScore"] = tournaments.UpdateStarTournamentScore,
            ["StarTournamentRewardCollected"] = tournaments.StarTournamentRewardCollected,
            ["GetLifeInventory"] = GetLifeInventory,
            ["RemoveLifeFromInventory"] = RemoveLifeFromInventory,
            ["RecordPurchase"] = RecordPurchase,
            ["AddNews"] = administration.AddNews,
            ["DeleteNews"] = administration.DeleteNews,
            ["GetNews"] = administration.GetNews,
            ["SetProtectedPlayerStats"] = administration.SetProtectedPlayerStats,
            ["CreateClan"] = clans.CreateClan,
            ["UpdateClanData"] = clans.UpdateClanData,
            ["JoinOpenClan"] = clans.JoinOpenClan,
            ["JoinCloseClanRequest"] = clans.JoinCloseClanRequest,
            ["AcceptClanJoinRequest"] = clans.AcceptClanJoinRequest,
            ["LeaveClan"] = clans.LeaveClan,
            ["KickClanMember"] = clans.KickClanMember,
            ["GetClanDetails"] = clans.GetClanDetails,
            ["SearchClan"] = clans.SearchClan,
            ["UpdateClanScore"] = clans.UpdateClanScore,
            ["AskLife"] = lives.AskLife,
            ["SendLife"] = lives.SendLife,
            ["GetCurrentClanChestEventData"] = chests.GetCurrentClanChestEventData,
            ["UpdateClanChestStars"] = chests.UpdateClanChestStars,
            ["SetProtectedPlayerStat"] = chests.SetProtectedPlayerStat,
            ["SetScore"] = boards.SetScore,
            ["GetLeaderboard"] = boards.GetLeaderboard,
            ["ReportInvite"] = invites.ReportInvite,
            ["CollectInviteRewards"] = invites.CollectInviteRewards,
        };
    }

    public string Call(ServiceCall call) =>
        operations.TryGetValue(call.Operation, out var operation)
            ? operation(call)
            : throw new BackendException(Name, BackendErrors.OperationNotAvailable, call.Operation);

    /// <summary>(display name) → the caller's player record, made with that name when it has none.</summary>
    string InsertNewUser(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireCaller();
        var name = DisplayNames.Clean(call.Arguments.Text(0, MaxDisplayNameLength));
        using var db = database.Open();
        return PlayerStore.GetOrCreate(db, caller, name, defaultCountry).ToJson();
    }

    /// <summary>(user id, display name) → the player record; made with the name when there is none.</summary>
    string GetUserData(ServiceCall call)
    {
        call.Arguments.Expect(2);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        var name = DisplayNames.Clean(call.Arguments.Text(1, MaxDisplayNameLength));
        using var db = database.Open();
        return PlayerStore.GetOrCreate(db, caller, name, defaultCountry).ToJson();
    }

    /// <summary>
    /// (player record, user id) → true. Stores the name (without control characters, trimmed) and the
    /// country; a missing name or an empty country keeps the stored one, and the record's hacker flag is never taken from the client.
    /// </summary>
    string UpdateUserDetails(ServiceCall call)
    {
        call.Arguments.Expect(2);
        var details = call.Arguments.Record(0);
        long caller = call.RequireSelf(call.Arguments.Long(1));
        var given = call.Arguments.TextMember(details, "DisplayName", MaxDisplayNameLength);
        var name = given == null ? null : DisplayNames.Clean(given);
        var country = call.Arguments.TextMember(details, "Country", 2) ?? "";
        if (country.Length != 0 && !IsCountryCode(country))
            throw new BackendException(Name, BackendErrors.InvalidArguments, "Country is not a country code");
        using var db = database.Open();
        using var transaction = db.BeginTransaction();
        var stored = PlayerStore.GetOrCreate(db, caller, name ?? "", defaultCountry);
        PlayerStore.Update(db, caller, name ?? stored.DisplayName, country.Length == 0 ? stored.Country : country);
        transaction.Commit();
        return "true";
    }

    /// <summary>() → the server's time as the decimal text of Unix milliseconds.</summary>
    string GetServerTimestamp(ServiceCall call)
    {
        call.Arguments.Expect(0);
        call.RequireCaller();
        return JsonSerializer.Serialize(time.GetUtcNow().ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>() → true; the caller's player record is removed, and made afresh on its next read.</summary>
    string ResetPlayerProgression(ServiceCall call)
    {
        call.Arguments.Expect(0);
        long caller = call.RequireCaller();
        using var db = database.Open();
        PlayerStore.Delete(db, caller);
        return "true";
    }

    /// <summary>(identity id) → the deletion answer; only an identity that is one of the caller's logins.</summary>
    string DeleteUserOnFirebase(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireCaller();
        var identityId = call.Arguments.Text(0, BackendAuthService.MaxLoginLength);
        using (var db = database.Open())
        {
            if (!AccountStore.HasLogin(db, caller, identityId))
                throw new BackendException(Name, BackendErrors.NotAuthorized, "DeleteUserOnFirebase names another identity");
        }
        bool deleted = identityAccounts?.DeleteUser(identityId) ?? false;
        var error = deleted ? "" : identityAccounts == null ? "The identity service is not reachable." : "No such identity user.";
        return new JsonObject { ["Success"] = deleted, ["ErrorMsg"] = error }.ToJsonString();
    }

    /// <summary>(user id) → the caller's gifted lives, oldest first.</summary>
    string GetLifeInventory(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireSelf(call.Arguments.Long(0));
        using var db = database.Open();
        var lives = new JsonArray(GiftedLivesStore.Waiting(db, caller)
            .Select(life => (JsonNode)new JsonObject { ["senderName"] = life.SenderName, ["playerId"] = life.SenderId, ["lifeId"] = life.LifeId })
            .ToArray());
        return new JsonObject { ["lives"] = lives }.ToJsonString();
    }

    /// <summary>(life id) → whether one of the caller's gifted lives was removed; a life is removed once.</summary>
    string RemoveLifeFromInventory(ServiceCall call)
    {
        call.Arguments.Expect(1);
        long caller = call.RequireCaller();
        var lifeId = call.Arguments.Text(0, GiftedLivesStore.MaxLifeIdLength);
        using var db = database.Open();
        return GiftedLivesStore.Remove(db, caller, lifeId) ? "true" : "false";
    }

    /// <summary>
    /// (transaction id, product id, paid at in Unix seconds) → whether the receipt stands recorded
    /// for the caller; a receipt already recorded for another player or product is refused.
    /// </summary>
    string RecordPurchase(ServiceCall call)
    {
        call.Arguments.Expect(3);
        long caller = call.RequireCaller();
        var transactionId = call.Arguments.Text(0, PurchaseStore.MaxTransactionIdLength);
        var productId = call.Arguments.Text(1, PurchaseStore.MaxProductIdLength);
        long paidAt = call.Arguments.Long(2);
        if (transactionId.Length == 0 || productId.Length == 0)
            throw new BackendException(Name, BackendErrors.InvalidArguments, "RecordPurchase needs a transaction id and a product id");
        using var db = database.Open();
        return PurchaseStore.Record(db, caller, transactionId, productId, paidAt, time.GetUtcNow().ToUnixTimeMilliseconds()) ? "true" : "false";
    }

    public static bool IsCountryCode(string text) => text.Length == 2 && text.All(char.IsAsciiLetterUpper);
}
