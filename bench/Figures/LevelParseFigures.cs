using Bistro.Game.Quests;
using Bistro.Game.Transitions;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>
/// Loading a shipped level from its text: the level parse, the feature loaders and the covered-cell
/// fix, as the level driver runs them before the board is built.
/// </summary>
public static class LevelParseFigures
{
    const int WarmUpRounds = 20, WarmUpPerLevel = 5, RunsPerLevel = 100;

    /// <summary>"parse level": the median over the shipped levels of each level's median load time.</summary>
    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        var texts = Enumerable.Range(1, LevelTexts.CountBuiltIn()).Select(n => (n, text: LevelTexts.GetLevelText(n)!)).ToList();
        if (texts.Count == 0) throw new InvalidOperationException("No built-in levels under " + Assets.ContentRoot);
        var loader = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin);
        for (int round = 0; round < WarmUpRounds; round++)
            foreach (var (n, text) in texts) loader.Load(text, n);
        var perLevel = texts.Select(level =>
            Figure.MedianMilliseconds(() => loader.Load(level.text, level.n), WarmUpPerLevel, RunsPerLevel) * 1000).ToList();
        return [("parse level", Figure.Median(perLevel), "µs")];
    }
}
