namespace Bistro.Tests.Bot;

/// <summary>The shipped levels split by whether their goals can be counted yet and whether the bot can meet them.</summary>
static class ShippedLevelGoals
{
    /// <summary>
    /// Level 54 asks for two TNTs: one forms only from an L or T of five and three pieces, and the automatic
    /// powerups make none below the lowest skill level, so a player without a plan (the bot) almost never gets one.
    /// </summary>
    static readonly int[] BeyondTheBot = [54];

    /// <summary>Goals met only through the board features' own collection (obstacle layers, generator items, special items, hidden objects).</summary>
    static bool IsFeatureGoal(TargetType type) =>
        type is TargetType.HIDDEN_OBJECT or >= TargetType.LO_MULTILAYER and <= TargetType.DC_10;

    public static TheoryData<int> Countable() => Levels((level, goals) => !goals.Any(IsFeatureGoal) && !BeyondTheBot.Contains(level));

    public static TheoryData<int> AwaitingFeatureCollection() => Levels((_, goals) => goals.Any(IsFeatureGoal));

    public static TheoryData<int> NotWonByTheBot() => Levels((level, goals) => !goals.Any(IsFeatureGoal) && BeyondTheBot.Contains(level));

    static TheoryData<int> Levels(Func<int, List<TargetType>, bool> keep)
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelTexts.CountBuiltIn(); level++)
            if (keep(level, Goals(level))) data.Add(level);
        return data;
    }

    /// <summary>The goal kinds of the level's "TARGETS" line, e.g. "TARGETS WIRE_BLOCK:5,ITEM4:25".</summary>
    static List<TargetType> Goals(int level)
    {
        var line = LevelTexts.GetLevelText(level)!.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("TARGETS "));
        if (line == null) return [];
        return line["TARGETS ".Length..].Split(',')
            .Select(goal => Enum.TryParse<TargetType>(goal.Split(':')[0], out var type) ? type : TargetType.NONE).ToList();
    }
}
