using Bistro.App;
using Bistro.Game;

namespace Bistro.Bench;

/// <summary>
/// The headless bot: the wall time of one game of each shipped level with seed 1 (median over the levels),
/// and the frame time of a running level with its effects.
/// </summary>
public static class BotFigures
{
    const int FrameSamples = 600;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        var bot = new LevelBot();
        int levels = LevelTexts.CountBuiltIn();
        var games = Enumerable.Range(1, levels).Select(level => bot.Play(level, 1).WallTime.TotalMilliseconds).ToList();
        double frame;
        using (var host = new HeadlessHost(frameDelta: bot.FrameDelta))
            frame = LevelFrameSampler.MedianBusyFrameMilliseconds(() => host.Tick(), FrameSamples);
        return [("bot plays level", Figure.Median(games), "ms"), ("level frame", frame, "ms")];
    }
}
