using System.Globalization;

namespace Bistro.App;

/// <summary>The win rate of the bot per level over a number of seeds: the levels' difficulty curve.</summary>
public static class BotReport
{
    /// <summary>Plays every level of the range with seeds 1..<paramref name="seeds"/>, printing a line per level and a summary.</summary>
    public static int Run(TextWriter output, int firstLevel, int lastLevel, int seeds, LevelBot? bot = null)
    {
        bot ??= new LevelBot();
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine("level  won/seeds  win rate  mean moves  stalls  errors  mean ms  longest busy s");
        int games = 0, wins = 0, stalls = 0, errors = 0, levelsNeverWon = 0;
        for (int level = firstLevel; level <= lastLevel; level++)
        {
            var results = Enumerable.Range(1, seeds).Select(seed => bot.Play(level, seed)).ToList();
            int won = results.Count(r => r.Won);
            int stalled = results.Count(r => r.Stalled), failed = results.Count(r => r.Error != null);
            output.WriteLine(string.Format(inv, "{0,5}  {1,4}/{2,-4}  {3,7:P0}  {4,10:F1}  {5,6}  {6,6}  {7,7:F0}  {8,14:F1}",
                level, won, seeds, won / (double)seeds, results.Average(r => r.MovesUsed), stalled, failed,
                results.Average(r => r.WallTime.TotalMilliseconds), results.Max(r => r.LongestBusySeconds)));
            foreach (var r in results.Where(r => !r.Won))
                output.WriteLine($"       seed {r.Seed}: {r.Outcome}, left {r.GoalsLeft}{(r.Error != null ? ": " + r.Error : "")}");
            games += results.Count;
            wins += won;
            stalls += stalled;
            errors += failed;
            if (won == 0) levelsNeverWon++;
        }
        output.WriteLine(string.Format(inv, "summary: {0} games, {1} won ({2:P0}), {3} stalls, {4} errors, {5} levels never won",
            games, wins, games == 0 ? 0 : wins / (double)games, stalls, errors, levelsNeverWon));
        return errors == 0 && stalls == 0 ? 0 : 1;
    }
}
