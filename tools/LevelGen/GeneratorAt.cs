namespace Bistro.LevelGen;

/// <summary>An item generator of a level: anchor, template index and start stage.</summary>
sealed record GeneratorAt(int Col, int Row, int Template, int StartStage = 0);
