/*
 * Calls each receiver on the target for every fired event, in list order, then empties the
 * caller's list so the next frame starts without them.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Engine.Presentation;

/// <summary>Hands fired animation events to the receivers on the animated object.</summary>
internal static class AnimationEvents
{
    public static void Deliver(GameObject target, List<AnimationEvent> fired)
    {
        if (fired.Count == 0) return;
        var receivers = target.GetComponents<IAnimationEventReceiver>();
        foreach (var e in fired)
        foreach (var receiver in receivers)
        {
            // Caught per call, so a receiver that throws doesn't keep the rest from the event.
            try { receiver.OnAnimationEvent(e); }
            catch (Exception ex) { Log.Exception(ex, $"Animation event '{e.name}' on '{target.name}'"); }
        }
        fired.Clear();
    }
}
