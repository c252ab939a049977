namespace Bistro.Game.Level;

/// <summary>A level text that cannot be played: the level load stops with this error.</summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string message, Exception? inner = null) : base(message, inner) { }
}
