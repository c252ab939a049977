using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>What one fall's difficulty decision looks at.</summary>
public sealed record DifficultyInputs
{
    public bool falling = true;
    public ItemGenFrom genFrom = ItemGenFrom.ItemGenConfig;
    public LIMIT limitType = LIMIT.MOVES;
    /// <summary>The level's full limit and what is left of it.</summary>
    public int limit = 20, left = 20;
    public int moveID, combo;
    /// <summary>Moves or seconds at the end during which nothing is steered.</summary>
    public int stopForLastN = 3;
    public int operatesOverNCombos = 1;
    public float percentLimitUsedOffset;
    public float percentTargetsCompleted;
    public float makeEasyThreshold = 10, makeHardThreshold = -30;
    /// <summary>The colour of the first pending colour goal, or -1, and whether that colour can be generated.</summary>
    public int pendingColour = -1;
    public bool pendingColourHasWeight = true;
    public bool powerupRoom, patternRoom;
    public bool allTargetsAchieved;
    /// <summary>Powerup chances in percent: last move or second, make hard, make easy, neutral.</summary>
    public (float last, float hard, float easy, float neutral) powerupChance, patternChance;
}
