using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>
/// The load sequence of one level: the level text is parsed, then the feature loaders run in the order
/// conveyors, partition sets, portals, hidden objects, large obstacles, item generators, and the cells under
/// large obstacles and generators lose their obstacles. A text that cannot be played, or that gives some skill
/// level no coloured piece, comes back as an error; <see cref="LoadPlayable"/> also refuses a level that would end at
/// once or never.
/// </summary>
public sealed class LevelLoader
{
    readonly LevelFeatures features;
    readonly FeatureTemplates templates;

    public LevelLoader(LevelFeatures features, FeatureTemplates templates)
    {
        this.features = features;
        this.templates = templates;
    }

    /// <summary>A loader that fills the run's single feature managers from the game's templates.</summary>
    public static LevelLoader Shared() => new(LevelFeatures.Shared(), FeatureTemplates.Builtin);

    /// <summary>Loads a level by number; see <see cref="LevelTexts.GetLevelText"/> for where its text comes from.</summary>
    public LevelLoadResult Load(int levelNumber, Func<string, string?>? bundleLookup = null) =>
        Load(LevelTexts.GetLevelText(levelNumber, bundleLookup), levelNumber);

    public LevelLoadResult Load(string? text, int levelNumber)
    {
        if (string.IsNullOrEmpty(text))
            return Failed(new LevelFormatException($"Level {levelNumber}: there is no level text"));
        var level = new LevelConfig(true);
        try
        {
            level.ProcessGameDataFromString(text, levelNumber);
            ColourWeightCheck.Apply(level);
            CheckCollectors(level);
            LoadFeatures(level);
        }
        catch (LevelFormatException e)
        {
            return Failed(e);
        }
        return new LevelLoadResult(level, null);
    }

    /// <summary>Loads a level for play: as <see cref="Load(string?, int)"/>, then refuses it when it would end at once or never.</summary>
    public LevelLoadResult LoadPlayable(string? text, int levelNumber)
    {
        var result = Load(text, levelNumber);
        if (!result.Succeeded) return result;
        try
        {
            PlayableLevelCheck.Apply(result.Level!, features, templates);
            return result;
        }
        catch (LevelFormatException e)
        {
            return Failed(e);
        }
    }

    /// <summary>Why a level would be refused for play, or null when it can be played; the run's feature managers are left as they are.</summary>
    public static string? PlayRefusal(string? text, int levelNumber) =>
        new LevelLoader(new LevelFeatures(), FeatureTemplates.Builtin).LoadPlayable(text, levelNumber).Error?.Message;

    static LevelLoadResult Failed(LevelFormatException error)
    {
        Log.Error(error.Message);
        return new LevelLoadResult(null, error);
    }

    static void CheckCollectors(LevelConfig level)
    {
        List<(int col, int row)> cells;
        try
        {
            cells = CollectorCells.Parse(level.strCollectors);
        }
        catch (FormatException e)
        {
            throw new LevelFormatException($"Level {level.levelNumber}: cannot read the collectors \"{level.strCollectors}\": {e.Message}", e);
        }
        foreach (var (col, row) in cells)
            if (!level.Board.Contains(col, row))
                throw new LevelFormatException($"Level {level.levelNumber}: the collector ({col},{row}) is off the board");
    }

    void LoadFeatures(LevelConfig level)
    {
        features.Conveyors.LoadConveyors(level.strConveyors,
            (c, r) => level.Board.Contains(c, r) && level.GetSquareBlocks(c, r).block != SquareTypes.NONE);
        features.Partitions.LoadPartitionSets(level.strPartitionSets, templates.partitionBreakableSteps);
        features.Portals.LoadPortals(level.strPortals);
        features.HiddenObjects.LoadHiddenObjects(level.strHiddenObjects, level.Board, templates.hiddenObjects);
        features.LargeObstacles.LoadLargeObstacles(level.strLargeObstacles, level.Board, templates.largeObstacles);
        features.ItemGenerators.LoadItemGenerators(level.strItemGenerators, level.Board, templates.itemGenerators);
        SpecialItemTemplateCheck.Apply(level, templates.specialItems);
        features.LargeObstacles.FixSquaresObstacleType(level);
        features.ItemGenerators.FixSquaresObstacleType(level);
    }
}
