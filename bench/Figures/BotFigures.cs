using Bistro.App;
using Bistro.Game.Data;

namespace Bistro.Bench;

/// <summary>
/// The headless bot: the wall time of one game of each shipped level with seed 1 (median over the levels, in settled rounds),
/// and the frame time of a running level with its effects.
/// </summary>
public static class BotFigures
{
    const int FrameSamples = 600;

    public static IEnumerable<(string name, double value, string unit)> Measure()
    {
        var bot = new LevelBot();
        int levels = LevelTexts.CountBuiltIn();
        var games = Figure.SettledLines("bot plays level", "ms",
            () => Figure.Median(Enumerable.Range(1, levels).Select(level => bot.Play(level, 1).WallTime.TotalMilliseconds).ToList()));
        var frame = Figure.SettledLines("level frame", "ms", () =>
        {
            using var host = new HeadlessHost(frameDelta: bot.FrameDelta);
            return LevelFrameSampler.MedianBusyFrameMilliseconds(() => host.Tick(), FrameSamples);
        });
        return games.Concat(frame).ToList();
    }
}
