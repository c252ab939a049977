using System.Globalization;

namespace Bistro.LevelGen;

/// <summary>Writes a designed level as a level text.</summary>
static class LevelWriter
{
    static FeatureTemplates Templates => FeatureTemplates.Builtin;

    public static string Write(LevelSpec spec)
    {
        var covered = CoveredCells(spec);
        var (one, two, three) = spec.Stars ?? DefaultStars(spec);
        var lines = new List<string>
        {
            $"DIFFICULTY {spec.Difficulty}",
            $"SIZE {spec.Cols}/{spec.Rows}",
            $"LIMIT {(spec.Timed ? 1 : 0)}/{spec.Limit}",
            $"COLOR LIMIT {spec.Colors}",
            $"STARS {one}/{two}/{three}",
            $"TARGETS {Targets(spec)}",
        };
        if (BoosterCurve.For(spec.Number) is { } boosts) lines.Add("Available Boosts " + boosts);
        if (spec.DisabledPowerups.Length > 0) lines.Add("Disabled Powerups " + spec.DisabledPowerups);
        if (spec.IngredientCols.Length > 0) lines.Add("Ingerdient Cols " + spec.IngredientCols);
        lines.AddRange(SkillTables.Lines(spec));
        lines.AddRange(FeatureLines(spec, covered));
        for (int r = 0; r < spec.Rows; r++)
            lines.Add(string.Join(" ", spec.Board[r].Select(BoardLegend.CellToken)));
        for (int r = 0; r < spec.Rows; r++)
            lines.Add(string.Join(" ", spec.Board[r].Select((cell, c) => BoardLegend.ItemToken(cell, covered.Contains((c, r))))));
        return string.Join("\n", lines) + "\n";
    }

    /// <summary>Scores a fair player reaches: about 40, 70 and 100 points a move (a move every three seconds on a timed level).</summary>
    static (int, int, int) DefaultStars(LevelSpec spec)
    {
        int moves = spec.Timed ? spec.Limit / 3 : spec.Limit;
        static int Round(int score) => (score + 25) / 50 * 50;
        return (Round(moves * 40), Round(moves * 70), Round(moves * 100));
    }

    static string Targets(LevelSpec spec) =>
        string.Join(",", spec.Targets.Split(',').Select(goal =>
        {
            var pieces = goal.Split(':');
            if (pieces[1] == "*") pieces[1] = Count(spec, pieces[0]).ToString(CultureInfo.InvariantCulture);
            return string.Join(":", pieces);
        }));

    /// <summary>The amount a goal of this kind can ask for on the board as drawn.</summary>
    static int Count(LevelSpec spec, string goal) => goal switch
    {
        "DOUBLE_BLOCK" => CellCount(spec, BoardLegend.IsBlock),
        "WIRE_BLOCK" => CellCount(spec, BoardLegend.IsWire),
        "SOLID_BLOCK" => CellCount(spec, BoardLegend.IsSolid),
        "THRIVING" => CellCount(spec, c => c == 't'),
        "HIDDEN_OBJECT" => spec.Hidden.Count,
        _ => ObstacleGoal(spec, (LargeObstacleType)(Util.GetTargetTypeFromStr(goal) - TargetType.LO_MULTILAYER)),
    };

    static int CellCount(LevelSpec spec, Func<char, bool> kind) => spec.Board.Sum(row => row.Count(kind));

    /// <summary>Layered obstacles send every layer to their goal, staged ones only their last stage.</summary>
    static int ObstacleGoal(LevelSpec spec, LargeObstacleType type)
    {
        var obstacles = spec.Obstacles.Where(o => Templates.largeObstacles[o.Template].type == type).ToList();
        if (obstacles.Count == 0) throw new InvalidOperationException($"level {spec.Number} has no {type} obstacle");
        return type switch
        {
            LargeObstacleType.MultiStageHidden when spec.HiddenRule.StartsWith("hidden=") =>
                int.Parse(spec.HiddenRule.Split(',')[0]["hidden=".Length..], CultureInfo.InvariantCulture),
            LargeObstacleType.MultiStage or LargeObstacleType.MultiStagePinata or LargeObstacleType.MultiStageHidden
                or LargeObstacleType.MultiStageColored => obstacles.Count,
            _ => obstacles.Sum(o => o.StartLayer + 1),
        };
    }

    static HashSet<(int, int)> CoveredCells(LevelSpec spec)
    {
        var cells = new HashSet<(int, int)>();
        void Cover(int col, int row, int colSpan, int rowSpan)
        {
            for (int c = 0; c < colSpan; c++)
            for (int r = 0; r < rowSpan; r++)
                cells.Add((col + c, row + r));
        }
        foreach (var o in spec.Obstacles) Cover(o.Col, o.Row, Templates.largeObstacles[o.Template].colSpan, Templates.largeObstacles[o.Template].rowSpan);
        foreach (var g in spec.Generators) Cover(g.Col, g.Row, Templates.itemGenerators[g.Template].colSpan, Templates.itemGenerators[g.Template].rowSpan);
        return cells;
    }

    static IEnumerable<string> FeatureLines(LevelSpec spec, HashSet<(int, int)> covered)
    {
        if (spec.Belts.Count > 0)
        {
            yield return $"TotalConveyors {spec.Belts.Count}";
            for (int i = 0; i < spec.Belts.Count; i++)
            {
                var belt = spec.Belts[i];
                yield return $"Conveyor{i} {belt.StepAfterMoves}, {belt.StartDelay.ToString(CultureInfo.InvariantCulture)} | " +
                             string.Join(" ", belt.Cells.Select(c => $"[{c.col},{c.row}]"));
            }
        }
        if (spec.Walls.Count > 0)
        {
            yield return $"TotalPartitionSets {spec.Walls.Count}";
            for (int i = 0; i < spec.Walls.Count; i++)
                yield return $"PartitionSet{i} {spec.Walls[i].BreakSteps} | " +
                             string.Join(" ", spec.Walls[i].Walls.Select(w => $"[{PartitionManager.Key(w.col1, w.row1, w.col2, w.row2)}]"));
        }
        if (spec.Portals.Count > 0)
            yield return "Portals " + string.Join(" ", spec.Portals.Select(p =>
                $"[{PortalManager.EndKey(p.InCol, p.InRow)}-{PortalManager.EndKey(p.OutCol, p.OutRow)}-{(p.Hidden ? "true" : "false")}]"));
        var collectors = spec.CollectAtBottom ? BottomCells(spec, covered) : [];
        if (collectors.Count > 0) yield return "Collectors " + string.Join(" ", collectors.Select(c => $"[{c.col},{c.row}]"));
        if (spec.Hidden.Count > 0)
            yield return "Hidden Objects " + string.Join(" ", spec.Hidden.Select(h => $"[{h.Col},{h.Row},{h.Template}]"));
        if (spec.Obstacles.Count > 0)
            yield return $"Large Obstacles {spec.HiddenRule}|" + string.Join(" ", spec.Obstacles.Select(o =>
                $"[{o.Col},{o.Row},{o.Template},{(int)Templates.largeObstacles[o.Template].type},{o.StartLayer},{o.StartColor}]"));
        if (spec.Generators.Count > 0)
            yield return "Item Generators |" + string.Join(" ", spec.Generators.Select(g =>
                $"[{g.Col},{g.Row},{g.Template},{(int)Templates.itemGenerators[g.Template].type},{g.StartStage}]"));
        if (spec.Specials.Count > 0)
            yield return "Special Item Config " + string.Join(" ", spec.Specials.Select(s =>
                $"[{s.Kind}:{s.GenProb}-{s.MaxOnGrid}-{s.MaxTotal}-{s.Template}-{s.StartLayer}-{s.StartColor}-{s.Columns}]"));
    }

    /// <summary>The lowest cell of every column that holds a piece and lies under no feature.</summary>
    static List<(int col, int row)> BottomCells(LevelSpec spec, HashSet<(int, int)> covered)
    {
        var cells = new List<(int col, int row)>();
        for (int c = 0; c < spec.Cols; c++)
            for (int r = spec.Rows - 1; r >= 0; r--)
                if (BoardLegend.HoldsPiece(spec.Board[r][c]) && !covered.Contains((c, r)))
                {
                    cells.Add((c, r));
                    break;
                }
        return cells;
    }
}
