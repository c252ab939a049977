/*
 * Queues what a device's group and chat subscriptions push, so that a test can wait on its own
 * thread for a certain view, room, message or removal. The constructor's callbacks fill the queues
 * and the reading methods drain them, waiting up to Bound before they throw a TimeoutException.
 * Reading consumes: an entry that was taken, even one passed over as not wanted, is gone for later
 * calls.
 */
using System.Collections.Concurrent;

namespace Bistro.Tests.Platform.Clans;

/// <summary>A device's groups and chat views as the game subscribes them, with every live message and removal kept for the test.</summary>
sealed class LiveClanViews : IDisposable
{
    static readonly TimeSpan Bound = TimeSpan.FromSeconds(15);

    readonly IDisposable groups;
    readonly IDisposable rooms;
    readonly BlockingCollection<IReadOnlyList<BackendGroup>> groupViews = new();
    readonly BlockingCollection<IBackendChatRoom> newRooms = new();
    readonly BlockingCollection<BackendChatMessage> received = new();
    readonly BlockingCollection<string> removed = new();
    readonly HashSet<string> known = new();

    public LiveClanViews(IBackendContext device)
    {
        groups = device.Groups.SubscribeView(groupViews.Add);
        rooms = device.Chat.SubscribeRooms(view =>
        {
            foreach (var room in view)
            {
                // A later view may list the same room again; handlers attached twice would queue
                // its messages twice, so a known id is skipped.
                lock (known) if (!known.Add(room.Id)) continue;
                room.MessageReceived += received.Add;
                room.Removed += () => removed.Add(room.Id);
                // The handlers are attached before this call so that messages arriving while it
                // runs are kept, and the room is queued only after it, so NextRoom hands out rooms
                // whose subscription has completed.
                room.SubscribeAsync().GetAwaiter().GetResult();
                newRooms.Add(room);
            }
        });
    }

    /// <summary>The next groups view that satisfies the test.</summary>
    public IReadOnlyList<BackendGroup> Groups(Func<IReadOnlyList<BackendGroup>, bool> wanted)
    {
        var until = DateTime.UtcNow + Bound;
        // The wait shrinks towards one deadline, so a stream of unwanted views cannot prolong it.
        // It is clamped to zero because TryTake rejects negative waits.
        while (groupViews.TryTake(out var view, until - DateTime.UtcNow > TimeSpan.Zero ? until - DateTime.UtcNow : TimeSpan.Zero))
            if (wanted(view)) return view;
        throw new TimeoutException("no such groups view arrived");
    }

    public IBackendChatRoom NextRoom() => newRooms.TryTake(out var room, Bound) ? room : throw new TimeoutException("no room arrived");

    /// <summary>The next live message whose text satisfies the test; the ones before it are passed over.</summary>
    public BackendChatMessage Message(Func<string, bool> wanted)
    {
        var until = DateTime.UtcNow + Bound;
        while (received.TryTake(out var message, until - DateTime.UtcNow > TimeSpan.Zero ? until - DateTime.UtcNow : TimeSpan.Zero))
            if (wanted(message.Content)) return message;
        throw new TimeoutException("no such message arrived");
    }

    public string Removed() => removed.TryTake(out var id, Bound) ? id : throw new TimeoutException("no room was removed");

    public void Dispose()
    {
        groups.Dispose();
        rooms.Dispose();
    }
}
