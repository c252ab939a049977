/*
 * Maps each group name to an action that measures and prints its figures, and runs the chosen
 * actions one after another. Main checks the arguments, sets up logging and then walks the table.
 * Some groups hand benchmark classes to Benchmarks.Print, while others pass a sequence of figures
 * through PrintAll.
 */
namespace Bistro.Bench;

/// <summary>
/// Prints one line per figure, "name: value unit". With arguments it runs only the named groups
/// ("dotnet run -c Release --project bench -- board bot").
/// </summary>
public static class Program
{
    static readonly (string group, Action run)[] Groups =
    [
        ("frames", () => { Benchmarks.Print<HeadlessFrameBench>("ms"); Benchmarks.Print<TweenBench>("ms"); }),
        ("save", () => Benchmarks.Print<SaveLoadFigures>("ms")),
        ("level", () => Benchmarks.Print<LevelParseFigures>("µs")),
        ("board", () =>
        {
            Benchmarks.Print<MatchScanFigures>("µs", firstRound: true);
            Benchmarks.Print<FallPathFigures>("µs", firstRound: true);
            Benchmarks.Print<MoveSearchFigures>("µs", firstRound: true);
            Benchmarks.Print<FirstBoardFigures>("µs", firstRound: true);
        }),
        ("art", () => PrintAll(ArtKitFigures.Measure())),
        ("backend", () => PrintAll(BackendFigures.Measure())),
        ("server", () => PrintAll(GameServerLoadFigures.Measure())),
        ("chat", () => PrintAll(ClanChatLoadFigures.Measure())),
        ("leaderboard", LeaderboardFigures.Print),
        ("abuse", () => PrintAll(GameServerAbuseFigures.Measure())),
        ("sound", () => PrintAll(SoundFigures.Measure())),
        ("bot", () => PrintAll(BotFigures.Measure())),
        ("startup", () => PrintAll(StartupFigures.Measure())),
        ("ui", () => { Benchmarks.Print<UiFrameBench>("ms"); Benchmarks.Print<ChatListBench>("ms"); }),
        ("window", () => StartupBench.Run(WindowFrameBench.Run())),
    ];

    public static int Main(string[] args)
    {
        // Names are checked before anything runs, so a typo costs no half-finished session. The
        // comparison is case-sensitive: "Board" is unknown and ends the program with exit code 2.
        var unknown = args.Where(a => !Groups.Any(g => g.group == a)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"unknown group {string.Join(", ", unknown)}; the groups are {string.Join(", ", Groups.Select(g => g.group))}");
            return 2;
        }
        Log.MinimumLevel = LogLevel.Warning;
        Log.AddSink(e => Console.Error.WriteLine(e));
        // The table sets the order, not the command line: "bot board" still runs board first, and
        // a name given twice runs once.
        foreach (var (group, run) in Groups)
            if (args.Length == 0 || args.Contains(group)) run();
        return 0;
    }

    static void PrintAll(IEnumerable<(string name, double value, string unit)> figures)
    {
        // A sequence that yields as it measures, such as the game server load, is printed figure
        // by figure, so earlier results are already out if a later run throws.
        foreach (var (name, value, unit) in figures) Figure.Print(name, value, unit);
    }
}
