namespace Bistro.LevelGen;

/// <summary>A hidden object of a level: anchor and template index.</summary>
sealed record HiddenAt(int Col, int Row, int Template);
