namespace Bistro.Engine;

/// <summary>Frame time of the running engine. Scaled values stop while <see cref="timeScale"/> is 0.</summary>
public static class Time
{
    public static int frameCount { get => frameCountSlot.Value; internal set => frameCountSlot.Value = value; }
    static readonly ContextLocal<int> frameCountSlot = new();
    /// <summary>Scaled seconds since start.</summary>
    public static float time { get => timeSlot.Value; internal set => timeSlot.Value = value; }
    static readonly ContextLocal<float> timeSlot = new();
    public static float unscaledTime { get => unscaledTimeSlot.Value; internal set => unscaledTimeSlot.Value = value; }
    static readonly ContextLocal<float> unscaledTimeSlot = new();
    public static float deltaTime { get => deltaTimeSlot.Value; internal set => deltaTimeSlot.Value = value; }
    static readonly ContextLocal<float> deltaTimeSlot = new();
    public static float unscaledDeltaTime { get => unscaledDeltaTimeSlot.Value; internal set => unscaledDeltaTimeSlot.Value = value; }
    static readonly ContextLocal<float> unscaledDeltaTimeSlot = new();
    public static float fixedDeltaTime { get => fixedDeltaTimeSlot.Value; set => fixedDeltaTimeSlot.Value = value; }
    static readonly ContextLocal<float> fixedDeltaTimeSlot = new(0.02f);
    public static float fixedTime { get => fixedTimeSlot.Value; internal set => fixedTimeSlot.Value = value; }
    static readonly ContextLocal<float> fixedTimeSlot = new();
    /// <summary>Real seconds since the engine started, read from the host's clock.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    static ref float scale => ref scaleSlot.Ref;
    static readonly ContextLocal<float> scaleSlot = new(1f);
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static void Advance(float realDelta)
    {
        frameCount++;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        deltaTime = realDelta * scale;
        time += deltaTime;
    }
}
