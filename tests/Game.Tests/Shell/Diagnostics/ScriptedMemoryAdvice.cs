namespace Bistro.Tests.Shell.Diagnostics;

/// <summary>A memory-advice service that answers what the test sets, and becomes the diagnostics' service for the life of a test.</summary>
public sealed class ScriptedMemoryAdvice : IMemoryAdvice, IDisposable
{
    readonly IMemoryAdvice previous = MemoryAdvice.Service;

    public ScriptedMemoryAdvice(int totalMB = 4000, bool works = true)
    {
        TotalMemoryMB = totalMB;
        Works = works;
        MemoryAdvice.Service = this;
    }

    public bool Works { get; }
    public MemoryState State { get; set; } = MemoryState.OK;
    public float AvailablePercentage { get; set; } = 50f;
    public int TotalMemoryMB { get; }

    public bool Init() => Works;
    public MemoryState GetMemoryState() => State;
    public float GetAvailableMemoryPercentage() => AvailablePercentage;

    public void Dispose() => MemoryAdvice.Service = previous;
}
