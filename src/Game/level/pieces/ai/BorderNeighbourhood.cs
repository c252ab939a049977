namespace Bistro.Game.Level;

/// <summary>Which of a visited cell and its eight neighbours are in the outlined set.</summary>
public readonly record struct BorderNeighbourhood(bool here, bool left, bool right, bool above, bool below,
    bool leftAbove, bool rightAbove, bool leftBelow, bool rightBelow);
