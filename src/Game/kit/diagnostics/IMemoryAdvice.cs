namespace Bistro.Game.Kit;

/// <summary>The memory-advice service: how close the game is to running out of memory.</summary>
public interface IMemoryAdvice
{
    /// <summary>False when the service cannot work here.</summary>
    bool Init();
    MemoryState GetMemoryState();
    /// <summary>The share of the memory still available, in percent.</summary>
    float GetAvailableMemoryPercentage();
    /// <summary>The memory the service measures against, in MB.</summary>
    int TotalMemoryMB { get; }
}
