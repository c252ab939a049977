using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>The manager's life cycle: the backend's views of the player's groups and rooms, the room's subscription and the loads' waits.</summary>
public sealed partial class ClanManager
{
    /// <summary>How long a room's subscription waits for the clan record before it gives up on the room.</summary>
    public static readonly TimeSpan WAIT_LIMIT = TimeSpan.FromSeconds(30);

    IDisposable? groupsView;
    IBackendSignInState? signIn;
    IDisposable? roomsView;
    readonly List<IBackendChatRoom> attachedRooms = new();
    bool released;
    TaskCompletionSource stateChanged = new();

    /// <summary>Subscribes to the backend's views; made before the backend has started, it subscribes once the player signs in.</summary>
    void OneTimeIntialization()
    {
        if (Backend().Context is not { } context)
        {
            Log.Info("ClanManager ---- no backend yet: the clan loads once the player signs in.");
            signIn = BackendSignInState.Current;
            signIn.BackendAuthenticated += SubscribeOnSignIn;
            return;
        }
        groupsView = context.Groups.SubscribeView(OnGroupsView);
        roomsView = context.Chat.SubscribeRooms(OnRoomsView);
    }

    void SubscribeOnSignIn()
    {
        StopWaitingForSignIn();
        if (!released && groupsView == null && Backend().Context != null) OneTimeIntialization();
    }

    void StopWaitingForSignIn()
    {
        if (signIn != null) signIn.BackendAuthenticated -= SubscribeOnSignIn;
        signIn = null;
    }

    /// <summary>Ends the views and detaches the room handlers; routines still waiting stop at their next step.</summary>
    void Release()
    {
        released = true;
        StopWaitingForSignIn();
        groupsView?.Dispose();
        roomsView?.Dispose();
        groupsView = roomsView = null;
        DetachRooms();
        Signal();
    }

    void DetachRooms()
    {
        foreach (var room in attachedRooms.ToList()) Detach(room);
    }

    /// <summary>A room the views list again is attached once, so each message is handled once.</summary>
    void Detach(IBackendChatRoom room)
    {
        room.MessageReceived -= Room_OnMessageReceived;
        room.Removed -= Room_OnRemoved;
        attachedRooms.Remove(room);
    }

    async void OnGroupsView(IReadOnlyList<BackendGroup> groups)
    {
        try
        {
            SetClanLoad(true);
            Log.Info("Clan Group count : " + groups.Count);
            if (groups.Count == 0)
            {
                m_ClanId = 0;
                m_myClan = null;
                m_myRoom = null;
            }
            else
            {
                long id = m_ClanId = groups[0].id;
                await GetClanDetail(ServerUtil.ToString(id), clan =>
                {
                    if (clan == null || released || m_ClanId != id) return;
                    m_myClan = clan;
                    Log.Info("Clan ID " + clan.m_clanId);
                });
            }
        }
        catch (Exception e) { Log.Exception(e, "ClanManager ---- OnGroupsView failed"); }
        if (released) return;
        m_isDataLoaded = true;
        SetClanLoad(false);
    }

    async void OnRoomsView(IReadOnlyList<IBackendChatRoom> rooms)
    {
        try
        {
            SetChatLoad(true);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "RoomCOunt : {0}", rooms.Count));
            m_messageList.Clear();
            m_lifeSendToList.Clear();
            var subscriptions = new List<Task>();
            foreach (var room in rooms)
            {
                Log.Info("Room  " + room.Id);
                if (!room.Id.StartsWith(CLAN_ROOM_PREFIX, StringComparison.Ordinal)) continue;
                if (!await WaitUntil(() => m_myClan != null))
                {
                    if (!released) Log.Warning("ClanManager ---- the clan record did not arrive: room " + room.Id + " is not subscribed.");
                    continue;
                }
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Trying to Subscribing room {0} {1}", room.Name, room.Messages.Count));
                m_myRoom = room;
                subscriptions.Add(Subscribe(room));
            }
            if (subscriptions.Count == 0 && !released)
            {
                m_isMessageLoaded = true;
                SetChatLoad(false);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, "ClanManager ---- OnRoomsView failed");
            m_isMessageLoaded = true;
            SetChatLoad(false);
        }
    }

    async Task Subscribe(IBackendChatRoom room)
    {
        try { await room.SubscribeAsync(); }
        catch (Exception e)
        {
            Log.Warning("Room Subscribe Error " + e.Message);
            m_isMessageLoaded = true;
            SetChatLoad(false);
            return;
        }
        if (released) return;
        try { await OnRoomSubscribed(room); }
        catch (Exception e) { Log.Exception(e, "ClanManager ---- the subscribed room could not be loaded"); }
    }

    async Task OnRoomSubscribed(IBackendChatRoom room)
    {
        if (!await WaitUntil(() => !loadClanDetailsInProgress)) Log.Warning("ClanManager ---- the clan details load did not end: the chat replays without it.");
        if (released) return;
        SetChatLoad(true);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Room Subscribed {0} {1}", room.Name, room.Messages.Count));
        Detach(room);
        room.Removed += Room_OnRemoved;
        room.MessageReceived += Room_OnMessageReceived;
        attachedRooms.Add(room);
        m_messageList.Clear();
        m_lifeSendToList.Clear();
        handledMessageIds.Clear();
        try { Replay(room.Messages); }
        catch (Exception e) { Log.Exception(e, "ClanManager ---- the chat replay failed"); }
        m_isMessageLoaded = true;
        SetChatLoad(false);
        Log.Info("Room Subscribe call finished");
        RaiseChanged();
    }

    /// <summary>The backend removed the player from the room: left, kicked or the clan is gone.</summary>
    public void Room_OnRemoved()
    {
        m_messageList.Clear();
        SetChatLoad(false);
        ForgetClan();
        DetachRooms();
        RaiseChanged();
    }

    /// <summary>
    /// Calls back whether the player's clan is loaded: false without a clan id; else after fetching
    /// its details, or after the load already running ends, true only when the clan record is there.
    /// </summary>
    public async void LoadMyClanDetail(Action<bool>? callback = null)
    {
        try { callback?.Invoke(await LoadMyClanDetailAsync()); }
        catch (Exception e) { Log.Exception(e, "ClanManager ---- LoadMyClanDetail failed"); }
    }

    public async Task<bool> LoadMyClanDetailAsync()
    {
        if (m_ClanId <= 0) return false;
        if (!loadClanDetailsInProgress)
        {
            bool loaded = false;
            long id = m_ClanId;
            // A fetch that ends after the player left or was kicked does not bring the old clan back.
            await GetClanDetail(ServerUtil.ToString(id), clan =>
            {
                if (clan == null || released || m_ClanId != id) return;
                m_myClan = clan;
                loaded = true;
            });
            return loaded;
        }
        await WaitUntil(() => !loadClanDetailsInProgress && !loadChatDetailsInProgress);
        return m_ClanId > 0 && m_myClan != null && !released;
    }

    /// <summary>Never calls back: the chat arrives through the room.</summary>
    public void GetChatMessages(Action<bool> callback) { }

    void SetClanLoad(bool running)
    {
        loadClanDetailsInProgress = running;
        Signal();
    }

    void SetChatLoad(bool running)
    {
        loadChatDetailsInProgress = running;
        Signal();
    }

    /// <summary>Wakes the waits, which test their conditions again.</summary>
    void Signal()
    {
        var woken = stateChanged;
        stateChanged = new TaskCompletionSource();
        woken.TrySetResult();
    }

    /// <summary>Waits for the condition, woken by each change of the loads or the clan; false on the time limit or a reset.</summary>
    async Task<bool> WaitUntil(Func<bool> condition)
    {
        bool expired = false;
        var caller = SynchronizationContext.Current;
        void Expire()
        {
            expired = true;
            Signal();
        }
        using var limit = WaitClock.CreateTimer(_ =>
        {
            if (caller == null) Expire();
            else caller.Post(_ => Expire(), null);
        }, null, WAIT_LIMIT, Timeout.InfiniteTimeSpan);
        while (!released && !condition())
        {
            if (expired) return false;
            await stateChanged.Task;
        }
        return !released;
    }
}
