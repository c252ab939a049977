/*
 * Builds a fresh local backend and fills it with a clan and, when asked, a conversation, by acting
 * as several signed-in cooks. Seed creates the leader and the clan, and Chat brings in the members
 * and sends their messages in a scripted order. SpreadOverTheLastHour then rewrites the stored
 * times directly in the database. Seed finally opens a new context for the leader and returns it
 * with its handler, so the steps that write must be finished before that.
 */
using System.Globalization;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Platform;
using static Bistro.Game.Social.ClanMessageConstants;

namespace Bistro.App;

/// <summary>
/// The clan chat page's own backend in the data folder, seeded through the game server's own operations: the player
/// leads a closed clan that three cooks joined; they chat, send stickers, ask for lives and help each other, and one
/// more waits to join. The messages are then spread over the last hour.
/// </summary>
static class ClanChatPageBackend
{
    public sealed record Seeded(GameServerAPIHandler Handler, LocalBackendContext Device, long UserId);

    /// <summary>
    /// One signed-in player with a client and context of their own. Session is kept so that Seed
    /// can sign the leader in again on another context.
    /// </summary>
    sealed record Cook(GameServerClient Client, LocalBackendContext Context, long Id, string Name, BackendToken Session);

    public static async Task<Seeded> Seed(bool withChat)
    {
        var folder = DemoBackend.FreshFolder("clanchat-page-backend");
        var server = new LocalBackend(folder);
        var me = await NewCook(server, folder, "Chef Ana");
        var created = await me.Client.CreateClan("Spice Squad", "Close", 1, ClanManager.MAX_MEMBER_COUNT, new ClanData
        {
            clanName = "Spice Squad", clanDesc = "Sweet and spicy, every day.", clanBadge = "clan_badge_4", clanType = "Close", requirementLevel = 1,
        });
        // A null answer stops the seeding here, since the room name and the later steps need the
        // clan's id.
        long clanId = created?.group?.id ?? throw new InvalidOperationException("The page's clan was not made.");
        // Must equal the id the server gives the clan's room, because Say finds the room by
        // comparing ids.
        var room = ClanMarkers.RoomPrefix + Id(clanId);
        if (withChat) await Chat(server, folder, me, clanId, room);
        // A context of its own for the game, so the chat it reads is the stored one with its spread times.
        var device = new LocalBackendContext(server, Path.Combine(folder, "device"));
        await device.SwitchAuthorizedPlayerAsync(me.Session);
        var handler = DemoBackend.Handler(device);
        return new Seeded(handler, device, me.Id);
    }

    static async Task Chat(LocalBackend server, string folder, Cook me, long clanId, string room)
    {
        var marta = await Member(server, folder, me, clanId, "Marta");
        var kenji = await Member(server, folder, me, clanId, "Kenji");
        var lucia = await Member(server, folder, me, clanId, "Lucía <3");
        await Say(marta, room, "Morning, chefs! Who's baking today?");
        await Say(me, room, "Welcome to Spice Squad! Ask for lives whenever you run out.");
        await Say(kenji, room, "#chef");
        await Say(lucia, room, "Level 23 is so hard, the chocolate keeps spreading everywhere");
        await Say(marta, room, "Save a bomb for the last corner, it works every time!");
        // Asking has to come before the two SendLife calls, which look the request's message id up
        // in the database.
        await lucia.Client.AskLife(lucia.Id, room, "");
        await kenji.Client.SendLife(lucia.Id, kenji.Name, room, RequestOf(folder, lucia.Id), clanId);
        await marta.Client.SendLife(lucia.Id, marta.Name, room, RequestOf(folder, lucia.Id), clanId);
        await Say(lucia, room, "#love");
        await Say(me, room, "Sending you one too, good luck!");
        await Say(kenji, room, "Passed 40 at last \\o/");
        await Say(marta, room, "#cake");
        // Kenji's request gets no help in this script, so it stays open as the newest one.
        await kenji.Client.AskLife(kenji.Id, room, "");
        var newcomer = await NewCook(server, folder, "Baker Bo");
        // Nobody accepts this request, unlike those made in Member, so the newcomer is left
        // waiting to join.
        await newcomer.Client.JoinCloseClanRequest(clanId, me.Id, newcomer.Id, JoinRequestText(Id(newcomer), newcomer.Name));
        // Runs last because it changes the times of the messages stored by then; a later one would
        // keep its real time.
        SpreadOverTheLastHour(folder, room);
    }

    static async Task<Cook> NewCook(LocalBackend server, string folder, string name)
    {
        var (user, session) = server.CreateDeviceUser();
        // The user id in the folder name keeps the cooks' device data apart.
        var context = new LocalBackendContext(server, Path.Combine(folder, "device-" + Id(user.Id)));
        await context.SwitchAuthorizedPlayerAsync(session);
        var client = new GameServerClient(context);
        await client.InsertNewUser(name);
        return new Cook(client, context, user.Id, name, session);
    }

    /// <summary>A cook who asked to join and whom the player took in.</summary>
    static async Task<Cook> Member(LocalBackend server, string folder, Cook leader, long clanId, string name)
    {
        var cook = await NewCook(server, folder, name);
        // The request comes from the cook's client and the acceptance from the leader's, in that
        // order, as there must be a request to accept.
        await cook.Client.JoinCloseClanRequest(clanId, leader.Id, cook.Id, JoinRequestText(Id(cook), name));
        await leader.Client.AcceptClanJoinRequest(clanId, leader.Id, cook.Id, "", JOINED_CLAN);
        return cook;
    }

    static async Task Say(Cook cook, string roomId, string text)
    {
        // The room callback may run more than once; TrySetResult keeps the first match and ignores
        // the rest. The option keeps the code after the await from running inside the callback.
        var found = new TaskCompletionSource<IBackendChatRoom>(TaskCreationOptions.RunContinuationsAsynchronously);
        using (cook.Context.Chat.SubscribeRooms(rooms =>
               {
                   if (rooms.FirstOrDefault(r => r.Id == roomId) is { } room) found.TrySetResult(room);
               }))
        {
            // If the room does not appear within 10 seconds, a TimeoutException ends the seeding
            // instead of leaving it waiting forever.
            var room = await found.Task.WaitAsync(TimeSpan.FromSeconds(10));
            await room.SubscribeAsync();
            await room.SendAsync(text);
        }
    }

    /// <summary>
    /// Takes the asker's newest request by the highest seq. Call it after AskLife has completed, or
    /// there is no row to find.
    /// </summary>
    static string RequestOf(string folder, long askerId)
    {
        using var db = new BackendDatabase(folder).Open();
        return (string)db.Scalar("SELECT message_id FROM chat_messages WHERE sender_id = $id AND content = $ask ORDER BY seq DESC LIMIT 1",
            ("$id", askerId), ("$ask", ASK_LIVES))!;
    }

    /// <summary>The room's messages, oldest first, a few minutes apart up to a couple of minutes ago.</summary>
    static void SpreadOverTheLastHour(string folder, string roomId)
    {
        using var db = new BackendDatabase(folder).Open();
        var seqs = db.Rows("SELECT seq FROM chat_messages WHERE room_id = $room ORDER BY seq", r => r.GetInt64(0), ("$room", roomId));
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        // Messages lie 150 seconds apart, counted back from now. Of four, the oldest lands 10
        // minutes ago and the newest 2.5 minutes ago; 24 would fill the hour.
        for (int i = 0; i < seqs.Count; i++)
            db.Execute("UPDATE chat_messages SET sent_ms = $ms WHERE seq = $seq", ("$ms", now - (seqs.Count - i) * 150_000L), ("$seq", seqs[i]));
    }

    static string Id(Cook cook) => Id(cook.Id);

    /// <summary>
    /// The invariant culture keeps room names and folder names the same on machines with other
    /// regional settings.
    /// </summary>
    static string Id(long id) => id.ToString(CultureInfo.InvariantCulture);
}
