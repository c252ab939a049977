using System.Globalization;
using Bistro.Engine.Services;

namespace Bistro.Game.Data;

/// <summary>Where level texts come from: a downloaded bundle when it has the level, else the built-in text.</summary>
public static class LevelTexts
{
    public static string AssetPath(int levelNumber) => "Levels/" + levelNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The level's text from <paramref name="bundleLookup"/> (asked by the level number in decimal), or the
    /// built-in text when there is no bundle or it lacks the level; null when neither has it.
    /// </summary>
    public static string? GetLevelText(int levelNumber, Func<string, string?>? bundleLookup = null)
    {
        var fromBundle = bundleLookup?.Invoke(levelNumber.ToString(CultureInfo.InvariantCulture));
        return string.IsNullOrEmpty(fromBundle) ? Assets.LoadText(AssetPath(levelNumber)) : fromBundle;
    }

    /// <summary>How many built-in levels there are, numbered from 1 without gaps.</summary>
    public static int CountBuiltIn()
    {
        int count = 0;
        while (Assets.Exists(AssetPath(count + 1))) count++;
        return count;
    }
}
