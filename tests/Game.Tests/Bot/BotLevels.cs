namespace Bistro.Tests.Bot;

/// <summary>The shipped levels, one theory row each.</summary>
static class BotLevels
{
    public static TheoryData<int> Shipped()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelTexts.CountBuiltIn(); level++) data.Add(level);
        return data;
    }
}
