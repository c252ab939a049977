using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Kit;

/// <summary>Measures the frame rate every frame and keeps its history over <see cref="avgFpsSecondsToCalculate"/> seconds at 60 frames a second.</summary>
public sealed class FPSData : Component
{
    public const string ObjectName = "FPSData";
    const float FullRate = 60f;
    /// <summary>Averages this close below a whole number count as it: steady 60 fps measure 59.99999 in floats.</summary>
    const double Rounding = 1e-3;

    static ref FPSData? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<FPSData?> instanceSlot = new();
    public int avgFpsSecondsToCalculate = 10;
    float[]? fpsArray;
    float currentFps;
    int arraySize;
    int fpsIdx;

    public static FPSData? Instance => instance != null ? instance : null;
    public float CurrentFPS => currentFps;

    public static void Init()
    {
        if (Instance == null) new GameObject(ObjectName).AddComponent<FPSData>();
    }

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void Start()
    {
        arraySize = avgFpsSecondsToCalculate * (int)FullRate;
        fpsArray = new float[arraySize];
        Array.Fill(fpsArray, FullRate);
    }

    protected override void Update()
    {
        if (fpsArray == null || arraySize == 0) return;
        currentFps = 1f / Time.deltaTime;
        if (fpsIdx >= arraySize) fpsIdx = 0;
        fpsArray[fpsIdx++] = currentFps;
    }

    /// <summary>The mean frame rate of the history as a whole number; 60 when the mean is above 60 or below 1, and before the first frame.</summary>
    public int AvgFPS()
    {
        if (fpsArray == null || fpsArray.Length == 0) return (int)FullRate;
        double mean = fpsArray.Average(f => (double)f);
        if (mean > FullRate || mean < 1) return (int)FullRate;
        return (int)(mean + Rounding);
    }
}
