using Bistro.Engine.Core;

namespace Bistro.Game.Level;

/// <summary>The level score and the score pop-ups.</summary>
public partial class LevelManager
{
    public static ref int Score => ref scoreSlot.Ref;
    static readonly ContextLocal<int> scoreSlot = new();

    public int scoreForItem = 10;
    public int scoreForBlock = 100, scoreForWireBlock = 100, scoreForSolidBlock = 100, scoreForThrivingBlock = 100;
    public int scoreForStripped = 100, scoreForExplosive = 100, scoreForRainbow = 100, scoreForFirecracker = 100;
    public int scoreForStrippedStripped = 100, scoreForStrippedExplosive = 100, scoreForStrippedRainbow = 100;
    public int scoreForExplosiveExplosive = 100, scoreForExplosiveRainbow = 100;
    public int scoreForFirecrackerFirecracker = 100, scoreForFirecrackerStripped = 100, scoreForFirecrackerExplosive = 100;
    public int scoreForFirecrackerRainbow = 100, scoreForRainbowRainbow = 100;

    /// <summary>Raised with the new score after each addition; the score bar listens.</summary>
    public event Action<int>? ScoreChanged;

    /// <summary>Adds the value to the level score and, when pop-ups are on, shows it at the position in the colour's tones.</summary>
    public void PopupScore(int value, Vector3 position, int colour) => PopupScore(value, position.X, position.Y, position.Z, colour);
}
