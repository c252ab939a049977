/*
 * Scans a level text line by line and keeps the last goals list and the last booster list it
 * meets. Goals are parsed here; boosters are parsed and stored by a private LevelConfig, which
 * boostsAvailable reads through.
 */
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The goals and the offered boosters read from a level text's "TARGETS " and "Available Boosts " lines.</summary>
public sealed class LevelGoalsText
{
    public const string TargetsPrefix = "TARGETS ", BoostsPrefix = "Available Boosts ";

    public readonly List<TargetData> targets = new();
    readonly LevelConfig offered = new(false);

    public List<BoostType> boostsAvailable => offered.boostsAvailable;

    public void ProcessGameDataFromString(string mapText)
    {
        foreach (var line in mapText.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // The split leaves any "\r" at the line end, and Trim takes it off before the values
            // are parsed.
            if (line.StartsWith(TargetsPrefix, StringComparison.Ordinal)) SetTargetsFromCSV(line[TargetsPrefix.Length..].Trim());
            else if (line.StartsWith(BoostsPrefix, StringComparison.Ordinal)) SetAvailableBoostsFromCSV(line[BoostsPrefix.Length..].Trim());
        }
    }

    public void SetTargetsFromCSV(string csv)
    {
        targets.Clear();
        // Splitting an empty string still yields one empty entry, which would become a goal.
        if (csv.Length == 0) return;
        foreach (var entry in csv.Split(','))
        {
            var parts = entry.Split(':');
            // "x:20:5" gives type x, count 20 and iMisc1 5; "x:20" leaves iMisc1 at 0.
            targets.Add(new TargetData
            {
                type = Util.GetTargetTypeFromStr(parts[0]),
                count = Util.ParseInt(parts.ElementAtOrDefault(1)),
                iMisc1 = parts.Length > 2 ? Util.ParseInt(parts[2]) : 0,
            });
        }
    }

    public void SetAvailableBoostsFromCSV(string csv) => offered.SetAvailableBoostsFromCSV(csv);
}
