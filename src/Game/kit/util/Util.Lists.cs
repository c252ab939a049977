using System.Globalization;

namespace Bistro.Game.Kit;

public static partial class Util
{
    /// <summary>Fills <paramref name="result"/> with the first occurrence of each element of <paramref name="list"/>, in order.</summary>
    public static void RemoveDuplicates<T>(IEnumerable<T> list, IList<T> result)
    {
        result.Clear();
        foreach (var item in list)
            if (!result.Contains(item)) result.Add(item);
    }

    /// <summary>
    /// Each text as a 32-bit integer (white space around and a leading sign allowed), read with the
    /// invariant culture. A text that is not such an integer throws; no array gives an empty list.
    /// </summary>
    public static List<int> StringToIntArray(string[]? texts)
    {
        var numbers = new List<int>();
        if (texts == null) return numbers;
        foreach (var text in texts) numbers.Add(int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture));
        return numbers;
    }
}
