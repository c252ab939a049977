namespace Bistro.Game;

/// <summary>The memory-advice service the diagnostics use; the desktop's own stand-in unless replaced.</summary>
public static class MemoryAdvice
{
    public static IMemoryAdvice Service { get; set; } = new ProcessMemoryAdvice();
}
