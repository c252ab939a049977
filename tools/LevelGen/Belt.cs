namespace Bistro.LevelGen;

/// <summary>A conveyor belt: moves between steps, the step delay, and its cells in belt order.</summary>
sealed record Belt(int StepAfterMoves, float StartDelay, IReadOnlyList<(int col, int row)> Cells);
