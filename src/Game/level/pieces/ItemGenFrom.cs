namespace Bistro.Game.Level;

/// <summary>How a new piece chooses its colour.</summary>
public enum ItemGenFrom
{
    LevelItems = 0,
    MakeEasy = 1,
    MakeHard = 2,
    Specified = 3,
    ItemGenConfig = 4,
    AutoSpecified = 5,
}
