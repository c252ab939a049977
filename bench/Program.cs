namespace Bistro.Bench;

/// <summary>Prints one line per figure, "name: value unit", each a median after a warm-up.</summary>
public static class Program
{
    public static int Main()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Log.AddSink(e => Console.Error.WriteLine(e));
        HeadlessFrameBench.Run();
        TweenBench.Run();
        PrintAll(SaveLoadFigures.Measure());
        PrintAll(LevelParseFigures.Measure());
        PrintAll(MatchScanFigures.Measure());
        PrintAll(FallPathFigures.Measure());
        PrintAll(MoveSearchFigures.Measure());
        PrintAll(FirstBoardFigures.Measure());
        PrintAll(ArtKitFigures.Measure());
        PrintAll(BackendFigures.Measure());
        PrintAll(GameServerLoadFigures.Measure());
        PrintAll(SoundFigures.Measure());
        PrintAll(BotFigures.Measure());
        PrintAll(StartupFigures.Measure());
        UiFrameBench.Run();
        bool window = WindowFrameBench.Run();
        StartupBench.Run(window);
        return 0;
    }

    static void PrintAll(IEnumerable<(string name, double value, string unit)> figures)
    {
        foreach (var (name, value, unit) in figures) Figure.Print(name, value, unit);
    }
}
