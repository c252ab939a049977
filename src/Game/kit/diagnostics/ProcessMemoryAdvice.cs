using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// The memory-advice service of the desktop: the process's memory use (its working set) against a
/// budget, which stands for the device's memory. Approaching the limit from 75 % of the budget,
/// critical from 90 %.
/// </summary>
public sealed class ProcessMemoryAdvice : IMemoryAdvice
{
    public const int DefaultBudgetMB = 1024;
    public const float ApproachingShare = 0.75f, CriticalShare = 0.9f;
    const long BytesPerMB = 1024 * 1024;

    readonly int budgetMB;
    readonly Func<long> usedBytes;

    /// <param name="usedBytes">Reads the memory in use; the process's working set when null.</param>
    public ProcessMemoryAdvice(int budgetMB = DefaultBudgetMB, Func<long>? usedBytes = null)
    {
        this.budgetMB = budgetMB;
        this.usedBytes = usedBytes ?? (() => Environment.WorkingSet);
    }

    public int TotalMemoryMB => budgetMB;

    public bool Init() => budgetMB > 0 && UsedShare() != null;

    public MemoryState GetMemoryState() => UsedShare() switch
    {
        null => MemoryState.Unknown,
        >= CriticalShare => MemoryState.Critical,
        >= ApproachingShare => MemoryState.ApproachingLimit,
        _ => MemoryState.OK,
    };

    public float GetAvailableMemoryPercentage() => UsedShare() is float used ? Math.Clamp(100f * (1f - used), 0f, 100f) : 0f;

    /// <summary>The share of the budget in use, or null when the memory cannot be read.</summary>
    float? UsedShare()
    {
        if (budgetMB <= 0) return null;
        try { return usedBytes() / (float)(budgetMB * BytesPerMB); }
        catch (Exception e) when (e is InvalidOperationException or PlatformNotSupportedException or System.ComponentModel.Win32Exception)
        {
            Log.Warning($"ProcessMemoryAdvice ---- the memory in use cannot be read: {e.Message}");
            return null;
        }
    }
}
