using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

public partial class MainUI
{
    const string DifficultyPrefix = "DIFFICULTY ";

    /// <summary>
    /// The difficulty a level's text names on its last "DIFFICULTY " line; <see cref="LevelDifficulty.NONE"/>
    /// without a text, without such a line, or when the line names no difficulty.
    /// </summary>
    public static LevelDifficulty FindLevelDifficulty(int level) =>
        ReadDifficulty(LocalDataManager.Instance?.GetLevelTextAsset(level));

    public static LevelDifficulty ReadDifficulty(string? levelText)
    {
        if (levelText == null) return LevelDifficulty.NONE;
        var difficulty = LevelDifficulty.NONE;
        foreach (var line in levelText.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!line.StartsWith(DifficultyPrefix, StringComparison.Ordinal)) continue;
            var name = line.Replace(DifficultyPrefix, "", StringComparison.Ordinal).Trim();
            difficulty = EnumName.TryParse<LevelDifficulty>(name, out var named) ? named : Unknown(name);
        }
        return difficulty;
    }

    static LevelDifficulty Unknown(string name)
    {
        Log.Warning($"FindLevelDifficulty ---- '{name}' names no difficulty; read as NONE.");
        return LevelDifficulty.NONE;
    }
}
