/*
 * Turns a level's parsed settings back into the value texts that the Set...CSV readers split
 * apart, so separators and field order here must change together with those readers. The Get
 * methods return bare values without a line prefix. The two SaveAuto methods add the prefixes:
 * they pass their values through SaveRefillLines and append the finished block to the caller's
 * text. Nothing here changes the level's own fields.
 */
using System.Globalization;
using System.Text;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Writers for the level editor; each produces the syntax its reader takes.</summary>
public sealed partial class LevelConfig
{
    /// <summary>
    /// Writes all four pieces although the reader needs only two, so defaults become visible: a
    /// goal read with count 20 and nothing after it is written with ":20:0:-1".
    /// </summary>
    public string GetTargetsCSV() =>
        string.Join(",", targets.Select(t => $"{t.type}:{t.count}:{t.iMisc1}:{t.indxPreFlyAnim}"));

    /// <summary>
    /// An empty list gives an empty text, which the reader takes as no boosters.
    /// </summary>
    public string GetAvailableBoostsCSV() => string.Join(",", boostsAvailable);

    public string GetDisabledPowerupsCSV() =>
        string.Join(",", disabledPowerups.Select(d => $"{d.powerup}-{d.fallback}"));

    /// <summary>
    /// Position carries the meaning: entry i is the weight of the +N value at index i, so the order
    /// must be kept.
    /// </summary>
    public string GetPlusNProbsCSV() => string.Join(",", plusNProbs);

    /// <summary>The colour table in the "Item Prob Data " order: skill, then colour, then weight and maximum.</summary>
    public string GetItemGenConfigCSV() => string.Join(",", itemGenConfig.Cast<int>());

    /// <summary>
    /// Entry i belongs to skill level i. The blank after each comma is harmless because the reader
    /// trims entries; after a reset the text starts "30:50:0, 30:50:0".
    /// </summary>
    public string GetMakeEasyProbsAndPLUO_CSV() =>
        string.Join(", ", Enumerable.Range(0, SkillLevels)
            .Select(s => $"{makeEasyTargetColorProb[s]}:{makeEasyProb[s]}:{percentLimitUsedOffset[s]}"));

    public string GetPowupGenCSV(int[] values) => string.Join(",", values);
    public string GetPowupMaxTotalOnGridCSV() => GetPowupGenCSV(powupMaxTotalOnGrid);
    public string GetPowupGenMaxPerMoveCSV() => GetPowupGenCSV(powupGenMaxPerMove);
    public string GetPowupPatternMaxTotalOnGridCSV() => GetPowupGenCSV(powupPatternMaxTotalOnGrid);
    public string GetPowupPatternGenMaxPerMoveCSV() => GetPowupGenCSV(powupPatternGenMaxPerMove);

    /// <summary>"KIND:a,b,c,d,e" for every powerup kind in value order, separated by single blanks.</summary>
    public string GetPowupUniqueTypeMaxOnGridCSV(int[,] grid) =>
        string.Join(" ", Enum.GetValues<ItemsTypes>().Where(ItemKinds.IsTypePowerup)
            .Select(kind => $"{kind}:{string.Join(",", Enumerable.Range(0, SkillLevels).Select(s => grid[(int)kind, s]))}"));

    public string GetPowupUniqueTypeMaxOnGridCSV() => GetPowupUniqueTypeMaxOnGridCSV(powupMaxUniqueTypeOnGrid);
    public string GetPowupPatternUniqueTypeMaxOnGridCSV() => GetPowupUniqueTypeMaxOnGridCSV(powupPatternMaxUniqueTypeOnGrid);

    /// <summary>Appends the seven refill-powerup lines, each ended by CR LF.</summary>
    public void SaveAutoPowGenConfig(ref string text)
    {
        // The four chances are all floats, so a swapped pair would still compile; they must follow
        // the order easy, neutral, hard, last.
        text += SaveRefillLines("autoPowGen", powupGenProbMakeEasy, powupGenProbMakeNeutral, powupGenProbMakeHard,
            powupGenProbLastMoveOrTime, GetPowupMaxTotalOnGridCSV(), GetPowupGenMaxPerMoveCSV(),
            "powupUniqueTypeMaxOnGrid2 " + GetPowupUniqueTypeMaxOnGridCSV());
    }

    /// <summary>Appends the seven refill-pattern lines, each ended by CR LF.</summary>
    public void SaveAutoPowPatternGenConfig(ref string text)
    {
        text += SaveRefillLines("autoPowPatternGen", powupPatternGenProbMakeEasy, powupPatternGenProbMakeNeutral,
            powupPatternGenProbMakeHard, powupPatternGenProbLastMoveOrTime, GetPowupPatternMaxTotalOnGridCSV(),
            GetPowupPatternGenMaxPerMoveCSV(), "powupPatternUniqueTypeMaxOnGrid2 " + GetPowupPatternUniqueTypeMaxOnGridCSV());
    }

    /// <summary>
    /// The stem begins the first six line prefixes, as in "autoPowGenProbMakeEasy". The unique-type
    /// line arrives complete, since its prefix is not built from the stem.
    /// </summary>
    static string SaveRefillLines(string stem, float easy, float neutral, float hard, float last,
                                  string maxTotal, string perMove, string uniqueLine)
    {
        var lines = new StringBuilder();
        // The line end is spelled out so that the text is the same on every platform.
        void Line(string line) => lines.Append(line).Append("\r\n");
        Line($"{stem}ProbMakeEasy {Invariant(easy)}");
        Line($"{stem}ProbMakeNeutral {Invariant(neutral)}");
        Line($"{stem}ProbMakeHard {Invariant(hard)}");
        Line($"{stem}ProbLastMovOrTm {Invariant(last)}");
        Line($"{stem}MaxTotalOnGrid2 {maxTotal}");
        Line($"{stem}PerMove2 {perMove}");
        Line(uniqueLine);
        return lines.ToString();
    }

    /// <summary>
    /// Keeps "." as the decimal point, which the level text's number reader expects; under a
    /// culture with a decimal comma, 12.5 would otherwise become "12,5".
    /// </summary>
    static string Invariant(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rules with a chance above 0, by kind in value order and then in insertion order.</summary>
    public string GetSpecialItemConfigCSV() =>
        string.Join(" ", Enum.GetValues<SpecialItemType>()
            .Where(kind => specialItemConfigs.ContainsKey(kind))
            .SelectMany(kind => specialItemConfigs[kind].Values)
            .Where(r => r.genProb != 0)
            .Select(r => $"[{r.type}:{r.genProb}-{r.maxOnGrid}-{r.maxTotal}-{r.prefabIndx}-{r.startAtLayer}-{r.startAtClr}-{r.genCols}]"));
}
