namespace Bistro.LevelGen;

/// <summary>A large obstacle of a level: anchor, template index, start layer and start colour.</summary>
sealed record ObstacleAt(int Col, int Row, int Template, int StartLayer, int StartColor = 0);
