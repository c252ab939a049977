namespace Bistro.Game.Level;

/// <summary>Refuses a level in which some skill level gives no playable colour a weight: its new pieces would have no colour to take.</summary>
public static class ColourWeightCheck
{
    public static void Apply(LevelConfig level)
    {
        int colours = Math.Clamp(level.colorLimit, 0, LevelConfig.ItemColors);
        for (int skill = 0; skill < LevelConfig.SkillLevels; skill++)
        {
            bool any = false;
            for (int c = 0; c < colours; c++) any |= level.itemGenConfig[skill, c, 0] > 0;
            if (!any)
                throw new LevelFormatException(
                    $"Level {level.levelNumber}: no colour below the colour limit {level.colorLimit} has a weight for {(PlayerSkillLevel)skill}");
        }
    }
}
