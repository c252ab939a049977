using Bistro.Engine.Services;

namespace Bistro.Game.Level;

public partial class LevelView
{
    /// <summary>Percent chance that a weighted-mode piece also avoids its neighbours' colours.</summary>
    public int LevelStartPatternBreakProb = 50;
    /// <summary>Whether a make-hard piece also avoids the goal colour the level hands it.</summary>
    public bool makeHardExcludeTargetCol = true;

    /// <summary>The new pieces' own random stream; draws elsewhere in the level never move it.</summary>
    readonly RandomSource itemGenRandom = new(Bistro.Engine.Services.Random.Range(int.MinValue, int.MaxValue));

    /// <summary>The state of the new pieces' random stream, for saving and restoring.</summary>
    public RandomState itemGenRandState
    {
        get => itemGenRandom.State;
        set => itemGenRandom.State = value;
    }

    /// <summary>Seeds the new pieces' random stream; done once when the level starts.</summary>
    public void SeedItemGenStream(int seed) => itemGenRandom.InitState(seed);

    /// <summary>The colour's weight for the player's skill level; 0 for a colour outside the table.</summary>
    public int GetColProbBasedOnItemGenConfig(int color) =>
        color is >= 0 and < LevelConfig.ItemColors ? Math.Max(0, LC.itemGenConfig[(int)playerSkillLevel, color, 0]) : 0;

    /// <summary>The playable colours: below the colour limit and the colour table's size.</summary>
    public int ColorCount => Math.Clamp(LC.colorLimit, 0, LevelConfig.ItemColors);

    /// <summary>
    /// A colour drawn by the level's weights for the player's skill level, leaving out <paramref name="excludedCols"/>.
    /// The draw r lies in [0, total) on the level's own stream and takes the first colour whose running weight
    /// sum passes it, so each colour is drawn with its share and weightless colours never. With every colour
    /// excluded or weightless it picks uniformly among the colours of positive weight, from the global source.
    /// </summary>
    public int GetWeightedColor(IReadOnlyCollection<int>? excludedCols)
    {
        int total = 0;
        for (int c = 0; c < ColorCount; c++)
            if (excludedCols == null || !excludedCols.Contains(c)) total += GetColProbBasedOnItemGenConfig(c);
        if (total <= 0) return AnyColorWithWeight();
        int r = itemGenRandom.Range(0, total);
        int runningSum = 0;
        for (int c = 0; c < ColorCount; c++)
        {
            int weight = GetColProbBasedOnItemGenConfig(c);
            if (weight == 0 || (excludedCols != null && excludedCols.Contains(c))) continue;
            runningSum += weight;
            if (r < runningSum) return c;
        }
        throw new InvalidOperationException("the weighted colour draw passed its total");
    }

    int AnyColorWithWeight()
    {
        if (colsWithNonZeroProbs.Count == 0) UpdateColorOccuranceMaximums();
        if (colsWithNonZeroProbs.Count > 0) return colsWithNonZeroProbs[Bistro.Engine.Services.Random.Range(0, colsWithNonZeroProbs.Count)];
        Log.Error($"Level {LC.levelNumber}: no colour has a weight for skill level {playerSkillLevel}; colour 0 is used");
        return 0;
    }
}
