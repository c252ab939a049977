using System.Globalization;

namespace Bistro.App;

/// <summary>The win rate of the bot per level over a number of seeds: the levels' difficulty curve.</summary>
public static class BotReport
{
    public const string Header = "level  won/seeds  win rate  mean moves  mean stars  stalls  errors  mean ms  longest busy s  left when won  goals met when lost  3-star wins  near misses  label      measured";

    /// <summary>
    /// Plays every level of the range with seeds 1..<paramref name="seeds"/> in this process, printing a line per
    /// level, the goals left of each game not won, and a summary; 0 when no game stalled or failed.
    /// </summary>
    public static int Run(TextWriter output, int firstLevel, int lastLevel, int seeds, LevelBot? bot = null)
    {
        bot ??= new LevelBot();
        return Run(output, firstLevel, lastLevel, seeds, games => games.Select(g => bot.Play(g.Level, g.Seed)).ToList());
    }

    /// <summary>
    /// As the other <see cref="Run(TextWriter,int,int,int,LevelBot)"/>, with the games played by <paramref name="play"/>, which
    /// answers their results in order; with a <paramref name="file"/>, the table is also written as markdown with its chart.
    /// </summary>
    public static int Run(TextWriter output, int firstLevel, int lastLevel, int seeds,
                          Func<IReadOnlyList<(int Level, int Seed)>, IReadOnlyList<LevelBotResult>> play, BotReportFile? file = null)
    {
        output.WriteLine(Header);
        var games = Enumerable.Range(firstLevel, lastLevel - firstLevel + 1)
            .SelectMany(level => Enumerable.Range(1, seeds).Select(seed => (level, seed))).ToList();
        var all = play(games);
        var levels = new List<LevelSummary>();
        foreach (var results in all.GroupBy(r => r.Level))
        {
            var summary = LevelSummary.Of(results.Key, results.ToList());
            levels.Add(summary);
            WriteLevel(output, summary, results);
        }
        int wins = all.Count(r => r.Won), stalls = all.Count(r => r.Stalled), errors = all.Count(r => r.Error != null);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "summary: {0} games, {1} won ({2:P0}), {3} stalls, {4} errors, {5} levels never won, {6} levels outside their band",
            all.Count, wins, all.Count == 0 ? 0 : wins / (double)all.Count, stalls, errors,
            levels.Count(l => l.Wins == 0), levels.Count(l => l.Measured != l.Label)));
        if (file != null)
        {
            file.Write(levels, seeds);
            output.WriteLine($"table: {file.Markdown}, chart: {file.Chart}");
        }
        return errors == 0 && stalls == 0 ? 0 : 1;
    }

    static void WriteLevel(TextWriter output, LevelSummary level, IEnumerable<LevelBotResult> results)
    {
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,5}  {1,4}/{2,-4}  {3,7:P0}  {4,10:F1}  {5,10:F1}  {6,6}  {7,6}  {8,7:F0}  {9,14:F1}  {10,13:F1}  {11,18}  {12,11:P0}  {13,11:P0}  {14,-9}  {15}",
            level.Level, level.Wins, level.Games, level.WinRate, level.MeanMovesUsed, level.MeanStars, level.Stalls, level.Errors,
            level.MeanMilliseconds, level.LongestBusySeconds, level.MeanLeftWhenWon,
            level.GoalsMetWhenLost is { } met ? met.ToString("P0", CultureInfo.InvariantCulture) : "-",
            level.ThreeStarShare, level.NearMissRate, DifficultyBands.Name(level.Label), DifficultyBands.Name(level.Measured)));
        foreach (var r in results.Where(r => !r.Won))
            output.WriteLine($"       seed {r.Seed}: {r.Outcome}, left {r.GoalsLeft}{(r.Error != null ? ": " + r.Error : "")}");
    }
}
