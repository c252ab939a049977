using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>
/// The memory-advice service the diagnostics use: the desktop's own stand-in unless replaced, with
/// the budget in MB from the environment variable "BISTRO_MEMORY_BUDGET_MB" when it is set.
/// </summary>
public static class MemoryAdvice
{
    public const string BudgetVariable = "BISTRO_MEMORY_BUDGET_MB";

    public static IMemoryAdvice Service { get => serviceSlot.Value; set => serviceSlot.Value = value; }
    static readonly ContextLocal<IMemoryAdvice> serviceSlot = new(() => new ProcessMemoryAdvice(Budget(Environment.GetEnvironmentVariable(BudgetVariable))));

    /// <summary>The budget a variable's text asks for: a whole number of MB above 0, else the default.</summary>
    public static int Budget(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return ProcessMemoryAdvice.DefaultBudgetMB;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int mb) && mb > 0) return mb;
        Log.Warning($"MemoryAdvice ---- {BudgetVariable}='{text}' is not a number of MB; the budget is {ProcessMemoryAdvice.DefaultBudgetMB} MB.");
        return ProcessMemoryAdvice.DefaultBudgetMB;
    }
}
