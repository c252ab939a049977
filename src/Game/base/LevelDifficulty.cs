namespace Bistro.Game.Base;

/// <summary>A level's difficulty, read by name from the level file.</summary>
public enum LevelDifficulty
{
    NONE = 0,
    VERYEASY = 1,
    EASY = 2,
    MEDIUM = 3,
    HARD = 4,
    VERYHARD = 5,
}
