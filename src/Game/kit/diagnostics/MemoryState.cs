namespace Bistro.Game.Kit;

/// <summary>The memory-advice service's view of the device's memory.</summary>
public enum MemoryState
{
    Unknown = 0,
    OK = 1,
    ApproachingLimit = 2,
    Critical = 3,
}
