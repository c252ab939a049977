using System.Globalization;

namespace Bistro.App;

/// <summary>The win rate of the bot per level over a number of seeds: the levels' difficulty curve.</summary>
public static class BotReport
{
    public const string Header = "level  won/seeds  win rate  mean moves  mean stars  stalls  errors  mean ms  longest busy s  left when won  goals met when lost";

    /// <summary>
    /// Plays every level of the range with seeds 1..<paramref name="seeds"/> in this process, printing a line per
    /// level, the goals left of each game not won, and a summary; 0 when no game stalled or failed.
    /// </summary>
    public static int Run(TextWriter output, int firstLevel, int lastLevel, int seeds, LevelBot? bot = null)
    {
        bot ??= new LevelBot();
        return Run(output, firstLevel, lastLevel, seeds, games => games.Select(g => bot.Play(g.Level, g.Seed)).ToList());
    }

    /// <summary>As the other <see cref="Run(TextWriter,int,int,int,LevelBot)"/>, with the games played by <paramref name="play"/>, which answers their results in order.</summary>
    public static int Run(TextWriter output, int firstLevel, int lastLevel, int seeds,
                          Func<IReadOnlyList<(int Level, int Seed)>, IReadOnlyList<LevelBotResult>> play)
    {
        output.WriteLine(Header);
        var games = Enumerable.Range(firstLevel, lastLevel - firstLevel + 1)
            .SelectMany(level => Enumerable.Range(1, seeds).Select(seed => (level, seed))).ToList();
        var all = play(games);
        int levelsNeverWon = 0;
        foreach (var results in all.GroupBy(r => r.Level))
        {
            WriteLevel(output, results.Key, results.ToList());
            if (!results.Any(r => r.Won)) levelsNeverWon++;
        }
        int wins = all.Count(r => r.Won), stalls = all.Count(r => r.Stalled), errors = all.Count(r => r.Error != null);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "summary: {0} games, {1} won ({2:P0}), {3} stalls, {4} errors, {5} levels never won",
            all.Count, wins, all.Count == 0 ? 0 : wins / (double)all.Count, stalls, errors, levelsNeverWon));
        return errors == 0 && stalls == 0 ? 0 : 1;
    }

    static void WriteLevel(TextWriter output, int level, List<LevelBotResult> results)
    {
        var won = results.Where(r => r.Won).ToList();
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,5}  {1,4}/{2,-4}  {3,7:P0}  {4,10:F1}  {5,10:F1}  {6,6}  {7,6}  {8,7:F0}  {9,14:F1}  {10,13:F1}  {11,18}",
            level, won.Count, results.Count, won.Count / (double)results.Count, results.Average(r => r.MovesUsed),
            won.Count == 0 ? 0 : won.Average(r => r.Stars), results.Count(r => r.Stalled), results.Count(r => r.Error != null),
            results.Average(r => r.WallTime.TotalMilliseconds), results.Max(r => r.LongestBusySeconds),
            won.Count == 0 ? 0 : won.Average(r => r.LimitLeft), MeanGoalsMet(results.Where(r => !r.Won && r.Error == null).ToList())));
        foreach (var r in results.Where(r => !r.Won))
            output.WriteLine($"       seed {r.Seed}: {r.Outcome}, left {r.GoalsLeft}{(r.Error != null ? ": " + r.Error : "")}");
    }

    static string MeanGoalsMet(List<LevelBotResult> lost) =>
        lost.Count == 0 ? "-" : string.Format(CultureInfo.InvariantCulture, "{0:P0}", lost.Average(r => r.GoalsMet));
}
