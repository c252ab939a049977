/*
 * Judges a loaded level and returns its faults as readable strings, where an empty list means it
 * passed. Check runs the board, each goal and then the features, and every step adds to the shared
 * faults list instead of stopping, so one run reports them all. The cell helpers build on each
 * other: IsCell rules out holes and positions off the board, and HoldsPiece also rules out covered
 * cells and blocking obstacles.
 */
namespace Bistro.Tests.Levels;

/// <summary>
/// The rules a shipped level keeps beyond parsing: a board within 121 cells, goals that its board can
/// produce, and collectors and features on cells of the board.
/// </summary>
sealed class LevelRules
{
    readonly LevelConfig level;
    readonly LevelFeatures features;
    readonly FeatureTemplates templates;
    readonly HashSet<(int, int)> covered;
    readonly List<string> faults = new();

    LevelRules(LevelConfig level, LevelFeatures features, FeatureTemplates templates)
    {
        this.level = level;
        this.features = features;
        this.templates = templates;
        // Computed once from the features, so they must already be loaded when the check starts.
        covered = PlayableLevelCheck.CoveredCells(features);
    }

    public static List<string> Check(LevelConfig level, LevelFeatures features, FeatureTemplates templates)
    {
        var rules = new LevelRules(level, features, templates);
        rules.CheckBoard();
        foreach (var goal in level.targets) rules.CheckGoal(goal);
        rules.CheckFeatures();
        return rules.faults;
    }

    void Fault(string fault) => faults.Add(fault);

    SquareBlocks Cell(int col, int row) => level.GetSquareBlocks(col, row);

    IEnumerable<(int col, int row)> Cells() =>
        Enumerable.Range(0, level.maxRows).SelectMany(r => Enumerable.Range(0, level.maxCols).Select(c => (c, r)));

    /// <summary>
    /// Bounds are tested before the cell is read, so callers may pass positions outside the board.
    /// </summary>
    bool IsCell(int col, int row) => level.Board.Contains(col, row) && Cell(col, row).block != SquareTypes.NONE;

    /// <summary>A cell where a piece can stand: on the board, not a hole, under no obstacle that holds no piece.</summary>
    bool HoldsPiece(int col, int row) =>
        IsCell(col, row) && !covered.Contains((col, row)) &&
        Cell(col, row).obstacle is not (SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING);

    /// <summary>
    /// Holes are left out even when their token carries an obstacle digit, so a goal cannot count
    /// them.
    /// </summary>
    int CountCells(Func<SquareBlocks, bool> kind) => Cells().Count(c => IsCell(c.col, c.row) && kind(Cell(c.col, c.row)));

    void CheckBoard()
    {
        if (level.maxCols * level.maxRows > LevelConfig.MaxCells) Fault("more than 121 cells");
        if (level.limit <= 0) Fault("no moves or seconds");
        if (!(0 < level.star1 && level.star1 < level.star2 && level.star2 < level.star3)) Fault("stars not rising");
        if (level.colorLimit is < 3 or > LevelConfig.ItemColors) Fault($"{level.colorLimit} colours");
        // Each colour within the limit needs a positive weight in the first slot at every skill
        // level; otherwise a goal for it could stall for some players.
        for (int s = 0; s < LevelConfig.SkillLevels; s++)
        for (int c = 0; c < level.colorLimit; c++)
            if (level.itemGenConfig[s, c, 0] <= 0) Fault($"colour {c} never generated at skill {s}");
        if (level.targets.Count == 0) Fault("no goal");
        foreach (var (col, row) in Cells())
        {
            // Items are stored row by row, so (2,1) on a board four columns wide is index 6.
            var item = level.levelItems[col + row * level.maxCols];
            if (item.type is ItemsTypes.INGREDIENT or ItemsTypes.SPECIAL or ItemsTypes.ANY && !HoldsPiece(col, row))
                Fault($"a {item.type} piece on ({col},{row}), where no piece stands");
        }
    }

    void CheckGoal(TargetData goal)
    {
        var type = goal.type;
        if (goal.count <= 0) Fault($"{type} asks for nothing");
        // Goals that play can keep supplying return goal.count itself and so pass, or 0 when their
        // source is missing. Goals tied to the board return a real count: WIRE_BLOCK:10 with 8
        // wire cells gives 8 and faults. ITEM4 is offset 3, so it needs a colour limit of at least
        // 4. An obstacle starting at layer 2 counts 3, as layers start at 0. Goal types not listed
        // give 0 and fault.
        int available = type switch
        {
            TargetType.SCORE => goal.count <= level.star3 ? goal.count : 0,
            >= TargetType.ITEM1 and <= TargetType.ITEM6 => type - TargetType.ITEM1 < level.colorLimit ? goal.count : 0,
            TargetType.INGREDIENT1 or TargetType.INGREDIENT2 => CollectorCells.Parse(level.strCollectors).Count > 0 ? goal.count : 0,
            TargetType.DOUBLE_BLOCK => CountCells(c => c.block is SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK),
            TargetType.WIRE_BLOCK => CountCells(c => c.obstacle == SquareTypes.WIREBLOCK),
            TargetType.SOLID_BLOCK => CountCells(c => c.obstacle == SquareTypes.SOLIDBLOCK),
            TargetType.THRIVING => CountCells(c => c.obstacle == SquareTypes.THRIVING) > 0 ? goal.count : 0,
            >= TargetType.PWR_FIRECRACKER and <= TargetType.PWR_RAINBOW or TargetType.PWR_VERT_HORI_STRIPPED => goal.count,
            TargetType.HIDDEN_OBJECT => features.HiddenObjects.hiddenObjects.Count,
            >= TargetType.LO_MULTILAYER and <= TargetType.LO_MULTISTAGE_COLORED =>
                features.LargeObstacles.largeObstacles.Where(o => o.targetType == type).Sum(o => o.startAtLayer + 1),
            >= TargetType.SI_SINGLESTAGE and <= TargetType.SI_MULTISTAGE_COLORED => SpecialItemsFor(type),
            >= TargetType.DC_01 and <= TargetType.DC_10 =>
                features.ItemGenerators.ItemGenerators.Any(g => g.template.itemsGenerated.Any(i => i.targetType == type)) ? goal.count : 0,
            _ => 0,
        };
        if (available < goal.count) Fault($"{type}:{goal.count} but the board gives {available}");
        // The powerup's place in PowerupOrder is added to PWR_FIRECRACKER to get its goal. A
        // powerup not in the list gives -1, which lands just below the range and matches nothing.
        if (type is >= TargetType.PWR_FIRECRACKER and <= TargetType.PWR_RAINBOW &&
            level.disabledPowerups.Any(d => TargetType.PWR_FIRECRACKER + PowerupOrder.IndexOf(d.powerup) == type))
            Fault($"{type} is a disabled powerup");
    }

    /// <summary>
    /// The order must mirror the TargetType members from PWR_FIRECRACKER on; swapping two entries
    /// would blame the wrong goal.
    /// </summary>
    static readonly List<ItemsTypes> PowerupOrder = new()
    {
        ItemsTypes.FIRECRACKER, ItemsTypes.EXPLOSIVE, ItemsTypes.VERTICAL_STRIPPED,
        ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.TNT, ItemsTypes.RAINBOW,
    };

    int SpecialItemsFor(TargetType type)
    {
        // Relies on SpecialItemType and the SI_ goals being declared in the same order, since only
        // the offset is carried over.
        var kind = (SpecialItemType)(type - TargetType.SI_SINGLESTAGE);
        var rules = level.lstSpecialItemConfigs.Where(r => r.type == kind && r.genProb > 0).ToList();
        // A maxTotal of 0 means no cap, so one such rule can meet any count. Returning here also
        // keeps int.MaxValue out of the sum below.
        if (rules.Any(r => r.maxTotal == 0)) return int.MaxValue;
        // For a special piece the color field holds the index of its template, not a colour.
        int onBoard = level.levelItems.Count(i => i.type == ItemsTypes.SPECIAL && templates.specialItems[i.color].type == kind);
        // Capped rules add to the pieces already placed: a cap of 5 with 3 on the board can serve
        // a goal of up to 8.
        return rules.Sum(r => r.maxTotal) + onBoard;
    }

    void CheckFeatures()
    {
        foreach (var (col, row) in CollectorCells.Parse(level.strCollectors))
            if (!HoldsPiece(col, row)) Fault($"collector ({col},{row}) is not a cell pieces reach");
        foreach (var o in features.LargeObstacles.largeObstacles) CheckRect("obstacle", o.col, o.row, o.template.colSpan, o.template.rowSpan);
        foreach (var g in features.ItemGenerators.ItemGenerators) CheckRect("generator", g.col, g.row, g.template.colSpan, g.template.rowSpan);
        foreach (var h in features.HiddenObjects.hiddenObjects)
        {
            var t = templates.hiddenObjects[h.prefabIndx];
            CheckRect("hidden object", h.col, h.row, t.colSpan, t.rowSpan);
            // Hidden objects must start under a block, or the player would see them. Holes and
            // positions off the board are skipped because CheckRect has already reported them.
            for (int c = 0; c < t.colSpan; c++)
            for (int r = 0; r < t.rowSpan; r++)
                if (IsCell(h.col + c, h.row + r) && Cell(h.col + c, h.row + r).block is not (SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK))
                    Fault($"hidden object at ({h.col},{h.row}) lies open on ({h.col + c},{h.row + r})");
        }
        foreach (var part in features.Conveyors.conveyors.SelectMany(c => c.parts))
            if (!HoldsPiece(part.col, part.row)) Fault($"conveyor part ({part.col},{part.row}) is not a cell pieces stand on");
        foreach (var key in features.Partitions.partitions.Keys) CheckWall(key);
        // Both ends have to hold pieces, since one enters at the first and leaves at the second.
        foreach (var portal in features.Portals.portals.Values)
            if (!HoldsPiece(portal.sqInCol, portal.sqInRow) || !HoldsPiece(portal.sqOutCol, portal.sqOutRow))
                Fault($"portal {portal.strCoords} has an end pieces never reach");
    }

    void CheckRect(string what, int col, int row, int colSpan, int rowSpan)
    {
        if (!level.Board.ContainsRect(col, row, colSpan, rowSpan)) Fault($"{what} at ({col},{row}) leaves the board");
        // Positions off the board also fail IsCell, so a rectangle that sticks out gets the first
        // fault plus one for each cell outside.
        for (int c = 0; c < colSpan; c++)
        for (int r = 0; r < rowSpan; r++)
            if (!IsCell(col + c, row + r)) Fault($"{what} at ({col},{row}) covers a hole");
    }

    /// <summary>A wall must be a left or top wall of a cell, between two cells of the board.</summary>
    void CheckWall(string key)
    {
        // A key looks like (0,0)-(1,0), and splitting on the dash gives its two cells.
        var ends = key.Split('-').Select(LevelText.CellInParens).ToArray();
        var (a, b) = (ends[0], ends[1]);
        // The order of the ends matters: the first cell must be left of or above the second, so
        // (0,0)-(1,0) passes and (1,0)-(0,0) is a fault.
        bool leftWall = a.row == b.row && a.col == b.col - 1;
        bool topWall = a.col == b.col && a.row == b.row - 1;
        if (!(leftWall || topWall) || !IsCell(a.col, a.row) || !IsCell(b.col, b.row))
            Fault($"wall {key} does not stand between two neighbouring cells");
    }
}
