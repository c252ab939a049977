namespace Bistro.Engine;

/// <summary>Frame time of the running engine. Scaled values stop while <see cref="timeScale"/> is 0.</summary>
public static class Time
{
    public static int frameCount { get; internal set; }
    /// <summary>Scaled seconds since start.</summary>
    public static float time { get; internal set; }
    public static float unscaledTime { get; internal set; }
    public static float deltaTime { get; internal set; }
    public static float unscaledDeltaTime { get; internal set; }
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    /// <summary>Real seconds since the engine started, read from the host's clock.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    static float scale = 1f;
    public static float timeScale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static void Reset()
    {
        frameCount = 0; time = 0; unscaledTime = 0; deltaTime = 0; unscaledDeltaTime = 0;
        fixedTime = 0; fixedDeltaTime = 0.02f; scale = 1f;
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
