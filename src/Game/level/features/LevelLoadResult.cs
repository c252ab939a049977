namespace Bistro.Game.Level;

/// <summary>The outcome of one level load: the parsed level, or the error that stopped it.</summary>
public sealed record LevelLoadResult(LevelConfig? Level, LevelFormatException? Error)
{
    public bool Succeeded => Error == null;
}
