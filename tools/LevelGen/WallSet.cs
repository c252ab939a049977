namespace Bistro.LevelGen;

/// <summary>Walls that take the same number of hits, each between a cell and its right or lower neighbour.</summary>
sealed record WallSet(int BreakSteps, IReadOnlyList<(int col1, int row1, int col2, int row2)> Walls);
