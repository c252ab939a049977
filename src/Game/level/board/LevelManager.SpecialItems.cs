using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    /// <summary>Fills the running level's special-item rules from their text; an empty text changes nothing.</summary>
    public void SetSpecialItemConfigCSV(string csv) => LC.SetSpecialItemConfigCSV(csv);

    /// <summary>
    /// The first special-item rule that makes a new piece in that column: it is on, below its level and board
    /// maxima (0 = none), its chance succeeds and its columns allow the piece's. The rule counts the piece.
    /// </summary>
    public SpecialItemConfig? TakeSpecialItemRule(int col)
    {
        foreach (var rule in LC.lstSpecialItemConfigs)
        {
            if (rule.genProb == 0) continue;
            if (rule.maxTotal != 0 && rule.totalGen >= rule.maxTotal) continue;
            if (rule.maxOnGrid != 0 && rule.totalOnGrid >= rule.maxOnGrid) continue;
            // The chance is drawn before the column is looked at.
            if (!Util.IsEventProbable(rule.genProb)) continue;
            if (rule.genColsList != null && !rule.genColsList.Contains(col)) continue;
            rule.totalGen++;
            rule.totalOnGrid++;
            return rule;
        }
        return null;
    }

    /// <summary>Counts a special piece of that template as generated and on the board, when the level has a rule for it.</summary>
    public void CountSpecialItemGenerated(int templateIndex)
    {
        if (SpecialItemRule(templateIndex) is not { } rule) return;
        rule.totalGen++;
        rule.totalOnGrid++;
    }

    /// <summary>A special piece of that template lost its last layer: it leaves the board, so its rule may make another.</summary>
    public void CountSpecialItemCollected(int templateIndex)
    {
        if (SpecialItemRule(templateIndex) is { totalOnGrid: > 0 } rule) rule.totalOnGrid--;
    }

    SpecialItemConfig? SpecialItemRule(int templateIndex)
    {
        var templates = FeatureTemplates.Builtin.specialItems;
        if (templateIndex < 0 || templateIndex >= templates.Count) return null;
        return LC.specialItemConfigs.TryGetValue(templates[templateIndex].type, out var rules) && rules.TryGetValue(templateIndex, out var rule) ? rule : null;
    }
}
