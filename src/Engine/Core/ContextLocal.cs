using System.Reflection;
using System.Runtime.CompilerServices;
using Bistro.Engine.Hosting;

namespace Bistro.Engine.Core;

/// <summary>How long a <see cref="ContextLocal{T}"/> value lasts in its context.</summary>
public enum ContextLifetime
{
    /// <summary>The engine's own values last until the engine is reset; the game's for the whole context.</summary>
    ByAssembly,
    /// <summary>Until <see cref="GameLoop.Reset"/>, like the engine's world: state of one run of the engine.</summary>
    UntilEngineReset,
    /// <summary>For the whole context, across engine resets: such as where content is read from.</summary>
    WholeContext,
}

/// <summary>
/// A static's value per <see cref="EngineContext"/>: each context (a host, a run of the app, a test) starts
/// from the initial value, or from a new one made by the factory, and sees only its own.
/// </summary>
public sealed class ContextLocal<T>
{
    static readonly Assembly EngineAssembly = typeof(ContextLocal<T>).Assembly;

    readonly T initial = default!;
    readonly Func<T>? create;

    internal int Index { get; } = EngineContext.NewSlotIndex();

    /// <summary>True for state of one run of the engine, which <see cref="GameLoop.Reset"/> clears.</summary>
    internal bool IsEngineState { get; }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public ContextLocal(ContextLifetime lifetime = ContextLifetime.ByAssembly) => IsEngineState = ResetsWithEngine(lifetime, Assembly.GetCallingAssembly());

    [MethodImpl(MethodImplOptions.NoInlining)]
    public ContextLocal(T initial, ContextLifetime lifetime = ContextLifetime.ByAssembly)
    {
        this.initial = initial;
        IsEngineState = ResetsWithEngine(lifetime, Assembly.GetCallingAssembly());
    }

    /// <param name="create">Makes the value of each context on its first use, such as a new collection.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public ContextLocal(Func<T> create, ContextLifetime lifetime = ContextLifetime.ByAssembly)
    {
        this.create = create;
        IsEngineState = ResetsWithEngine(lifetime, Assembly.GetCallingAssembly());
    }

    static bool ResetsWithEngine(ContextLifetime lifetime, Assembly declaredIn) =>
        lifetime == ContextLifetime.UntilEngineReset || lifetime == ContextLifetime.ByAssembly && declaredIn == EngineAssembly;

    internal T Initial() => create != null ? create() : initial;

    public T Value
    {
        get => EngineContext.Current.Holder(this).Value;
        set => EngineContext.Current.Holder(this).Value = value;
    }

    /// <summary>The current context's variable itself, for compound assignments and <c>ref</c> arguments.</summary>
    public ref T Ref => ref EngineContext.Current.Holder(this).Value;

    internal sealed class Holder(T value, bool isEngineState) : EngineContext.Slot(isEngineState)
    {
        public T Value = value;
    }
}
