using System.Diagnostics;
using Bistro.App;
using Bistro.Game.Base;

namespace Bistro.Bench;

/// <summary>
/// Frame times of a running shipped level while the bot plays it: only frames in which the board is busy
/// (pieces swapping, falling, blasting, collectables flying) are kept, so the effects are running.
/// </summary>
static class LevelFrameSampler
{
    /// <summary>A large board with blocks, walls, ingredients and powerups.</summary>
    public const int Level = 50;

    /// <summary>The median of <paramref name="samples"/> busy frames, each run by <paramref name="frame"/>.</summary>
    public static double MedianBusyFrameMilliseconds(Action frame, int samples, int seed = 1)
    {
        var bot = new LevelBot();
        var game = new BotGame(bot.Build(Level), seed);
        var times = new List<double>();
        for (int n = 0; times.Count < samples && n < bot.FrameCap && !game.IsOver; n++)
        {
            game.Step();
            bool busy = game.Level.gameStatus == GameState.Playing && !game.IsReady;
            long start = Stopwatch.GetTimestamp();
            frame();
            if (busy) times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.Count == 0 ? double.NaN : Figure.Median(times);
    }
}
