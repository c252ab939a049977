namespace Bistro.Tests.Bot;

/// <summary>The shipped levels split by whether the bot can meet their goals.</summary>
static class BotLevels
{
    /// <summary>
    /// Levels whose goals need a plan, which the bot (the best-scored move of each board) does not make:
    /// 54 asks for two TNTs, and one forms only from an L or T of five and three pieces (the automatic powerups
    /// make none below the lowest skill level).
    /// </summary>
    static readonly int[] BeyondTheBot = [54];

    public static TheoryData<int> WithinTheBot() => Levels(level => !BeyondTheBot.Contains(level));

    public static TheoryData<int> NotWonByTheBot() => Levels(BeyondTheBot.Contains);

    static TheoryData<int> Levels(Func<int, bool> keep)
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelTexts.CountBuiltIn(); level++)
            if (keep(level)) data.Add(level);
        return data;
    }
}
