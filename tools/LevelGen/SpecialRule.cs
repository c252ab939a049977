namespace Bistro.LevelGen;

/// <summary>A special-item generation rule; <see cref="Columns"/> empty allows every column.</summary>
sealed record SpecialRule(SpecialItemType Kind, int GenProb, int MaxOnGrid, int MaxTotal, int Template,
                          int StartLayer = 0, int StartColor = 0, string Columns = "");
