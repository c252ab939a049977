using Bistro.Engine.Core;

namespace Bistro.Engine.Timing;

/// <summary>Frame time of the running engine. Scaled values stop while <see cref="timeScale"/> is 0.</summary>
public static class Time
{
    /// <summary>The clocks of one context's engine.</summary>
    sealed class Clocks
    {
        public int frameCount;
        public float time, unscaledTime, deltaTime, unscaledDeltaTime, fixedDeltaTime = 0.02f, fixedTime, scale = 1f;
    }

    static readonly ContextLocal<Clocks> clocks = new(() => new());
    static Clocks Now => clocks.Value;

    public static int frameCount => Now.frameCount;
    /// <summary>Scaled seconds since start.</summary>
    public static float time => Now.time;
    public static float unscaledTime => Now.unscaledTime;
    public static float deltaTime => Now.deltaTime;
    public static float unscaledDeltaTime => Now.unscaledDeltaTime;
    public static float fixedDeltaTime { get => Now.fixedDeltaTime; set => Now.fixedDeltaTime = value; }
    public static float fixedTime { get => Now.fixedTime; internal set => Now.fixedTime = value; }
    /// <summary>Real seconds since the engine started, read from the host's clock.</summary>
    public static float realtimeSinceStartup => unscaledTime;

    public static float timeScale
    {
        get => Now.scale;
        set => Now.scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static void Advance(float realDelta)
    {
        var now = Now;
        now.frameCount++;
        now.unscaledDeltaTime = realDelta;
        now.unscaledTime += realDelta;
        now.deltaTime = realDelta * now.scale;
        now.time += now.deltaTime;
    }
}
