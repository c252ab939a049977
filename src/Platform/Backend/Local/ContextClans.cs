using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// A device's live views of its clan: the groups it belongs to and its chat rooms. The first
/// subscriber opens the backend's live changes for the device's session; a membership change or a
/// stream open again after a break reads both views again, and a chat message goes to its room. A
/// room that leaves the view is told so; a room that stays gets the messages it had missed.
/// </summary>
sealed class ContextClans(LocalBackendContext context)
{
    static readonly TimeSpan ConnectBound = TimeSpan.FromSeconds(10);

    readonly object gate = new();
    readonly List<BackendView<BackendGroup>> groupViews = new();
    readonly List<BackendView<IBackendChatRoom>> roomViews = new();
    readonly HashSet<object> served = new();
    string? lastGroups;
    string? lastRooms;
    readonly Dictionary<string, LocalChatRoom> rooms = new();
    IDisposable? live;
    Task? opening;
    long refreshesStarted;
    long newestPublished;

    public IDisposable SubscribeGroups(Action<IReadOnlyList<BackendGroup>> onView)
    {
        var view = new BackendView<BackendGroup>(onView);
        lock (gate) groupViews.Add(view);
        _ = RefreshAsync();
        return view;
    }

    public IDisposable SubscribeRooms(Action<IReadOnlyList<IBackendChatRoom>> onView)
    {
        var view = new BackendView<IBackendChatRoom>(onView);
        lock (gate) roomViews.Add(view);
        _ = RefreshAsync();
        return view;
    }

    public async Task<IReadOnlyList<BackendGroup>> MembershipsAsync(long userId)
    {
        var answer = await Call("Groups", "GetMemberships", userId.ToString(System.Globalization.CultureInfo.InvariantCulture)).ConfigureAwait(false);
        try
        {
            return JsonSerializer.Deserialize<List<BackendGroup>>(answer, Fields) ?? [];
        }
        catch (JsonException e)
        {
            throw Unreadable("GetMemberships", e);
        }
    }

    /// <summary>The failure of an answer the device cannot read, as the backend's callers handle failures.</summary>
    public static BackendException Unreadable(string operation, JsonException e) =>
        new(BackendErrors.NetworkService, BackendErrors.RequestFailed, $"{operation} answered no readable record: {e.Message}");

    public Task<string> Call(string service, string operation, params string[] args) => context.CallServiceAsync(service, operation, args);

    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>Reads both views again and hands them to their subscribers; a failed read leaves them as they were.</summary>
    async Task RefreshAsync()
    {
        long started = Interlocked.Increment(ref refreshesStarted);
        try
        {
            await OpenLiveAsync().ConfigureAwait(false);
            var user = context.CurrentUser?.Id ?? 0;
            var groups = await MembershipsAsync(user).ConfigureAwait(false);
            var roomRecords = JsonSerializer.Deserialize<List<RoomRecord>>(await Call("Chat", "GetRooms").ConfigureAwait(false), Fields) ?? [];
            PublishViews(started, groups, roomRecords);
        }
        catch (Exception e) when (e is BackendException or JsonException)
        {
            Log.Warning($"ContextClans ---- the clan views could not be read: {e.Message}");
        }
    }

    /// <summary>
    /// Hands the views to the subscribers that have not had them yet, and to all when they changed. Reads run side by
    /// side, so one begun before the newest published read is older than it and is dropped: it would undo a change.
    /// </summary>
    void PublishViews(long started, IReadOnlyList<BackendGroup> groups, List<RoomRecord> records)
    {
        List<LocalChatRoom> gone;
        var missed = new List<(LocalChatRoom Room, List<BackendChatMessage> History)>();
        IReadOnlyList<IBackendChatRoom> current;
        lock (gate)
        {
            if (started < newestPublished) return;
            newestPublished = started;
            groupViews.RemoveAll(v => v.IsDisposed);
            roomViews.RemoveAll(v => v.IsDisposed);
            served.IntersectWith(groupViews.Cast<object>().Concat(roomViews));
            var ids = records.Select(r => r.id).ToHashSet();
            gone = rooms.Values.Where(r => !ids.Contains(r.Id)).ToList();
            foreach (var room in gone) rooms.Remove(room.Id);
            foreach (var record in records)
                if (rooms.TryGetValue(record.id, out var known)) missed.Add((known, record.Messages()));
                else rooms[record.id] = new LocalChatRoom(record.id, record.name, record.Messages(), this);
            current = [.. records.Select(r => rooms[r.id])];
            var groupsNow = JsonSerializer.Serialize(groups, Fields);
            var roomsNow = string.Join(",", records.Select(r => r.id));
            foreach (var view in groupViews.Where(v => served.Add(v) || groupsNow != lastGroups)) view.Publish(groups);
            foreach (var view in roomViews.Where(v => served.Add(v) || roomsNow != lastRooms)) view.Publish(current);
            (lastGroups, lastRooms) = (groupsNow, roomsNow);
        }
        foreach (var room in gone) room.Remove();
        foreach (var (room, history) in missed)
            foreach (var message in history) room.Receive(message);
    }

    async Task OpenLiveAsync()
    {
        Task pending;
        lock (gate)
        {
            if (live != null) return;
            pending = opening ??= Task.Run(async () =>
            {
                var subscription = await context.SendAsPlayer(token => context.Server.SubscribeChanges(token, OnChange)).ConfigureAwait(false);
                lock (gate) live = subscription;
                // The views are read once the stream is open, so that nothing posted in between is missed.
                if (subscription is ServerEventStream stream) await Task.WhenAny(stream.Connected, Task.Delay(ConnectBound)).ConfigureAwait(false);
            });
        }
        try
        {
            await pending.ConfigureAwait(false);
        }
        finally
        {
            lock (gate) if (opening == pending) opening = null;
        }
    }

    void OnChange(string name, string json)
    {
        if (name is BackendChanges.Groups or BackendChanges.Reconnected)
        {
            _ = RefreshAsync();
            return;
        }
        if (name != BackendChanges.Chat) return;
        try
        {
            using var change = JsonDocument.Parse(json);
            if (!change.RootElement.TryGetProperty("message", out var element) || ChatJson.ReadMessage(element) is not { } message) return;
            LocalChatRoom? room;
            lock (gate) rooms.TryGetValue(message.RoomId, out room);
            room?.Receive(message);
        }
        catch (JsonException e)
        {
            Log.Warning($"ContextClans ---- a chat change could not be read: {e.Message}");
        }
    }

    public void Stop()
    {
        lock (gate)
        {
            live?.Dispose();
            live = null;
        }
    }

    /// <summary>Another player now uses the device: the live changes are opened for the new session and the views read again.</summary>
    public void PlayerChanged()
    {
        Stop();
        bool watched;
        lock (gate) watched = groupViews.Count > 0 || roomViews.Count > 0;
        if (watched) _ = RefreshAsync();
    }

    sealed record RoomRecord(string id, string name, List<JsonElement>? messages)
    {
        public List<BackendChatMessage> Messages() => [.. (messages ?? []).Select(ChatJson.ReadMessage).OfType<BackendChatMessage>()];
    }
}
