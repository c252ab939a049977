namespace Bistro.Tests.Board;

/// <summary>Once warmed up, the match scan and the move search allocate nothing, whatever the board holds.</summary>
public class ScanAndSearchAllocationTests
{
    const int WarmUps = 20, Runs = 200, Rounds = 5;

    public static TheoryData<string, string[]> Boards() => new()
    {
        { "no match and no move", ["........", "........", "........", "........", "........", "........"] },
        { "matches, moves and powerups", ["0002SVE0", "1120043R", "22E40011", "3F014233", "11223T40", "0V112244"] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_warm_scan_and_search_allocate_nothing(string board, string[] drawing)
    {
        using var host = new HeadlessHost();
        var (level, ai) = MoveBoard.Build(drawing);
        bool busy = drawing[0][0] != '.';
        Assert.Equal((busy, busy), (level.combineManager.GetCombine(true).Count > 0, ai.IsMovePossible(false)));

        long scan = AllocatedBy(() => level.combineManager.GetCombine(true));
        long search = AllocatedBy(() => ai.IsMovePossible(false));

        Assert.True((scan, search) == (0, 0), $"{board}: the scan allocated {scan} bytes and the search {search} over {Runs} runs");
    }

    /// <summary>
    /// The fewest bytes one round of runs allocated, over a few rounds: the runtime's own work while it
    /// settles (such as the tiered compiler's) may land in a round, an allocation of the code lands in each.
    /// </summary>
    static long AllocatedBy(Action run)
    {
        for (int i = 0; i < WarmUps; i++) run();
        long fewest = long.MaxValue;
        for (int round = 0; round < Rounds && fewest > 0; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < Runs; i++) run();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }
}
