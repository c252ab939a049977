using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The parsed form of one level text: board size, limit, goals, stars, boosters, colour weights,
/// the per-skill dynamic-difficulty and refill-powerup knobs, the cell and item grids, and the raw
/// texts of the board features, which their managers read themselves.
/// </summary>
public sealed partial class LevelConfig
{
    /// <summary>Entries of the item and +N tables; no board has more cells.</summary>
    public const int MaxCells = 121;
    /// <summary>Most layers of a solid or wire block: a cell token's layer digit names up to ten.</summary>
    public const int MaxBlockLayers = 10;
    /// <summary>Longest absence, in hours, after which skill points may drop.</summary>
    public const float MaxOfflineHours = 24 * 365;
    public const int SkillLevels = 5;
    public const int ItemColors = 6;
    /// <summary>Rows of the per-kind grids: one per <see cref="ItemsTypes"/> value up to <c>count</c>.</summary>
    public const int KindRows = (int)ItemsTypes.count + 1;

    public int oneInN;
    public int maxPlusNItems;
    /// <summary>The +N overlay templates of move and time levels; set by <see cref="ReinitPlusNMovesSecs"/>.</summary>
    public PlusN? plusNMoves, plusNSecs;
    public List<int> plusNMovesVals = new();
    public List<int> plusNSecsVals = new();
    public List<int> plusNProbs = new();
    public int plusNIndx = -1;
    public int[] plusNIndices = new int[MaxCells];
    public int solidBlockLayers = 5;
    public int wireBlockLayers = 4;
    public List<DisabledPowerup> disabledPowerups = new();
    public List<BoostType> boostsAvailable = new();
    public MultiKeyDictionary<SpecialItemType, int, SpecialItemConfig> specialItemConfigs = new();
    public List<string> strConveyors = new();
    public List<string> strPartitionSets = new();
    public string strPortals = "";
    public string strCollectors = "";
    public int spDeltaWin, spDeltaLoss;
    public string strHiddenObjects = "";
    public string strLargeObstacles = "";
    public string strItemGenerators = "";
    public string ingredientColumns = "";
    public string itemGenColumns = "";
    public int[] makeEasyProb = new int[SkillLevels];
    public int[] makeEasyTargetColorProb = new int[SkillLevels];
    public int[] percentLimitUsedOffset = new int[SkillLevels];
    public string strHelpPrefabName = DefaultHelpPrefab;
    public bool bShowHelpOnStart;
    public float offlineSkillPtReduction_XHrs;
    public int offlineSkillPtReduction_AmtPerXHrs;
    public int offlineSkillPtReduction_AmtMax;
    public int offlineSkillPtReduction_PostLoss;
    public bool bShowOfflineSPRed, bAutoPowerupGen, bAutoPowerupPatternGen;
    public float powupGenProbMakeNeutral, powupGenProbMakeEasy, powupGenProbMakeHard, powupGenProbLastMoveOrTime;
    public int[] powupMaxTotalOnGrid = new int[SkillLevels];
    public int[] powupGenMaxPerMove = new int[SkillLevels];
    public int[,] powupMaxUniqueTypeOnGrid = new int[KindRows, SkillLevels];
    public float powupPatternGenProbMakeNeutral, powupPatternGenProbMakeEasy, powupPatternGenProbMakeHard, powupPatternGenProbLastMoveOrTime;
    public int[] powupPatternMaxTotalOnGrid = new int[SkillLevels];
    public int[] powupPatternGenMaxPerMove = new int[SkillLevels];
    public int[,] powupPatternMaxUniqueTypeOnGrid = new int[KindRows, SkillLevels];
    public ItemEditor[] levelItems = new ItemEditor[MaxCells];
    /// <summary>The built board's cells, index col + row * maxCols; written by the board view.</summary>
    public Square?[] squaresArray = Array.Empty<Square?>();
    public SquareBlocks[] levelSquares = NewCellRecords(MaxCells);
    public int star1, star2, star3;
    public List<TargetData> targets = new();
    public int limit;
    public LIMIT limitType;
    public int colorLimit;
    /// <summary>Per skill level and colour: [0] the colour's weight for new pieces, [1] its most cells in percent (0 means 100).</summary>
    public int[,,] itemGenConfig = new int[SkillLevels, ItemColors, 2];
    public LevelDifficulty levelDifficulty = LevelDifficulty.EASY;
    public int maxRows, maxCols;
    public List<SpecialItemConfig> lstSpecialItemConfigs = new();
    public List<int> ingredientCols = new();
    public List<int> itemGenCols = new();
    public int levelNumber;
    public bool bInPlayer;

    const string DefaultHelpPrefab = "help001";
    const int DefaultTargetColorProb = 30, DefaultMakeEasyProb = 50;

    /// <summary>The make-easy chances held by "makeEasyTargetColorProb " and "makeEasyProb " until "percentLimitUsedOffset " applies them.</summary>
    int heldTargetColorProb = DefaultTargetColorProb, heldMakeEasyProb = DefaultMakeEasyProb;

    /// <summary>Whether the text being parsed has sized the board.</summary>
    bool sizeRead;

    /// <summary>The last header line read for each prefix, so that a later check can name the line it refuses.</summary>
    readonly Dictionary<string, string> headerLinesRead = new();

    /// <summary>The header line last read with this prefix, or null when the text has none.</summary>
    public string? HeaderLineText(string prefix) => headerLinesRead.GetValueOrDefault(prefix);

    /// <summary>The error that refuses this level for what the header line of <paramref name="prefix"/> sets, naming that line.</summary>
    public LevelFormatException Refusal(string prefix, string why) =>
        new($"Level {levelNumber}: " +
            (HeaderLineText(prefix) is { } line ? $"the line \"{line}\"" : $"the text has no \"{prefix}\" line") + $": {why}");

    public LevelConfig(bool inPlayer)
    {
        bInPlayer = inPlayer;
    }

    public bool IsInPlayer() => bInPlayer;

    /// <summary>The board's columns and rows.</summary>
    public BoardSize Board => new(maxCols, maxRows);

    /// <summary>Run by the "SIZE " line: new cell records for the whole board, every item <c>ANY</c>, every +N index -1.</summary>
    public void Initialize()
    {
        levelSquares = NewCellRecords(maxCols * maxRows);
        levelItems = new ItemEditor[MaxCells];
        ClearLevelItems();
        ClearPlusNIndices();
    }

    /// <summary>The cell record at a column and row.</summary>
    public SquareBlocks GetSquareBlocks(int col, int row) => levelSquares[col + row * maxCols];

    /// <summary>Sets the obstacle of every cell record in the rectangle anchored at its top-left cell to <c>EMPTY</c>.</summary>
    public void ClearObstaclesInRect(int col, int row, int colSpan, int rowSpan)
    {
        for (int dc = 0; dc < colSpan; dc++)
        for (int dr = 0; dr < rowSpan; dr++)
            GetSquareBlocks(col + dc, row + dr).obstacle = SquareTypes.EMPTY;
    }

    static SquareBlocks[] NewCellRecords(int count)
    {
        var cells = new SquareBlocks[count];
        for (int i = 0; i < count; i++) cells[i] = new SquareBlocks();
        return cells;
    }

    public void ClearLevelItems()
    {
        for (int i = 0; i < levelItems.Length; i++) levelItems[i].type = ItemsTypes.ANY;
    }

    public void ClearPlusNIndices() => Array.Fill(plusNIndices, -1);

    public void ClearItemGenConfig() => Array.Clear(itemGenConfig);

    public void ClearPowupGenArrays()
    {
        Array.Clear(powupMaxTotalOnGrid);
        Array.Clear(powupGenMaxPerMove);
        Array.Clear(powupMaxUniqueTypeOnGrid);
        Array.Clear(powupPatternMaxTotalOnGrid);
        Array.Clear(powupPatternGenMaxPerMove);
        Array.Clear(powupPatternMaxUniqueTypeOnGrid);
    }

    /// <summary>Run by the "LIMIT " line: sizes <see cref="plusNProbs"/> to the +N values of the limit kind, zeroing it when the size changes.</summary>
    /// <summary>Takes the +N templates and their value lists, then sizes <see cref="plusNProbs"/> to them.</summary>
    public void ReinitPlusNMovesSecs()
    {
        PlusNOverlays.Register();
        plusNMoves = PlusNOverlays.Template(LIMIT.MOVES);
        plusNSecs = PlusNOverlays.Template(LIMIT.TIME);
        plusNMovesVals = plusNMoves.vals.ToList();
        plusNSecsVals = plusNSecs.vals.ToList();
        AllocatePlusNProbsArray();
    }

    public void AllocatePlusNProbsArray()
    {
        var values = limitType != LIMIT.MOVES ? plusNSecsVals : plusNMovesVals;
        if (values.Count == plusNProbs.Count) return;
        plusNProbs = new List<int>(new int[values.Count]);
    }

    /// <summary>Loads <see cref="strPortals"/> into the portal manager.</summary>
    public void ProcessPortals()
    {
        PortalManager.Initialize();
        PortalManager.inst!.LoadPortals(strPortals);
    }

    /// <summary>Loads <see cref="strHiddenObjects"/> into the hidden-object manager.</summary>
    public void ProcessHiddenObjects()
    {
        HiddenObjectManager.Initialize();
        HiddenObjectManager.inst!.LoadHiddenObjects(strHiddenObjects, Board, FeatureTemplates.Builtin.hiddenObjects);
    }

    /// <summary>The values every parse starts from.</summary>
    void Reset()
    {
        spDeltaWin = spDeltaLoss = oneInN = maxPlusNItems = 0;
        strConveyors.Clear();
        strPartitionSets.Clear();
        ingredientColumns = itemGenColumns = strLargeObstacles = strItemGenerators = "";
        strHiddenObjects = strPortals = strCollectors = "";
        bShowHelpOnStart = false;
        strHelpPrefabName = DefaultHelpPrefab;
        ClearLevelItems();
        ClearPlusNIndices();
        solidBlockLayers = 5;
        wireBlockLayers = 4;
        disabledPowerups.Clear();
        targets.Clear();
        boostsAvailable.Clear();
        ingredientCols.Clear();
        itemGenCols.Clear();
        ClearItemGenConfig();
        SetMakeEasyProbsAndPLUO(DefaultTargetColorProb, DefaultMakeEasyProb, 0);
        offlineSkillPtReduction_XHrs = 0;
        offlineSkillPtReduction_AmtMax = offlineSkillPtReduction_AmtPerXHrs = offlineSkillPtReduction_PostLoss = 0;
        powupGenProbMakeNeutral = powupGenProbMakeEasy = powupGenProbMakeHard = powupGenProbLastMoveOrTime = 0;
        powupPatternGenProbMakeNeutral = powupPatternGenProbMakeEasy = powupPatternGenProbMakeHard = powupPatternGenProbLastMoveOrTime = 0;
        ClearPowupGenArrays();
        specialItemConfigs.Clear();
        lstSpecialItemConfigs.Clear();
        heldTargetColorProb = DefaultTargetColorProb;
        heldMakeEasyProb = DefaultMakeEasyProb;
        sizeRead = false;
        headerLinesRead.Clear();
        levelDifficulty = LevelDifficulty.EASY;
    }
}
