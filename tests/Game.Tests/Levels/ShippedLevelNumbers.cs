namespace Bistro.Tests.Levels;

/// <summary>The numbers of the shipped levels, from 1 to the last, as theory data.</summary>
static class ShippedLevelNumbers
{
    public static TheoryData<int> All
    {
        get
        {
            var numbers = new TheoryData<int>();
            for (int n = 1; n <= LevelTexts.CountBuiltIn(); n++) numbers.Add(n);
            return numbers;
        }
    }
}
