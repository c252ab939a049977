using BenchmarkDotNet.Attributes;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Level;

namespace Bistro.Bench;

/// <summary>
/// Loading a shipped level from its text: the level parse, the feature loaders and the covered-cell
/// fix, as the level driver runs them before the board is built. Each call loads the next shipped level,
/// so a figure is the time of one level over all of them.
/// </summary>
public class LevelParseFigures
{
    (int number, string text)[] texts = [];
    LevelLoader loader = null!;
    int next;

    [GlobalSetup]
    public void Read()
    {
        texts = Enumerable.Range(1, LevelTexts.CountBuiltIn()).Select(n => (n, LevelTexts.GetLevelText(n)!)).ToArray();
        if (texts.Length == 0) throw new InvalidOperationException("No built-in levels under " + Assets.ContentRoot);
        loader = new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin);
    }

    [Benchmark(Description = "parse level")]
    public LevelLoadResult Parse()
    {
        var (number, text) = texts[next++ % texts.Length];
        return loader.Load(text, number);
    }
}
