using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

public sealed partial class LevelConfig
{
    /// <summary>One header line kind: the prefix tested, the text removed to get the value, and what the value sets.</summary>
    sealed record HeaderLine(string Prefix, string Removal, Action<LevelConfig, string> Apply)
    {
        public HeaderLine(string prefix, Action<LevelConfig, string> apply) : this(prefix, prefix, apply) { }
    }

    static readonly Action<LevelConfig, string> Ignored = (_, _) => { };

    /// <summary>The header lines in the order they are tested; the first prefix that matches handles the line.</summary>
    static readonly HeaderLine[] HeaderLines =
    {
        new("MODE ", (lc, _) => lc.ApplyMode()),
        new("DIFFICULTY ", (lc, v) => lc.levelDifficulty = EnumName.Parse<LevelDifficulty>(v)),
        new("TARGETS ", (lc, v) => lc.SetTargetsFromCSV(v)),
        new("Ingerdient Cols ", (lc, v) => lc.ingredientColumns = lc.ReadColumns(v, lc.ingredientCols)),
        new("Item Gen Cols ", (lc, v) => lc.itemGenColumns = lc.ReadColumns(v, lc.itemGenCols)),
        new("SIZE ", "SIZE", (lc, v) => lc.ApplySize(v)),
        new("LIMIT ", "LIMIT", (lc, v) => lc.ApplyLimit(v)),
        new("ItemPlusNOneIn ", "ItemPlusNOneIn", (lc, v) => lc.oneInN = Int(v)),
        new("MaxPlusNItems ", "MaxPlusNItems", (lc, v) => lc.maxPlusNItems = Int(v)),
        new("PlusNProbabilities ", (lc, v) => lc.SetPlusNProbsFromCSV(v)),
        new("Disabled Powerups ", (lc, v) => lc.SetDisabledPowerupsFromCSV(v)),
        new("Available Boosts ", (lc, v) => lc.SetAvailableBoostsFromCSV(v)),
        new("COLOR LIMIT ", "COLOR LIMIT", (lc, v) => lc.colorLimit = Int(v)),
        new("SPDeltaWin ", (lc, v) => lc.spDeltaWin = Int(v)),
        new("SPDeltaLoss ", (lc, v) => lc.spDeltaLoss = Int(v)),
        new("makeEasyTargetColorProb ", (lc, v) => lc.heldTargetColorProb = Int(v)),
        new("makeEasyProb ", (lc, v) => lc.heldMakeEasyProb = Int(v)),
        new("percentLimitUsedOffset ", (lc, v) => lc.SetMakeEasyProbsAndPLUO(lc.heldTargetColorProb, lc.heldMakeEasyProb, Int(v))),
        new("MakeEasyProbsAndPercentLUOffsets ", (lc, v) => lc.SetMakeEasyProbsAndPLUO_FromCSV(v)),
        new("helpPrefabName ", (lc, v) => lc.strHelpPrefabName = v),
        new("helpShowOnStart ", (lc, v) => lc.bShowHelpOnStart = Bool(v)),
        new("offlineSkillPtReduction_XHrs ", (lc, v) => lc.offlineSkillPtReduction_XHrs = FloatIn(v, 0, MaxOfflineHours, "hours")),
        new("offlineSkillPtReduction_AmtMax ", (lc, v) => lc.offlineSkillPtReduction_AmtMax = Int(v)),
        new("offlineSkillPtReduction_AmtPerXHrs ", (lc, v) => lc.offlineSkillPtReduction_AmtPerXHrs = Int(v)),
        new("offlineSkillPtReduction_PostLoss ", (lc, v) => lc.offlineSkillPtReduction_PostLoss = Int(v)),
        new("autoPowGenProbMakeEasy ", (lc, v) => lc.powupGenProbMakeEasy = Percent(v)),
        new("autoPowGenProbMakeNeutral ", (lc, v) => lc.powupGenProbMakeNeutral = Percent(v)),
        new("autoPowGenProbMakeHard ", (lc, v) => lc.powupGenProbMakeHard = Percent(v)),
        new("autoPowGenProbLastMovOrTm ", (lc, v) => lc.powupGenProbLastMoveOrTime = Percent(v)),
        new("autoPowGenMaxTotalOnGrid ", (lc, v) => lc.InitPowupMaxTotalOnGrid(Int(v))),
        new("autoPowGenPerMove ", (lc, v) => lc.InitPowupGenMaxPerMove(Int(v))),
        new("powupUniqueTypeMaxOnGrid ", (lc, v) => lc.InitPowupUniqueTypeMaxOnGridFromCSV(v)),
        new("autoPowGenMaxTotalOnGrid2 ", (lc, v) => lc.SetPowupGenFromCSV(v, lc.powupMaxTotalOnGrid)),
        new("autoPowGenPerMove2 ", (lc, v) => lc.SetPowupGenFromCSV(v, lc.powupGenMaxPerMove)),
        new("powupUniqueTypeMaxOnGrid2 ", (lc, v) => lc.SetPowupUniqueTypeMaxOnGridFromCSV(v, lc.powupMaxUniqueTypeOnGrid)),
        new("autoPowPatternGenProbMakeEasy ", (lc, v) => lc.powupPatternGenProbMakeEasy = Percent(v)),
        new("autoPowPatternGenProbMakeNeutral ", (lc, v) => lc.powupPatternGenProbMakeNeutral = Percent(v)),
        new("autoPowPatternGenProbMakeHard ", (lc, v) => lc.powupPatternGenProbMakeHard = Percent(v)),
        new("autoPowPatternGenProbLastMovOrTm ", (lc, v) => lc.powupPatternGenProbLastMoveOrTime = Percent(v)),
        new("autoPowPatternGenMaxTotalOnGrid2 ", (lc, v) => lc.SetPowupGenFromCSV(v, lc.powupPatternMaxTotalOnGrid)),
        new("autoPowPatternGenPerMove2 ", (lc, v) => lc.SetPowupGenFromCSV(v, lc.powupPatternGenMaxPerMove)),
        new("powupPatternUniqueTypeMaxOnGrid2 ", (lc, v) => lc.SetPowupUniqueTypeMaxOnGridFromCSV(v, lc.powupPatternMaxUniqueTypeOnGrid)),
        new("Item Prob Data ", (lc, v) => lc.SetItemGenConfigFromCSV(v)),
        new("SOLID BLOCK LAYERS ", (lc, v) => lc.solidBlockLayers = IntIn(v, 1, MaxBlockLayers, "block layers")),
        new("WIRE BLOCK LAYERS ", (lc, v) => lc.wireBlockLayers = IntIn(v, 1, MaxBlockLayers, "block layers")),
        new("STARS ", "STARS", (lc, v) => lc.ApplyStars(v)),
        new("COLLECT COUNT ", Ignored),
        new("COLLECT ITEMS ", Ignored),
        new("TotalConveyors", "TotalConveyors ", (lc, v) => AddSlots(lc.strConveyors, Int(v), "conveyors")),
        new("Conveyor", (lc, v) => FillSlot(lc.strConveyors, v, "Conveyor")),
        new("Partitions", Ignored),
        new("TotalPartitionSets", "TotalPartitionSets ", (lc, v) => AddSlots(lc.strPartitionSets, Int(v), "partition sets")),
        new("PartitionSet", (lc, v) => FillSlot(lc.strPartitionSets, v, "PartitionSet")),
        new("Portals", (lc, v) => lc.strPortals = v),
        new("Collectors", (lc, v) => lc.strCollectors = v),
        new("Hidden Objects", (lc, v) => lc.strHiddenObjects = v),
        new("Large Obstacles", (lc, v) => lc.strLargeObstacles = v),
        new("Item Generators", (lc, v) => lc.strItemGenerators = v),
        new("Special Item Config", (lc, v) => lc.SetSpecialItemConfigCSV(v)),
        new("PlusNIndices", "PlusNIndices ", (lc, v) => lc.SetPlusNIndices(v)),
    };

    /// <summary>Handles a header line and answers true, or answers false when no prefix matches it.</summary>
    bool ApplyHeaderLine(string line)
    {
        foreach (var header in HeaderLines)
        {
            if (!line.StartsWith(header.Prefix, StringComparison.Ordinal)) continue;
            headerLinesRead[header.Prefix] = line.Trim();
            header.Apply(this, LineValue(line, header.Removal));
            return true;
        }
        return false;
    }

    void ApplyMode()
    {
        Log.Warning("Level text: MODE is Deprecated. Resave level by changing any parameter from Level Editor");
        targets.Add(new TargetData { type = TargetType.SCORE, count = 1000, iMisc1 = 0, indxPreFlyAnim = 0 });
    }

    string ReadColumns(string value, List<int> columns)
    {
        if (bInPlayer && value.Length > 0)
            foreach (var piece in value.Split(',')) columns.Add(Int(piece));
        return value;
    }

    void ApplySize(string value)
    {
        var pieces = value.Split('/', StringSplitOptions.RemoveEmptyEntries);
        maxCols = Int(Piece(pieces, 0, "the column count"));
        maxRows = Int(Piece(pieces, 1, "the row count"));
        if (maxCols is < 1 or > MaxCells || maxRows is < 1 or > MaxCells || maxCols * maxRows > MaxCells)
            throw new FormatException($"a board of {maxCols} × {maxRows} cells is not 1 to {MaxCells} cells");
        Initialize();
        sizeRead = true;
    }

    void ApplyLimit(string value)
    {
        var pieces = value.Split('/', StringSplitOptions.RemoveEmptyEntries);
        int kind = Int(Piece(pieces, 0, "the limit kind"));
        if (!Enum.IsDefined((LIMIT)kind)) throw new FormatException($"{kind} is not a limit kind");
        limitType = (LIMIT)kind;
        limit = Int(Piece(pieces, 1, "the limit amount"));
        AllocatePlusNProbsArray();
    }

    void ApplyStars(string value)
    {
        var pieces = value.Split('/', StringSplitOptions.RemoveEmptyEntries);
        star1 = Int(Piece(pieces, 0, "the one-star score"));
        star2 = Int(Piece(pieces, 1, "the two-star score"));
        star3 = Int(Piece(pieces, 2, "the three-star score"));
    }

    /// <summary>Declares <paramref name="count"/> more slots; a board cannot hold more features than it has cells.</summary>
    static void AddSlots(List<string> slots, int count, string what)
    {
        if (count < 0 || slots.Count + count > MaxCells)
            throw new FormatException($"{slots.Count + count} {what} on a board of at most {MaxCells} cells");
        for (int i = 0; i < count; i++) slots.Add("");
    }

    /// <summary>A slot index, a blank, then the text stored in that slot, which an earlier total line must have created.</summary>
    static void FillSlot(List<string> slots, string value, string what)
    {
        int blank = value.IndexOf(' ', StringComparison.Ordinal);
        var word = blank < 0 ? value : value[..blank];
        var rest = blank < 0 ? "" : value[(blank + 1)..].Trim();
        int index = Int(word);
        if (index < 0 || index >= slots.Count)
            throw new FormatException($"{what} {index} names no slot; {slots.Count} declared so far");
        slots[index] = rest;
    }

    void SetPlusNIndices(string value)
    {
        if (value.Length == 0) return;
        foreach (var entry in value.Split(' '))
        {
            var numbers = entry.Split(',');
            int col = Int(Piece(numbers, 0, "a +N column"));
            int row = Int(Piece(numbers, 1, "a +N row"));
            int index = Int(Piece(numbers, 2, "a +N value index"));
            int cell = col + row * maxCols;
            if (cell < 0 || cell >= MaxCells) throw new FormatException($"+N cell ({col},{row}) lies outside the table");
            plusNIndices[cell] = index;
        }
    }
}
