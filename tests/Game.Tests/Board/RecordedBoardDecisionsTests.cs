using Bistro.App;
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Board;

/// <summary>
/// The board's decisions on seeded boards give exactly the answers recorded from a known-good build: the match
/// scan's groups and powerups, every category the move search found, the hint it adopted, the bot's scored
/// moves, and the fall paths after pieces were taken out.
/// </summary>
public class RecordedBoardDecisionsTests
{
    const string AnswersFile = "Answers/board-decisions.txt";
    const int Size = 9;

    /// <summary>Board shapes by name: every cell, holes, and wire and solid blocks.</summary>
    static readonly Dictionary<string, string[]> Shapes = new()
    {
        ["plain"] = BoardFixture.Plain(Size, Size),
        ["holes"] = BoardFixture.Shape("##.###.##", "#########", "#########", "...###...", "#########", "####.####", "#########", "##.....##", "#########"),
        ["blocks"] = Enumerable.Range(0, Size).Select(row => string.Join(" ", Enumerable.Range(0, Size)
            .Select(col => (col * 7 + row * 3) % 11 == 0 ? "13" : (col * 5 + row) % 13 == 0 ? "14" : "10"))).ToArray(),
    };

    public static TheoryData<string, int> Boards()
    {
        var data = new TheoryData<string, int>();
        foreach (var shape in Shapes.Keys)
            for (int seed = 1; seed <= 12; seed++) data.Add(shape, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_seeded_board_gives_the_recorded_answers(string shape, int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var random = new System.Random(seed);
        var (level, ai) = MoveBoard.Build(Drawing(random, seed % 3 == 0), Shapes[shape]);
        string key = $"{shape} {seed}";

        RecordedAnswers.Check(AnswersFile, key + " scan", Scan(level));
        RecordedAnswers.Check(AnswersFile, key + " search", Search(ai));
        RecordedAnswers.Check(AnswersFile, key + " bot", string.Join(" ", new BotMoves(level).All().Select(m => $"{m}={m.Score}")));
        RecordedAnswers.Check(AnswersFile, key + " fall", Fall(level, random));
    }

    /// <summary>
    /// Mostly random colours with some powerups and empty cells; a sparse board keeps the no-move colouring
    /// with a few random colours, so the search has to look everywhere and often finds nothing.
    /// </summary>
    static string[] Drawing(System.Random random, bool sparse) =>
        Enumerable.Range(0, Size).Select(_ => new string(Enumerable.Range(0, Size).Select(_ => Mark(random, sparse)).ToArray())).ToArray();

    static char Mark(System.Random random, bool sparse)
    {
        int roll = random.Next(100);
        if (sparse) return roll < 4 ? (char)('0' + random.Next(5)) : '.';
        return roll < 8 ? "SVEFRT"[random.Next(6)] : roll < 11 ? '-' : (char)('0' + random.Next(5));
    }

    static string Scan(LevelManager level)
    {
        var groups = level.combineManager.GetCombine(true);
        var kinds = level.combineManager.combines;
        return string.Join(" ", groups.Select((g, i) => $"{kinds[i].nextType}[{Cells(g)}]"));
    }

    static string Search(AI ai)
    {
        bool found = ai.IsMovePossible(false);
        var categories = Enum.GetValues<MoveCategory>().Select(c => (c, record: ai.Record(c))).Where(r => r.record.bFound)
            .Select(r => $"{r.c}[{Cells(r.record.items)}]{Cell(r.record.xSq)}<{Cell(r.record.oSq)}{r.record.direction}");
        return $"{found} hint {ai.hintCategory} {Cell(ai.tipXSq)}<{Cell(ai.tipOSq)} {ai.vDirection} [{Cells(ai.nextMoveItems)}] found {string.Join(" ", categories)}";
    }

    /// <summary>Takes out a random row's pieces and a few more, then describes every path and each new piece's kind.</summary>
    static string Fall(LevelManager level, System.Random random)
    {
        int row = random.Next(Size);
        for (int col = 0; col < Size; col++)
            if (level.GetSquare(col, row, false) != null) FallBoard.Clear(level, col, row);
        for (int i = 0; i < 6; i++)
            if (level.GetSquare(random.Next(Size), random.Next(Size), false) is { } sq) FallBoard.Clear(level, sq.col, sq.row);
        var origins = FallBoard.Origins(level);
        level.ComputeFallPaths();
        var created = level.fallPaths.Where(p => p.item != null && !origins.ContainsKey(p.item)).Select(p => p.item!.currentType.ToString()).Order(StringComparer.Ordinal);
        return string.Join(" ", FallBoard.Describe(level, origins)) + " new " + string.Join(",", created);
    }

    static string Cells(IEnumerable<Item> pieces) => string.Join(",", pieces.Select(p => Cell(p.square)));

    static string Cell(Square? sq) => sq == null ? "-" : $"{sq.col}{sq.row}";
}
