using System.Globalization;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>Animation names with weights, matched by index, for a weighted random pick.</summary>
public sealed class AnimProbList
{
    public List<string> names = new();
    public List<float> probs = new();

    /// <summary>
    /// A list written as "name=weight" pairs separated by commas ("idle=1, blink=0, wave=1"), as an
    /// animation event carries it; null (logged) when the text is not such a list.
    /// </summary>
    public static AnimProbList? Parse(string text)
    {
        var list = new AnimProbList();
        foreach (var pair in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=', StringSplitOptions.TrimEntries);
            if (parts.Length != 2 || parts[0].Length == 0
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float weight) || weight < 0 || !float.IsFinite(weight))
            {
                Log.Warning($"AnimProbList ---- '{text}' is not a list of name=weight pairs.");
                return null;
            }
            list.names.Add(parts[0]);
            list.probs.Add(weight);
        }
        return list;
    }
}
