using Bistro.Game.Level;

namespace Bistro.App;

/// <summary>A move the bot can make: the piece on <see cref="From"/> swapped onto <see cref="To"/>, or, with no target, the powerup on it tapped.</summary>
public sealed record BotMove(Square From, Square? To, int Score)
{
    public bool IsTap => To == null;

    public override string ToString() =>
        IsTap ? $"tap ({From.col},{From.row})" : $"swap ({From.col},{From.row})->({To!.col},{To.row})";
}
