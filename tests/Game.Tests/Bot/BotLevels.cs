namespace Bistro.Tests.Bot;

/// <summary>The shipped levels the bot tests play.</summary>
static class BotLevels
{
    public static TheoryData<int> All()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelTexts.CountBuiltIn(); level++) data.Add(level);
        return data;
    }
}
