namespace Bistro.LevelGen;

/// <summary>
/// One level as designed: its board drawn with <see cref="BoardLegend"/> characters, its goals (a count of
/// "*" is taken from the board), its limit and its features.
/// </summary>
sealed record LevelSpec(int Number, LevelDifficulty Difficulty, string Targets, string[] Board)
{
    public int Limit { get; init; } = 20;
    public bool Timed { get; init; }
    public int Colors { get; init; } = 4;
    /// <summary>The one-, two- and three-star scores, set from the bot's winning scores at the level's limit.</summary>
    public required (int one, int two, int three) Stars { get; init; }
    public IReadOnlyList<ObstacleAt> Obstacles { get; init; } = [];
    public string HiddenRule { get; init; } = "";
    public IReadOnlyList<GeneratorAt> Generators { get; init; } = [];
    public IReadOnlyList<HiddenAt> Hidden { get; init; } = [];
    public IReadOnlyList<Belt> Belts { get; init; } = [];
    public IReadOnlyList<WallSet> Walls { get; init; } = [];
    public IReadOnlyList<PortalLink> Portals { get; init; } = [];
    /// <summary>Collectors on the lowest cell that holds a piece in every column.</summary>
    public bool CollectAtBottom { get; init; }
    public string IngredientCols { get; init; } = "";
    public IReadOnlyList<SpecialRule> Specials { get; init; } = [];
    public string DisabledPowerups { get; init; } = "";
    /// <summary>Fixed starting pieces, one row of item tokens per board row ("0,2" a piece of colour 2); random pieces without.</summary>
    public string[]? Pieces { get; init; }

    public int Cols => Board[0].Length;
    public int Rows => Board.Length;
}
