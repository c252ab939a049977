using System.Globalization;
using System.Text.Json;
using Bistro.Tests.Platform.Server;

namespace Bistro.Tests.Platform.Clans;

/// <summary>Signed-in players of a backend fixture and the clan calls they make, with the JSON the game sends.</summary>
sealed class ClanPlayers(BackendFixture backend)
{
    int count;

    public sealed record Player(LocalBackendContext Device, long Id, string Name)
    {
        public string IdJson => Id.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A new player with a record of that name, known to the server at that level.</summary>
    public async Task<Player> New(string name, int level = 20) =>
        await Of(await backend.SignedInDevice("identity-" + ++count + "-" + name), name, level);

    /// <summary>The device's player, given a record of that name and known to the server at that level.</summary>
    public static async Task<Player> Of(LocalBackendContext device, string name, int level = 20)
    {
        await device.CallServiceAsync("GameServer", "InsertNewUser", [Json(name)]);
        await device.CallServiceAsync("GameServer", "SearchClan", [Json(""), Json("DE"), Json(level)]);
        return new Player(device, device.CurrentUser!.Id, name);
    }

    public static string Json(object value) => JsonSerializer.Serialize(value);

    public static Task<string> Call(Player player, string operation, params object[] args) =>
        player.Device.CallServiceAsync("GameServer", operation, args.Select(a => a is RawJson raw ? raw.Text : Json(a)).ToList());

    public sealed record RawJson(string Text);

    /// <summary>Creates a clan led by the player; answers its id.</summary>
    public static async Task<long> Create(Player leader, string name, string type = "Open", int requiredLevel = 0, int cap = 50)
    {
        var answer = await Call(leader, "CreateClan", name, type, requiredLevel, cap,
            new RawJson($$"""{"clanID":0,"clanName":{{Json(name)}},"country":"DE","clanDesc":"We cook","clanType":"{{type}}","clanBadge":"clan_badge_3","lastWeekHelp":0,"currentWeek":0,"requirementLevel":{{requiredLevel}},"score":19,"memberCount":1}"""));
        using var group = JsonDocument.Parse(answer);
        return group.RootElement.GetProperty("group").GetProperty("id").GetInt64();
    }

    public static async Task<bool> Join(Player player, long clanId) => await Call(player, "JoinOpenClan", clanId, player.Id) == "true";

    public static async Task<bool> Request(Player player, long clanId) =>
        await Call(player, "JoinCloseClanRequest", clanId, 0L, player.Id, $"#JOIN\u00A4REQUEST#{player.Id}#{player.Name}") == "true";

    public static async Task<bool> Accept(Player leader, long clanId, long playerId) =>
        await Call(leader, "AcceptClanJoinRequest", clanId, leader.Id, playerId, "#DELETE\u00A4MSG#x", "#JOINED\u00A4CLAN#") == "true";

    public static async Task<bool> Ask(Player player, long clanId) =>
        await Call(player, "AskLife", player.Id, Room(clanId), "") == "true";

    public static async Task<bool> Help(Player helper, Player asker, string requestId, long clanId) =>
        await Call(helper, "SendLife", asker.Id, helper.Name, Room(clanId), requestId, clanId) == "true";

    /// <summary>Starts the calls at once and answers whether each was taken; a call refused with an error counts as not taken.</summary>
    public static async Task<bool[]> AtOnce(params Func<Task<bool>>[] calls)
    {
        using var start = new Barrier(calls.Length);
        return await Task.WhenAll(calls.Select(call => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            try { return call().GetAwaiter().GetResult(); }
            catch (BackendException) { return false; }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)));
    }

    public static async Task<bool> Leave(Player player, long clanId) =>
        await Call(player, "LeaveClan", clanId, 0L, player.Id, "leaderboards.ClanLB", Room(clanId), "") == "true";

    public static string Room(long clanId) => "group.chat." + clanId.ToString(CultureInfo.InvariantCulture);

    public static Task<string> Chat(Player player, string operation, params object[] args) =>
        player.Device.CallServiceAsync("Chat", operation, args.Select(Json).ToList());

    /// <summary>The messages of the player's clan room as (sender, text), oldest first.</summary>
    public static async Task<List<(long Sender, string Text, string Id)>> History(Player player)
    {
        using var rooms = JsonDocument.Parse(await Chat(player, "GetRooms"));
        return rooms.RootElement.EnumerateArray().SelectMany(r => r.GetProperty("messages").EnumerateArray())
            .Select(m => (m.GetProperty("senderId").GetInt64(), m.GetProperty("content").GetString()!, m.GetProperty("id").GetString()!)).ToList();
    }

    public static async Task<JsonElement> Details(Player player, long clanId)
    {
        using var details = JsonDocument.Parse(await Call(player, "GetClanDetails", clanId));
        return details.RootElement.Clone();
    }
}
