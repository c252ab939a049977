using Bistro.Engine.Timing;

namespace Bistro.Engine.Presentation;

/// <summary>A state being played: its time counts from the frame after the state was entered.</summary>
internal sealed class StatePlayback(AnimatorState state, float playTime)
{
    readonly int enteredFrame = Time.frameCount;
    bool fresh = true;

    public AnimatorState State { get; } = state;
    public float PlayTime { get; private set; } = playTime;
    public float PreviousTime { get; private set; } = playTime;
    public float Length => State.clip.length;

    float Normalized(float time) => Length > 0 ? time / Length : 1;

    /// <summary>Moves the play time on and adds the clip events passed; on entry, events at the start time fire too.</summary>
    public void Advance(float deltaTime, List<AnimationEvent> fired)
    {
        if (enteredFrame == Time.frameCount) deltaTime = 0;
        PreviousTime = PlayTime;
        PlayTime += deltaTime * State.speed;
        State.clip.CollectEvents(PreviousTime, PlayTime, fresh, fired);
        fresh = false;
    }

    /// <summary>True once the exit time is reached; in a looping clip, when it is passed in any loop (exit times below 1).</summary>
    public bool ReachedExitTime(float exitTime)
    {
        float tolerance = Length > 0 ? TimeTolerance.Seconds / Length : TimeTolerance.Seconds;
        float now = Normalized(PlayTime) + tolerance - exitTime;
        if (!State.clip.loop || exitTime >= 1) return now >= 0;
        float before = Normalized(PreviousTime) + tolerance - exitTime;
        return now >= 0 && MathF.Floor(now) > MathF.Floor(before);
    }

    public AnimatorStateInfo Info => new(State.name, Normalized(PlayTime), Length, State.clip.loop, State.speed);
}
