using Bistro.Engine.Core;

namespace Bistro.Engine.Hosting;

/// <summary>
/// The state of one running game: the engine's world, scheduler, clocks, input, random, prefs and data
/// folder, and the game's single instances, each kept in a <see cref="ContextLocal{T}"/> slot of the
/// context it runs under. The current context is the one entered on the thread (a host enters its own for
/// each call it serves), else the one the calling flow carries (awaits and tasks carry it along); a flow
/// that has none gets a new one. So hosts side by side in one process, and tests run in parallel, never
/// see each other's state.
/// </summary>
public sealed class EngineContext
{
    [ThreadStatic] static EngineContext? onThread;
    static readonly AsyncLocal<EngineContext?> flowing = new();
    static int slotCount;

    readonly Lock growing = new();
    Slot?[] slots = new Slot?[Math.Max(64, Volatile.Read(ref slotCount))];
    int hostThreadId;
    int claimed;

    public EngineContext(string name)
    {
        Name = name;
        hostThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>What the context serves, for messages.</summary>
    public string Name { get; }

    /// <summary>The context of the calling code: the one entered on this thread, else the one its flow carries, else a new one for the flow.</summary>
    public static EngineContext Current => onThread ?? flowing.Value ?? ForNewFlow();

    static EngineContext ForNewFlow()
    {
        var context = new EngineContext("flow of thread " + Environment.CurrentManagedThreadId);
        flowing.Value = context;
        return context;
    }

    /// <summary>The thread that runs this context's frames: the last one that entered it.</summary>
    public int HostThreadId => Volatile.Read(ref hostThreadId);

    /// <summary>True on the thread that runs this context's frames.</summary>
    public bool OnHostThread => Environment.CurrentManagedThreadId == HostThreadId;

    /// <summary>Makes this the context of the calling flow: the code after the call and what it starts.</summary>
    public void MakeCurrent() => flowing.Value = this;

    /// <summary>Runs the calling thread under this context until the scope ends, and makes it the host thread.</summary>
    public Scope Enter()
    {
        var scope = new Scope(onThread, flowing.Value);
        onThread = this;
        if (scope.Flowing != this) flowing.Value = this;
        Volatile.Write(ref hostThreadId, Environment.CurrentManagedThreadId);
        return scope;
    }

    public readonly struct Scope : IDisposable
    {
        internal readonly EngineContext? OnThread, Flowing;
        internal Scope(EngineContext? onThread, EngineContext? flowing) { OnThread = onThread; Flowing = flowing; }

        public void Dispose()
        {
            onThread = OnThread;
            if (flowing.Value != Flowing) flowing.Value = Flowing;
        }
    }

    /// <summary>Takes the context for one host at a time; false while another host has it.</summary>
    public bool TryClaim() => Interlocked.CompareExchange(ref claimed, 1, 0) == 0;

    /// <summary>Lets the next host take the context.</summary>
    public void Release() => Volatile.Write(ref claimed, 0);

    /// <summary>Forgets the engine's slots, so each reads as its initial value again: the engine starts over. The game's stay.</summary>
    public void ClearEngineState()
    {
        lock (growing)
        {
            var current = slots;
            for (int i = 0; i < current.Length; i++)
                if (current[i] is { IsEngineState: true }) current[i] = null;
        }
    }

    internal static int NewSlotIndex() => Interlocked.Increment(ref slotCount) - 1;

    internal ContextLocal<T>.Holder Holder<T>(ContextLocal<T> local)
    {
        var current = slots;
        int i = local.Index;
        if ((uint)i < (uint)current.Length && current[i] is ContextLocal<T>.Holder holder) return holder;
        return AddHolder(local);
    }

    ContextLocal<T>.Holder AddHolder<T>(ContextLocal<T> local)
    {
        // Made outside the lock: a factory may read other slots.
        var made = new ContextLocal<T>.Holder(local.Initial(), local.IsEngineState);
        lock (growing)
        {
            int i = local.Index;
            // Readers see an element either empty or holding its value; only growing needs a new array.
            if (i >= slots.Length) Array.Resize(ref slots, Math.Max(i + 1, slots.Length * 2));
            if (slots[i] is ContextLocal<T>.Holder holder) return holder;
            slots[i] = made;
            return made;
        }
    }

    /// <summary>One context's value of a <see cref="ContextLocal{T}"/>.</summary>
    internal abstract class Slot(bool isEngineState)
    {
        public bool IsEngineState { get; } = isEngineState;
    }

    public override string ToString() => Name;
}
