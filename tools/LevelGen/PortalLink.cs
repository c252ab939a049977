namespace Bistro.LevelGen;

/// <summary>A portal from an entry cell to an exit cell.</summary>
sealed record PortalLink(int InCol, int InRow, int OutCol, int OutRow, bool Hidden = false);
