using System.Diagnostics;
using Bistro.Engine.Core;
using Bistro.Engine.Hosting;
using Bistro.Engine.Window;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Level;
using Bistro.Game.Shell;

namespace Bistro.App;

/// <summary>
/// Plays one shipped level headless: the level is built as a standalone level (no player data) with its move
/// search, and whenever the board is at rest in play (on a timed level, once it has been so for the think time) the
/// best scored move is made through the level's own input path, until the level is won or lost. A frame cap ends a
/// game that does neither as a stall.
/// </summary>
public sealed class LevelBot
{
    /// <summary>Frames a game may take before it counts as a stall.</summary>
    public int FrameCap { get; init; } = 30_000;
    /// <summary>Seconds of game time the board may stay busy in play (a move that never settles) before the game counts as a stall.</summary>
    public float MaxBusySeconds { get; init; } = 120;
    /// <summary>A player's pace: the seconds a player new to a level looks at the board before a move.</summary>
    public const float PlayerThinkSeconds = 1.5f;

    /// <summary>Seconds of game time the bot looks at a timed level's board at rest before it moves, while the level's clock runs.</summary>
    public float ThinkSeconds { get; init; } = PlayerThinkSeconds;
    /// <summary>Seconds of game time per frame.</summary>
    public float FrameDelta { get; init; } = 1f / 30f;
    /// <summary>Where the level's text comes from; the shipped levels by default.</summary>
    public Func<int, string?> LevelText { get; init; } = n => LevelTexts.GetLevelText(n);

    /// <summary>The textures of every bot's games, so that bots on several threads draw the art once between them.</summary>
    static readonly HeadlessGraphicsFactory sharedTextures = new();
    /// <summary>The back end every game of this bot draws with.</summary>
    readonly HeadlessWindowBackend backend = new(Screen.DefaultWidth, Screen.DefaultHeight, sharedTextures);

    /// <summary>Plays the level in a host of its own, which draws no frames: no one looks at them.</summary>
    public LevelBotResult Play(int levelNumber, int seed)
    {
        using var host = new HeadlessHost(frameDelta: FrameDelta, seed: seed, backend: backend);
        GameLoop.Render = null;
        return Play(host, levelNumber, seed);
    }

    /// <summary>Plays the level in the caller's host, with the shared random source reset to the seed.</summary>
    public LevelBotResult Play(HeadlessHost host, int levelNumber, int seed)
    {
        using var entered = host.Enter();
        var clock = Stopwatch.StartNew();
        Bistro.Engine.Services.Random.Reset(seed);
        var game = new BotGame(Build(levelNumber), seed, ThinkSeconds);
        int frames = 0;
        float seconds = 0, busy = 0, longestBusy = 0, limitLeft = 0;
        string? error = null;
        try
        {
            for (; frames < FrameCap && busy <= MaxBusySeconds && !game.IsOver && game.Failure == null; frames++)
            {
                game.Step();
                host.Tick();
                seconds += host.FrameDelta;
                busy = game.IsReady || game.Level.gameStatus != GameState.Playing ? 0 : busy + host.FrameDelta;
                longestBusy = Math.Max(longestBusy, busy);
                // A timed level's clock goes on below 0 while a cascade finishes; that is no time left.
                if (game.Level.gameStatus == GameState.Playing) limitLeft = Math.Max(0, LevelManager.Limit);
            }
        }
        catch (Exception e)
        {
            error = $"{e.GetType().Name}: {e.Message}";
        }
        error ??= game.Failure;
        var level = game.Level;
        bool won = level.gameStatus == GameState.Win;
        return new LevelBotResult(levelNumber, seed, won, error == null && !game.IsOver, won ? level.stars : 0,
                                  level.moveID, frames, seconds, clock.Elapsed, longestBusy, GoalsLeft(level),
                                  game.Made.Select(m => m.ToString()).ToList(), error)
        {
            LimitLeft = limitLeft,
            Score = LevelManager.Score,
            GoalsMet = GoalsMet(level),
            ItemsLeft = level.LC.targets.Sum(ItemsLeft),
            Difficulty = level.LC.levelDifficulty,
            Timed = level.LC.limitType == LIMIT.TIME,
        };
    }

    static double GoalsMet(LevelManager level)
    {
        var targets = level.LC.targets;
        if (targets.Count == 0) return 1;
        return targets.Average(t => t.count <= 0 ? 1
            : Math.Clamp((t.type == TargetType.SCORE ? LevelManager.Score : t.count - Math.Max(0, t.left)) / (double)t.count, 0, 1));
    }

    static string GoalsLeft(LevelManager level) =>
        string.Join(",", level.LC.targets.Select(t => $"{t.type}:{(t.type == TargetType.SCORE ? Math.Max(0, t.count - LevelManager.Score) : t.left)}"));

    static int ItemsLeft(TargetData target) => Math.Max(0, target.type == TargetType.SCORE ? target.count - LevelManager.Score : target.left);

    /// <summary>The level object of a standalone level with its move search, before its first frame.</summary>
    public LevelManager Build(int levelNumber)
    {
        LevelManager.SetCurrentLevel(levelNumber);
        var level = new GameObject("Level").AddComponent<LevelManager>();
        LevelScene.ApplyTuning(level);
        level.features = new LevelFeatures();
        level.levelTextSource = LevelText;
        level.gameObject.AddComponent<AI>();
        return level;
    }
}
