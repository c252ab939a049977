/*
 * Computes a level's skill-dependent settings from its difficulty, colour count and number. Lines
 * fills a LevelConfig column by column, one per skill level, and then has that object format most
 * of the values, so the table must be complete before the first of its texts is requested.
 * DifficultyStep gives the 0 to 3 scale on which the formulas rest, and SkillPoints uses the same
 * scale.
 */
namespace Bistro.LevelGen;

/// <summary>
/// The per-skill lines of a level: colour weights, make-easy chances and refill-powerup limits, tuned by
/// difficulty. Lower skill levels get more help; patterns join from level 20.
/// </summary>
static class SkillTables
{
    const int PatternsFromLevel = 20;

    public static IEnumerable<string> Lines(LevelSpec design)
    {
        int d = DifficultyStep(design.Difficulty);
        var table = new LevelConfig(false);
        for (int s = 0; s < LevelConfig.SkillLevels; s++)
        {
            // Chances fall with both difficulty and skill. On a HARD level (d = 2) at skill 3 this
            // gives 45 - 10 - 12 = 23, and the next line gives 65 - 10 - 15 = 40.
            table.makeEasyTargetColorProb[s] = 45 - 5 * d - 4 * s;
            table.makeEasyProb[s] = 65 - 5 * d - 5 * s;
            table.percentLimitUsedOffset[s] = Math.Max(0, 10 - 5 * s);
            // Integer division lowers the limit every second skill level: 3, 3, 2, 2 and so on,
            // with one less on VERYHARD and never below zero.
            table.powupMaxTotalOnGrid[s] = Math.Max(0, 3 - s / 2 - (d == 3 ? 1 : 0));
            // Easy and medium levels allow one per move at every skill; from HARD up only skills 0
            // to 2 do.
            table.powupGenMaxPerMove[s] = s <= 2 || d < 2 ? 1 : 0;
            SetKindMaxima(table.powupMaxUniqueTypeOnGrid, s, stripes: 2, explosive: 1, rainbow: s < 2 ? 1 : 0, firecracker: 2, tnt: s < 1 ? 1 : 0);
            table.powupPatternMaxTotalOnGrid[s] = s < 2 ? 2 : 1;
            table.powupPatternGenMaxPerMove[s] = s < 3 ? 1 : 0;
            SetKindMaxima(table.powupPatternMaxUniqueTypeOnGrid, s, stripes: 1, explosive: 0, rainbow: 0, firecracker: 1, tnt: 0);
            // Colours the level does not use get weight 0. At skill 0 on HARD and VERYHARD the
            // last colour in use drops to 12: with four colours that is 12 of 72, a sixth instead
            // of a quarter, so the board plays closer to three colours.
            for (int c = 0; c < LevelConfig.ItemColors; c++)
                table.itemGenConfig[s, c, 0] = c >= design.Colors ? 0 : s == 0 && d >= 2 && c == design.Colors - 1 ? 12 : 20;
        }
        table.powupGenProbMakeEasy = 10 - 2 * d;
        table.powupGenProbMakeNeutral = 3 - 0.5f * d;
        table.powupGenProbLastMoveOrTime = 30;
        table.powupPatternGenProbMakeEasy = 4;
        table.powupPatternGenProbMakeNeutral = 1;
        table.powupPatternGenProbLastMoveOrTime = 10;

        var (win, loss) = SkillPoints(d);
        yield return $"SPDeltaWin {win}";
        yield return $"SPDeltaLoss {loss}";
        yield return "MakeEasyProbsAndPercentLUOffsets " + table.GetMakeEasyProbsAndPLUO_CSV();
        var refill = "";
        table.SaveAutoPowGenConfig(ref refill);
        // The pattern values are computed for every level but written only from PatternsFromLevel
        // on.
        if (design.Number >= PatternsFromLevel) table.SaveAutoPowPatternGenConfig(ref refill);
        // The config's text uses "\r\n" while LevelWriter joins with "\n", so it is split here to
        // keep carriage returns and blank lines out of the level text.
        foreach (var line in refill.Split("\r\n", StringSplitOptions.RemoveEmptyEntries)) yield return line;
        yield return "Item Prob Data " + table.GetItemGenConfigCSV();
    }

    static int DifficultyStep(LevelDifficulty difficulty) => difficulty switch
    {
        LevelDifficulty.HARD => 2,
        LevelDifficulty.VERYHARD => 3,
        LevelDifficulty.MEDIUM => 1,
        _ => 0,
    };

    /// <summary>
    /// The harder the level, the more a win adds and the less a loss counts: 1 and 3 at step 0, 4
    /// and 1 at step 3.
    /// </summary>
    static (int win, int loss) SkillPoints(int step) => step switch
    {
        0 => (1, 3),
        1 => (2, 2),
        2 => (3, 1),
        _ => (4, 1),
    };

    /// <summary>
    /// The stripes value is set for the vertical and the horizontal kind separately, so 2 allows
    /// two of each. Kinds not listed here keep what LevelConfig gave them.
    /// </summary>
    static void SetKindMaxima(int[,] grid, int skill, int stripes, int explosive, int rainbow, int firecracker, int tnt)
    {
        grid[(int)ItemsTypes.VERTICAL_STRIPPED, skill] = stripes;
        grid[(int)ItemsTypes.HORIZONTAL_STRIPPED, skill] = stripes;
        grid[(int)ItemsTypes.EXPLOSIVE, skill] = explosive;
        grid[(int)ItemsTypes.RAINBOW, skill] = rainbow;
        grid[(int)ItemsTypes.FIRECRACKER, skill] = firecracker;
        grid[(int)ItemsTypes.TNT, skill] = tnt;
    }
}
