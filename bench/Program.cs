namespace Bistro.Bench;

/// <summary>Prints one line per figure, "name: value unit", each a median after a warm-up.</summary>
public static class Program
{
    public static int Main()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Log.AddSink(e => Console.Error.WriteLine(e));
        HeadlessFrameBench.Run();
        UiFrameBench.Run();
        bool window = WindowFrameBench.Run();
        StartupBench.Run(window);
        return 0;
    }
}
