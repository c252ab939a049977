/*
 * Turns finished level summaries into one markdown string; it plays no games and writes no file.
 * Write appends the parts in reading order: introduction, bands from DifficultyBands, one row per
 * LevelSummary, means by stretch, closing total. Numbers are formatted with Invariant, so the
 * machine's culture does not change the report.
 */
using System.Text;
using static System.FormattableString;

namespace Bistro.App;

/// <summary>The bot report's table as markdown: the label bands, a row per level and the mean win rate of each stretch of eight levels.</summary>
public static class ReportMarkdown
{
    const int Stretch = 8;

    public static string Write(IReadOnlyList<LevelSummary> levels, int seeds, float thinkSeconds, string chartName)
    {
        var text = new StringBuilder();
        text.AppendLine("# Bot win-rate report").AppendLine();
        text.AppendLine(Invariant($"First attempts with seeds 1 to {seeds} per level: neutral dynamic difficulty, no boosters, {thinkSeconds:0.##} s of thought before each move of a timed level. The curve: {chartName}."));
        text.AppendLine().AppendLine("| label | band of win rates |").AppendLine("|---|---|");
        foreach (var label in DifficultyBands.Labels)
        {
            var (low, high) = DifficultyBands.For(label);
            // Easy prints as "85 % to below 95 %"; the very easy band ends at 1 and holds that
            // edge, so it drops "below".
            text.AppendLine(Invariant($"| {DifficultyBands.Name(label)} | {low:P0} to {(high < 1 ? "below " : "")}{high:P0} |"));
        }
        text.AppendLine().AppendLine("| level | label | measured | won | win rate | 95 % interval | left when won | stars | 3-star wins | near misses | goals met when lost |");
        text.AppendLine("|---:|---|---|---:|---:|---|---:|---:|---:|---:|---:|");
        foreach (var l in levels)
        {
            var (low, high) = l.Interval;
            // Bold marks a measured label that differs from the level's own.
            string measured = l.Measured == l.Label ? DifficultyBands.Name(l.Measured) : $"**{DifficultyBands.Name(l.Measured)}**";
            // Without a win the mean is a placeholder 0, which would read as winning with nothing
            // left, so a dash stands in.
            string left = l.Wins == 0 ? "-" : Invariant($"{l.MeanLeftWhenWon:F1} {(l.Timed ? "s" : "moves")}");
            string met = l.GoalsMetWhenLost is { } m ? Invariant($"{m:P0}") : "-";
            text.AppendLine(Invariant($"| {l.Level} | {DifficultyBands.Name(l.Label)} | {measured} | {l.Wins}/{l.Games} | {l.WinRate:P0} | {low:P0} to {high:P0} | {left} | {l.MeanStars:F1} | {l.ThreeStarShare:P0} | {l.NearMissRate:P0} | {met} |"));
        }
        text.AppendLine().AppendLine("| levels | mean win rate |").AppendLine("|---|---:|");
        // Twenty levels give rows of 8, 8 and 4. The row names come from the first and last entry,
        // so the levels must arrive in order.
        foreach (var stretch in levels.Chunk(Stretch))
            text.AppendLine(Invariant($"| {stretch[0].Level} to {stretch[^1].Level} | {stretch.Average(l => l.WinRate):P0} |"));
        int outside = levels.Count(l => l.Measured != l.Label);
        text.AppendLine().AppendLine(Invariant($"{levels.Sum(l => l.Wins)} of {levels.Sum(l => l.Games)} games won; {outside} levels outside their label's band."));
        return text.ToString();
    }
}
