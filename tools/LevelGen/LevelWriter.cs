/*
 * Turns a LevelSpec into the text that Program passes to the game's loader and then saves. Write
 * puts the general settings first, then the skill lines from SkillTables, the feature lines and
 * finally two grids, one of cells and one of items. Goal counts given as "*" are worked out from
 * the board and feature lists, so they follow when the design changes. The set of cells under
 * obstacles and generators is built once and shared by the item grid and the collector placement.
 */
using System.Globalization;

namespace Bistro.LevelGen;

/// <summary>Writes a designed level as a level text.</summary>
static class LevelWriter
{
    /// <summary>
    /// Program hands this same template set to the loader, so the template indices, spans and types
    /// used here mean the same when the text is read back.
    /// </summary>
    static FeatureTemplates Templates => FeatureTemplates.Builtin;

    /// <summary>
    /// Expects board rows of equal length and, when Pieces is set, one entry per board row; Program
    /// checks both before calling. Otherwise the indexing by row and column here and in BottomCells
    /// could run out of range.
    /// </summary>
    public static string Write(LevelSpec design)
    {
        var covered = CoveredCells(design);
        var (one, two, three) = design.Stars;
        var lines = new List<string>
        {
            $"DIFFICULTY {design.Difficulty}",
            $"SIZE {design.Cols}/{design.Rows}",
            $"LIMIT {(design.Timed ? 1 : 0)}/{design.Limit}",
            $"COLOR LIMIT {design.Colors}",
            $"STARS {one}/{two}/{three}",
            $"TARGETS {Targets(design)}",
        };
        // Levels 1 and 2 come before the first booster step, so For returns null and the line is
        // left out.
        if (BoosterCurve.For(design.Number) is { } boosts) lines.Add("Available Boosts " + boosts);
        if (design.DisabledPowerups.Length > 0) lines.Add("Disabled Powerups " + design.DisabledPowerups);
        if (design.IngredientCols.Length > 0) lines.Add("Ingerdient Cols " + design.IngredientCols);
        lines.AddRange(SkillTables.Lines(design));
        lines.AddRange(FeatureLines(design, covered));
        // The two grids follow each other with no separator, each with exactly as many lines as
        // the row count in SIZE.
        for (int r = 0; r < design.Rows; r++)
            lines.Add(string.Join(" ", design.Board[r].Select(BoardLegend.CellToken)));
        // A fixed Pieces row replaces the whole line. Otherwise the token depends on the board
        // character and on whether a feature covers the cell; the lookup uses (column, row), the
        // order in which CoveredCells stores its pairs.
        for (int r = 0; r < design.Rows; r++)
            lines.Add(design.Pieces?[r] ?? string.Join(" ", design.Board[r].Select((cell, c) => BoardLegend.ItemToken(cell, covered.Contains((c, r))))));
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>
    /// Only a second field of "*" is replaced, and further fields pass through:
    /// "INGREDIENT1:2:1,WIRE_BLOCK:*" keeps its first goal as it is and gets a wire count in the
    /// second. Each goal needs at least one colon, since the second field is read unconditionally.
    /// </summary>
    static string Targets(LevelSpec design) =>
        string.Join(",", design.Targets.Split(',').Select(goal =>
        {
            var pieces = goal.Split(':');
            if (pieces[1] == "*") pieces[1] = Count(design, pieces[0]).ToString(CultureInfo.InvariantCulture);
            return string.Join(":", pieces);
        }));

    /// <summary>The amount a goal of this kind can ask for on the board as drawn.</summary>
    static int Count(LevelSpec design, string goal) => goal switch
    {
        "DOUBLE_BLOCK" => CellCount(design, BoardLegend.IsBlock),
        "WIRE_BLOCK" => CellCount(design, BoardLegend.IsWire),
        "SOLID_BLOCK" => CellCount(design, BoardLegend.IsSolid),
        "THRIVING" => CellCount(design, c => c == 't'),
        "HIDDEN_OBJECT" => design.Hidden.Count,
        _ => ObstacleGoal(design, (LargeObstacleType)(Util.GetTargetTypeFromStr(goal) - TargetType.LO_MULTILAYER)),
    };

    static int CellCount(LevelSpec design, Func<char, bool> kind) => design.Board.Sum(row => row.Count(kind));

    /// <summary>Layered obstacles send every layer to their goal, staged ones only their last stage.</summary>
    static int ObstacleGoal(LevelSpec design, LargeObstacleType type)
    {
        // The type reaches this method as the goal's distance from TargetType.LO_MULTILAYER, so
        // LargeObstacleType must list its values in the same order as the LO_ goals.
        var obstacles = design.Obstacles.Where(o => Templates.largeObstacles[o.Template].type == type).ToList();
        // Without a matching obstacle the goal would ask for zero. The exception is not caught in
        // Program, so it ends the run instead of counting as one refused level.
        if (obstacles.Count == 0) throw new InvalidOperationException($"level {design.Number} has no {type} obstacle");
        // Layers count from zero, so an obstacle with StartLayer 3 adds 4 to a layered goal, while
        // two staged obstacles add 2 whatever their StartLayer. For MultiStageHidden, a rule
        // beginning "hidden=6," sets the goal to 6 regardless of how many obstacles are placed.
        return type switch
        {
            LargeObstacleType.MultiStageHidden when design.HiddenRule.StartsWith("hidden=", StringComparison.Ordinal) =>
                int.Parse(design.HiddenRule.Split(',')[0]["hidden=".Length..], CultureInfo.InvariantCulture),
            LargeObstacleType.MultiStage or LargeObstacleType.MultiStagePinata or LargeObstacleType.MultiStageHidden
                or LargeObstacleType.MultiStageColored => obstacles.Count,
            _ => obstacles.Sum(o => o.StartLayer + 1),
        };
    }

    /// <summary>
    /// Spans reach right and down from the anchor: an anchor at (3,3) with a span of 2 by 2 covers
    /// (3,3), (3,4), (4,3) and (4,4). Hidden objects are not included, so the cells above them are
    /// treated as uncovered, and overlapping features add a cell only once.
    /// </summary>
    static HashSet<(int, int)> CoveredCells(LevelSpec design)
    {
        var cells = new HashSet<(int, int)>();
        void Cover(int col, int row, int colSpan, int rowSpan)
        {
            for (int c = 0; c < colSpan; c++)
            for (int r = 0; r < rowSpan; r++)
                cells.Add((col + c, row + r));
        }
        foreach (var o in design.Obstacles) Cover(o.Col, o.Row, Templates.largeObstacles[o.Template].colSpan, Templates.largeObstacles[o.Template].rowSpan);
        foreach (var g in design.Generators) Cover(g.Col, g.Row, Templates.itemGenerators[g.Template].colSpan, Templates.itemGenerators[g.Template].rowSpan);
        return cells;
    }

    /// <summary>
    /// A feature the level lacks yields no line at all, not even a zero count. Belts and wall sets
    /// are numbered from zero after a line with their total.
    /// </summary>
    static IEnumerable<string> FeatureLines(LevelSpec design, HashSet<(int, int)> covered)
    {
        if (design.Belts.Count > 0)
        {
            yield return $"TotalConveyors {design.Belts.Count}";
            for (int i = 0; i < design.Belts.Count; i++)
            {
                var belt = design.Belts[i];
                // The invariant culture keeps 0.3 from becoming "0,3" on some systems, where the
                // comma would clash with the one that separates the two fields.
                yield return $"Conveyor{i} {belt.StepAfterMoves}, {belt.StartDelay.ToString(CultureInfo.InvariantCulture)} | " +
                             string.Join(" ", belt.Cells.Select(c => $"[{c.col},{c.row}]"));
            }
        }
        if (design.Walls.Count > 0)
        {
            yield return $"TotalPartitionSets {design.Walls.Count}";
            for (int i = 0; i < design.Walls.Count; i++)
                yield return $"PartitionSet{i} {design.Walls[i].BreakSteps} | " +
                             string.Join(" ", design.Walls[i].Walls.Select(w => $"[{PartitionManager.Key(w.col1, w.row1, w.col2, w.row2)}]"));
        }
        // The flag is spelled out because formatting a bool directly would give "True" or "False"
        // with a capital.
        if (design.Portals.Count > 0)
            yield return "Portals " + string.Join(" ", design.Portals.Select(p =>
                $"[{PortalManager.EndKey(p.InCol, p.InRow)}-{PortalManager.EndKey(p.OutCol, p.OutRow)}-{(p.Hidden ? "true" : "false")}]"));
        var collectors = design.CollectAtBottom ? BottomCells(design, covered) : [];
        if (collectors.Count > 0) yield return "Collectors " + string.Join(" ", collectors.Select(c => $"[{c.col},{c.row}]"));
        if (design.Hidden.Count > 0)
            yield return "Hidden Objects " + string.Join(" ", design.Hidden.Select(h => $"[{h.Col},{h.Row},{h.Template}]"));
        // The type number is looked up from the template rather than stored in the design, so it
        // cannot disagree with the template index beside it. HiddenRule stands before the bar and
        // may be empty.
        if (design.Obstacles.Count > 0)
            yield return $"Large Obstacles {design.HiddenRule}|" + string.Join(" ", design.Obstacles.Select(o =>
                $"[{o.Col},{o.Row},{o.Template},{(int)Templates.largeObstacles[o.Template].type},{o.StartLayer},{o.StartColor}]"));
        if (design.Generators.Count > 0)
            yield return "Item Generators |" + string.Join(" ", design.Generators.Select(g =>
                $"[{g.Col},{g.Row},{g.Template},{(int)Templates.itemGenerators[g.Template].type},{g.StartStage}]"));
        if (design.Specials.Count > 0)
            yield return "Special Item Config " + string.Join(" ", design.Specials.Select(s =>
                $"[{s.Kind}:{s.GenProb}-{s.MaxOnGrid}-{s.MaxTotal}-{s.Template}-{s.StartLayer}-{s.StartColor}-{s.Columns}]"));
    }

    /// <summary>The lowest cell of every column that holds a piece and lies under no feature.</summary>
    static List<(int col, int row)> BottomCells(LevelSpec design, HashSet<(int, int)> covered)
    {
        var cells = new List<(int col, int row)>();
        // Each column is searched from the bottom up and stops at its first match, so a hole or a
        // covered cell at the foot moves the collector higher. A column with no match gets no
        // collector.
        for (int c = 0; c < design.Cols; c++)
            for (int r = design.Rows - 1; r >= 0; r--)
                if (BoardLegend.HoldsPiece(design.Board[r][c]) && !covered.Contains((c, r)))
                {
                    cells.Add((c, r));
                    break;
                }
        return cells;
    }
}
