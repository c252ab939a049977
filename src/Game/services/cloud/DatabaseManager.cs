using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// The cloud database client: the player record's cloud copy at "users/" + identity id, read with
/// a time-out, replaced by the local record, and an internet check, each of which gives up after
/// ten seconds. One instance on the object
/// "DatabaseManager", kept across scene loads; the reset sweep destroys it. Callbacks run on the
/// main thread, and every callback is called once.
/// </summary>
public sealed class DatabaseManager : Component, IRefreshData, ICloudSaveMirror
{
    public const string UsersPath = "users/";
    /// <summary>Seconds before a read, a write or an internet check gives up.</summary>
    public const int TimeoutSeconds = 10;

    static ref DatabaseManager? sharedInstance => ref sharedInstanceSlot.Ref;
    static readonly ContextLocal<DatabaseManager?> sharedInstanceSlot = new();
    /// <summary>The writes of the cloud copies, in order; shared by the managers of one process, so one made after the reset sweep waits for the writes of the one before.</summary>
    static CloudPushQueue Writes => writesSlot.Value;
    static readonly ContextLocal<CloudPushQueue> writesSlot = new(() => new());

    UserData? uData;
    bool isOffline;
    string? heldUserId;

    public static DatabaseManager? Instance => sharedInstance == null ? null : sharedInstance;

    /// <summary>The cloud copy of the last completed read; null when the document was empty.</summary>
    public UserData? UserData => uData;

    /// <summary>Set when a read gave up; pushes are skipped until a later read gets its answer.</summary>
    public bool IsOffline => isOffline;

    /// <summary>The database it talks to; the SDK's default instance unless set.</summary>
    public IRealtimeDatabase Database { get; set; } = null!;

    protected override void Awake()
    {
        if (!SingleInstance.FirstWins(ref sharedInstance, this, keepAcrossLoads: true)) return;
        Database ??= RealtimeDatabaseSdk.DefaultInstance;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
    }

    public void OnRefreshData()
    {
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
        Destroy(gameObject);
    }

    public static string PathOf(string identityUserId) => UsersPath + identityUserId;

    /// <summary>
    /// Reads the cloud copy into <see cref="UserData"/>, then <paramref name="cb"/>(failed). No answer
    /// within ten seconds fails it and marks the client offline; a later answer is ignored. An
    /// answer clears the offline mark. Pushes of the user wait while the read is pending and, after
    /// a copy was read, until start-up has reconciled the copies, so no save overwrites a cloud copy
    /// that the player may still choose.
    /// </summary>
    public void LoadUserData(string identityUserId, Action<bool> cb) => StartRead(identityUserId, cb, null);

    public void InitiateFetch(string identityUserId, Action<bool> cb) => LoadUserData(identityUserId, cb);

    /// <summary>
    /// As <see cref="LoadUserData"/>, but a found cloud copy goes to <paramref name="progressionCb"/>
    /// instead of <paramref name="cb"/>.
    /// </summary>
    public void LoadUserDataAndCompare(string identityUserId, Action<bool> cb, Action<UserData>? progressionCb) =>
        StartRead(identityUserId, cb, progressionCb);

    /// <summary>
    /// Replaces the cloud copy with the local record; <paramref name="cb"/>(written) when the write
    /// ends, or with false after ten seconds. A failed write is logged. Lets the user's
    /// pushes through again.
    /// </summary>
    public void SyncLocalToServer(string identityUserId, Action<bool>? cb)
    {
        if (heldUserId == identityUserId) heldUserId = null;
        var write = Write(identityUserId);
        StartCoroutine(WaitWithTimeout(write, timedOut => Report(identityUserId, write, timedOut, cb)));
    }

    /// <summary>
    /// Replaces the cloud copy with the local record, without waiting; the pushes of a user land in
    /// the order they were made, and pushes made while one is in flight collapse into the last.
    /// Nothing happens for an empty id, while offline, or while the user's cloud copy is being read
    /// or compared.
    /// </summary>
    public void PushToServer(string identityUserId)
    {
        if (string.IsNullOrEmpty(identityUserId) || isOffline || heldUserId == identityUserId) return;
        _ = LogFailure(identityUserId, Write(identityUserId));
    }

    /// <summary>Start-up has kept the cloud copy as the local record: the user's pushes go through again.</summary>
    public void ReleasePushes(string identityUserId)
    {
        if (heldUserId == identityUserId) heldUserId = null;
    }

    /// <summary>Removes the cloud copy.</summary>
    public Task RemoveUserData(string identityUserId) => Database.RemoveValueAsync(PathOf(identityUserId));

    /// <summary><paramref name="cb"/>(reachable): whether the database's address answers within ten seconds.</summary>
    public void InternetCheck(Action<bool> cb)
    {
        var ping = Database.PingAsync();
        StartCoroutine(WaitWithTimeout(ping, timedOut => cb(!timedOut && ping.IsCompletedSuccessfully && ping.CompletedResult())));
    }

    void StartRead(string identityUserId, Action<bool> cb, Action<UserData>? progressionCb)
    {
        heldUserId = identityUserId;
        var read = Database.GetValueAsync(PathOf(identityUserId));
        StartCoroutine(WaitWithTimeout(read, timedOut => OnRead(read, timedOut, cb, progressionCb)));
    }

    void OnRead(Task<string?> read, bool timedOut, Action<bool> cb, Action<UserData>? progressionCb)
    {
        isOffline = timedOut;
        if (timedOut || !read.IsCompletedSuccessfully)
        {
            Log.Warning("DatabaseManager ---- the cloud copy could not be read" + (timedOut ? " in time" : ": " + read.Exception?.GetBaseException().Message));
            ReadFailed(cb);
            return;
        }
        var json = read.CompletedResult();
        var copy = UserDataJson.Parse(json);
        if (json != null && copy == null)
        {
            Log.Error("DatabaseManager ---- the cloud copy holds no player record; it is left as it is.");
            ReadFailed(cb);
            return;
        }
        uData = copy;
        if (copy != null && progressionCb != null) progressionCb(copy);
        else cb(false);
    }

    /// <summary>Nothing is left to reconcile: pushes go through again (unless offline), and start-up goes on with the local record.</summary>
    void ReadFailed(Action<bool> cb)
    {
        heldUserId = null;
        cb(true);
    }

    /// <summary>Writes the live record as it is now; after the user's writes asked for before, and coalesced with the ones that wait.</summary>
    Task Write(string identityUserId)
    {
        if (LocalDataManager.Instance?.UserData is not { } record)
            return Task.FromException(new InvalidOperationException("There is no local player record."));
        var path = PathOf(identityUserId);
        var json = UserDataJson.Serialize(record);
        var database = Database;
        return Writes.Enqueue(database, path, () => database.SetRawJsonValueAsync(path, json));
    }

    static void Report(string identityUserId, Task write, bool timedOut, Action<bool>? cb)
    {
        bool written = !timedOut && write.IsCompletedSuccessfully;
        if (!written) LogFailedWrite(identityUserId, timedOut ? "no answer in time" : write.Exception?.GetBaseException().Message);
        cb?.Invoke(written);
    }

    static async Task LogFailure(string identityUserId, Task write)
    {
        try { await write; }
        catch (Exception e) { LogFailedWrite(identityUserId, e.Message); }
    }

    /// <summary>Every save pushes: while the pushes fail, one line every few seconds says so.</summary>
    static LogThrottle FailedWrites => failedWritesSlot.Value;
    static readonly ContextLocal<LogThrottle> failedWritesSlot = new(() => new(TimeSpan.FromSeconds(10)));

    static void LogFailedWrite(string identityUserId, string? why) =>
        FailedWrites.Write(LogLevel.Warning, $"DatabaseManager ---- the cloud copy of {identityUserId} was not replaced: {why}");

    /// <summary>
    /// Waits for the task, looking each frame; calls <paramref name="done"/>(timed out) once. The time
    /// limit counts real seconds, so a paused game cannot hold start-up.
    /// </summary>
    static IEnumerator WaitWithTimeout(Task task, Action<bool> done)
    {
        float waited = 0;
        while (!task.IsCompleted)
        {
            if (waited >= TimeoutSeconds)
            {
                done(true);
                yield break;
            }
            yield return null;
            waited += Time.unscaledDeltaTime;
        }
        done(false);
    }
}
