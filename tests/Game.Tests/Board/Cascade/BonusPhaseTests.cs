/*
 * Drives the phase between winning and the Win state, in which leftover moves or seconds become
 * powerups that then go off. Won prepares a small board with its static counters, Start enters the
 * phase by setting the game status, and the tests tick the host until Win. On the way they sample
 * values that are gone by the end, such as the limit's steps and the skip text. Other tests cover
 * the stored star count and skipping.
 */
using Bistro.Tests.Pieces;

namespace Bistro.Tests.Board.Cascade;

public class BonusPhaseTests
{
    /// <summary>Far above what the detonations of a small board score, so that the score counts the conversions.</summary>
    const int ConversionScore = 1_000_000;
    static readonly string[] TenPlain = ["R G B Y P", "G B Y P R"];

    /// <summary>
    /// The limit, score and bonus count are static, so they are set here and don't carry over from
    /// another test. Limit is assigned after the board is built, so that the leftover amount
    /// replaces whatever the level text gave.
    /// </summary>
    static BoardInput Won(HeadlessHost host, string[] rows, int level, string limit, int left)
    {
        var input = new BoardInput(host, rows, $"LIMIT {limit}");
        input.Level.currentLevel = level;
        LevelManager.Limit = left;
        LevelManager.Score = 0;
        LevelManager.bonusCount = 0;
        return input;
    }

    /// <summary>Entering the state starts the bonus phase.</summary>
    static void Start(LevelManager level) => level.gameStatus = GameState.PreWinAnimations;

    /// <summary>
    /// The last column lists the values Limit passes through. Twelve seconds go 12, 7, 2, 0: the
    /// third trail takes the remaining two seconds rather than a full five. Six moves on four plain
    /// pieces stop at 2, because a trail needs a piece to convert.
    /// </summary>
    public static TheoryData<string, string[], int, string, int, int[]> Trails => new()
    {
        { "three moves left make three trails", TenPlain, 2, "0/20", 3, [2, 1, 0] },
        { "twelve seconds left make three trails of five seconds", TenPlain, 2, "1/60", 12, [7, 2, 0] },
        { "more moves than plain pieces make a trail per piece", ["R G", "G R"], 2, "0/20", 6, [5, 4, 3, 2] },
        { "the first level makes no trails", TenPlain, 1, "0/20", 3, [] },
    };

    [Theory]
    [MemberData(nameof(Trails))]
    public void LeftoverLimitFliesAsTrailsThatMakePowerups(string because, string[] rows, int levelNumber, string limit, int left, int[] limits)
    {
        using var host = new HeadlessHost();
        var level = Won(host, rows, levelNumber, limit, left).Level;
        level.scoreForLeftoverLimit = ConversionScore;
        var seen = new List<int>();
        int mostPowerups = 0;
        Start(level);
        host.TickUntil(() =>
        {
            // Records a value only when it changes. Until the first change the comparison is with
            // the starting amount, which therefore never enters the list.
            if (seen.Count == 0 ? LevelManager.Limit != left : seen[^1] != LevelManager.Limit) seen.Add(LevelManager.Limit);
            mostPowerups = Math.Max(mostPowerups, level.Pieces().Count(p => Item.IsTypePowerup(p.currentType)));
            return level.gameStatus == GameState.Win;
        }, 60 * 60);

        Assert.True(limits.SequenceEqual(seen), $"{because}: {string.Join(",", seen)}");
        // Powerups are counted at their peak, so the trails must have landed and stood together
        // before the first one went off.
        Assert.Equal(limits.Length, mostPowerups);
        // Integer division drops the detonation points: three conversions plus a few thousand
        // points still give 3.
        Assert.Equal(limits.Length, LevelManager.Score / ConversionScore);
        Assert.DoesNotContain(level.Pieces(), p => Item.IsTypePowerup(p.currentType));
    }

    /// <summary>
    /// Columns are stored, earned and expected stars. The larger one wins, so 3 stored and 1 earned
    /// stays 3.
    /// </summary>
    public static TheoryData<int, int, int> StarCounts => new()
    {
        { 0, 2, 2 },
        { 1, 3, 3 },
        { 3, 1, 3 },
    };

    [Theory]
    [MemberData(nameof(StarCounts))]
    public void TheStoredStarCountOnlyGrows(int stored, int earned, int after)
    {
        using var host = new HeadlessHost();
        var level = Won(host, TenPlain, 7, "0/20", 0).Level;
        Prefs.SetInt("Level.007.StarsCount", stored);
        level.stars = earned;
        Start(level);
        host.TickUntil(() => level.gameStatus == GameState.Win, 60 * 30);
        // The default of -1 makes a missing key fail instead of passing for a count. The key holds
        // the level number padded to three digits.
        Assert.Equal(after, Prefs.GetInt("Level.007.StarsCount", -1));
    }

    [Fact]
    public void ASkipDuringTheTrailsStillStoresTheStarsAndGrantsWhatIsLeft()
    {
        using var host = new HeadlessHost();
        var level = Won(host, TenPlain, 12, "0/20", 3).Level;
        level.goPreWinAnimSkipText = new GameObject("skip");
        level.goPreWinAnimSkipText.SetActive(false);
        LevelManager.bonusCount = 5;
        level.scoreForLeftoverLimit = ConversionScore;
        Start(level);
        // Waits until three conversions are pending, so the skip lands in the middle of the trails
        // and not before them.
        host.TickUntil(() => level.nItemConversionRemaining == 3, 60 * 30);
        level.SkipPreWin();
        host.TickSeconds(3);

        Assert.Equal(GameState.Win, level.gameStatus);
        Assert.Equal((3, 3), (level.stars, Prefs.GetInt("Level.012.StarsCount", 0)));
        // The skipped conversions still score in full, and the three leftover moves are added to
        // the five bonus coins already counted.
        Assert.Equal(3, LevelManager.Score / ConversionScore);
        Assert.Equal(3 + 5, LevelManager.bonusCount);
        Assert.DoesNotContain(level.Pieces(), p => Item.IsTypePowerup(p.currentType));
        Assert.False(level.goPreWinAnimSkipText.activeSelf);
    }

    /// <summary>
    /// The hint depends on there being trails or a powerup, not on the level number alone: level 1
    /// makes no trails, yet shows the hint when a powerup stands on its board.
    /// </summary>
    public static TheoryData<string, string[], int, int, bool> SkipHints => new()
    {
        { "leftover moves fly as trails", TenPlain, 2, 3, true },
        { "a powerup on the board goes off", ["R G B Y P", "G Bx Y P R"], 1, 3, true },
        { "the first level makes no trails and has no powerup", TenPlain, 1, 3, false },
        { "no move is left and no powerup stands", TenPlain, 2, 0, false },
    };

    [Theory]
    [MemberData(nameof(SkipHints))]
    public void TheSkipHintShowsOnlyWhenThePhaseHasSomethingToSkip(string because, string[] rows, int levelNumber, int left, bool hinted)
    {
        using var host = new HeadlessHost();
        var level = Won(host, rows, levelNumber, "0/20", left).Level;
        level.goPreWinAnimSkipText = new GameObject("skip");
        level.goPreWinAnimSkipText.SetActive(false);
        bool shown = false;
        Start(level);
        host.TickUntil(() =>
        {
            // Accumulates with OR because the text can be hidden again before the Win state is
            // reached.
            shown |= level.goPreWinAnimSkipText.activeSelf;
            return level.gameStatus == GameState.Win;
        }, 60 * 60);

        Assert.True(hinted == shown, because);
    }

    /// <summary>
    /// No frame runs between the start and the press, so the status must still be PreWinAnimations
    /// straight after the call.
    /// </summary>
    [Fact]
    public void APressBeforeTheSkipTextShowsDoesNothing()
    {
        using var host = new HeadlessHost();
        var level = Won(host, TenPlain, 12, "0/20", 3).Level;
        Start(level);
        level.SkipPreWin();
        Assert.Equal(GameState.PreWinAnimations, level.gameStatus);
    }
}
