/*
 * Calls the subscribed handlers about once per second of real time, from one coroutine that the
 * first Subscribe starts and the last Unsubscribe stops.
 */
using System.Collections;
using Bistro.Engine.Timing;

namespace Bistro.Game.Services;

/// <summary>A one-second tick of real time on the frame scheduler, running while it has handlers.</summary>
public sealed class RoutineSecondsTicker : ISecondsTicker
{
    readonly List<Action> handlers = new();
    Coroutine? routine;

    public void Subscribe(Action handler)
    {
        handlers.Add(handler);
        if (routine is not { IsRunning: true }) routine = Scheduler.Start(Tick());
    }

    public void Unsubscribe(Action handler)
    {
        // Removes one entry only, so a handler subscribed twice needs two calls.
        handlers.Remove(handler);
        if (handlers.Count > 0) return;
        Scheduler.Stop(routine);
        routine = null;
    }

    IEnumerator Tick()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(1);
            // The loop runs over a copy, since a handler may unsubscribe during its own call.
            foreach (var handler in handlers.ToArray()) handler();
        }
    }
}
