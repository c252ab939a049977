using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// Refuses a loaded level that would end at once or never: a limit outside 1 to <see cref="MaxLimit"/>;
/// colours that cannot fill a first board (a colour limit outside 3 to 6, a negative weight or maximum, a
/// skill level weighting fewer than three colours or whose colours may not fill every cell); a board with
/// no three cells in a line where pieces stand; no goal, a goal count outside 1 to <see cref="MaxGoalCount"/>,
/// or a goal whose pieces or cells the level can never produce (ingredients whose listed columns all lie off the board).
/// </summary>
public sealed class PlayableLevelCheck
{
    public const int MaxLimit = 9999;
    public const int MaxGoalCount = 1_000_000;
    /// <summary>Fewest colours a board needs to hold no match yet offer a move.</summary>
    public const int MinColours = 3;

    const string LimitLine = "LIMIT ", GoalLine = "TARGETS ", SizeLine = "SIZE ", ColourLine = "COLOR LIMIT ", WeightLine = "Item Prob Data ",
        IngredientColumnsLine = "Ingerdient Cols ";

    readonly LevelConfig level;
    readonly LevelFeatures features;
    readonly FeatureTemplates templates;
    readonly HashSet<(int, int)> covered;

    PlayableLevelCheck(LevelConfig level, LevelFeatures features, FeatureTemplates templates)
    {
        this.level = level;
        this.features = features;
        this.templates = templates;
        covered = CoveredCells(features);
    }

    /// <summary>The cells that large obstacles and item generators stand on, where no piece can be.</summary>
    public static HashSet<(int, int)> CoveredCells(LevelFeatures features)
    {
        var cells = new HashSet<(int, int)>();
        foreach (var o in features.LargeObstacles.largeObstacles) Cover(cells, o.col, o.row, o.template.colSpan, o.template.rowSpan);
        foreach (var g in features.ItemGenerators.ItemGenerators) Cover(cells, g.col, g.row, g.template.colSpan, g.template.rowSpan);
        return cells;
    }

    public static void Apply(LevelConfig level, LevelFeatures features, FeatureTemplates templates)
    {
        var check = new PlayableLevelCheck(level, features, templates);
        check.CheckLimit();
        check.CheckColours();
        check.CheckBoard();
        check.CheckGoals();
    }

    static void Cover(HashSet<(int, int)> cells, int col, int row, int colSpan, int rowSpan)
    {
        for (int c = 0; c < colSpan; c++)
        for (int r = 0; r < rowSpan; r++)
            cells.Add((col + c, row + r));
    }

    void CheckLimit()
    {
        if (level.limit is < 1 or > MaxLimit)
            throw level.Refusal(LimitLine, $"a limit of {level.limit} is not 1 to {MaxLimit} {(level.limitType == LIMIT.TIME ? "seconds" : "moves")}");
    }

    void CheckColours()
    {
        if (level.colorLimit is < MinColours or > LevelConfig.ItemColors)
            throw level.Refusal(ColourLine, $"{level.colorLimit} colours are not {MinColours} to {LevelConfig.ItemColors}");
        for (int skill = 0; skill < LevelConfig.SkillLevels; skill++)
        {
            int weighted = 0, percent = 0;
            for (int c = 0; c < LevelConfig.ItemColors; c++)
            {
                int weight = level.itemGenConfig[skill, c, 0], most = level.itemGenConfig[skill, c, 1];
                if (weight < 0 || most is < 0 or > 100)
                    throw level.Refusal(WeightLine, $"colour {c} has weight {weight} and maximum {most}% for {(PlayerSkillLevel)skill}");
                if (c >= level.colorLimit || weight == 0) continue;
                weighted++;
                percent += most == 0 ? 100 : most;
            }
            if (weighted < MinColours)
                throw level.Refusal(WeightLine, $"{weighted} colours below the colour limit have a weight for {(PlayerSkillLevel)skill}, not {MinColours} or more");
            if (percent < 100)
                throw level.Refusal(WeightLine, $"the weighted colours may fill only {percent}% of the board for {(PlayerSkillLevel)skill}");
        }
    }

    bool IsCell(int col, int row) => level.Board.Contains(col, row) && level.GetSquareBlocks(col, row).block != SquareTypes.NONE;

    /// <summary>A cell where a piece stands: on the board, not a hole, under no feature or obstacle that holds none.</summary>
    bool HoldsPiece(int col, int row) =>
        IsCell(col, row) && !covered.Contains((col, row)) &&
        level.GetSquareBlocks(col, row).obstacle is not (SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING);

    /// <summary>A match needs three cells in a row or a column where pieces stand.</summary>
    void CheckBoard()
    {
        for (int row = 0; row < level.maxRows; row++)
        for (int col = 0; col < level.maxCols; col++)
            if (HoldsPiece(col, row) &&
                (HoldsPiece(col + 1, row) && HoldsPiece(col + 2, row) || HoldsPiece(col, row + 1) && HoldsPiece(col, row + 2)))
                return;
        throw level.Refusal(SizeLine, "the board has no three cells in a line where pieces stand, so nothing can ever match");
    }

    void CheckGoals()
    {
        if (level.targets.Count == 0) throw level.Refusal(GoalLine, "the level has no goal");
        foreach (var goal in level.targets)
        {
            if (goal.count is < 1 or > MaxGoalCount)
                throw level.Refusal(GoalLine, $"the goal {goal.type} asks for {goal.count}, not 1 to {MaxGoalCount}");
            if (!CanProduce(goal.type))
                throw level.Refusal(GoalLine, $"the level never produces what the goal {goal.type} collects");
            if (goal.type is TargetType.INGREDIENT1 or TargetType.INGREDIENT2) CheckIngredientColumns();
        }
    }

    /// <summary>Ingredients drop in only at the listed columns, so at least one of them must lie on the board.</summary>
    void CheckIngredientColumns()
    {
        var columns = level.ingredientCols;
        if (columns.Count == 0 || columns.Any(col => col >= 0 && col < level.maxCols)) return;
        throw level.Refusal(IngredientColumnsLine, $"no ingredient column lies on the board of {level.maxCols} columns, so no ingredient can ever drop in");
    }

    bool CanProduce(TargetType type) => type switch
    {
        >= TargetType.ITEM1 and <= TargetType.ITEM6 => type - TargetType.ITEM1 < level.colorLimit,
        TargetType.INGREDIENT1 or TargetType.INGREDIENT2 => CollectorCells.Parse(level.strCollectors).Count > 0,
        TargetType.SOLID_BLOCK => AnyCell(c => c.obstacle == SquareTypes.SOLIDBLOCK),
        TargetType.WIRE_BLOCK => AnyCell(c => c.obstacle == SquareTypes.WIREBLOCK),
        TargetType.DOUBLE_BLOCK => AnyCell(c => c.block is SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK),
        TargetType.THRIVING => AnyCell(c => c.obstacle == SquareTypes.THRIVING),
        TargetType.HIDDEN_OBJECT => features.HiddenObjects.hiddenObjects.Count > 0,
        >= TargetType.LO_MULTILAYER and <= TargetType.LO_MULTISTAGE_COLORED =>
            features.LargeObstacles.largeObstacles.Any(o => o.targetType == type),
        >= TargetType.SI_SINGLESTAGE and <= TargetType.SI_MULTISTAGE_COLORED => MakesSpecialItem((SpecialItemType)(type - TargetType.SI_SINGLESTAGE)),
        >= TargetType.DC_01 and <= TargetType.DC_10 =>
            features.ItemGenerators.ItemGenerators.Any(g => g.template.itemsGenerated.Any(i => i.targetType == type)),
        _ => true,
    };

    bool AnyCell(Func<SquareBlocks, bool> kind)
    {
        for (int row = 0; row < level.maxRows; row++)
        for (int col = 0; col < level.maxCols; col++)
            if (IsCell(col, row) && kind(level.GetSquareBlocks(col, row))) return true;
        return false;
    }

    bool MakesSpecialItem(SpecialItemType kind) =>
        level.lstSpecialItemConfigs.Any(r => r.type == kind && r.genProb > 0) ||
        features.ItemGenerators.ItemGenerators.Any(g => g.template.itemsGenerated.Any(i => i.itemType == ItemsTypes.SPECIAL && i.itemSpecialType == kind)) ||
        level.levelItems.Any(i => i.type == ItemsTypes.SPECIAL && i.color >= 0 && i.color < templates.specialItems.Count && templates.specialItems[i.color].type == kind);
}
