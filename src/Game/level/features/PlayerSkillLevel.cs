namespace Bistro.Game.Level;

/// <summary>The player's skill level; every per-skill value of a level is read at this index.</summary>
public enum PlayerSkillLevel
{
    SL_1 = 0,
    SL_2 = 1,
    SL_3 = 2,
    SL_4 = 3,
    SL_5 = 4,
}
