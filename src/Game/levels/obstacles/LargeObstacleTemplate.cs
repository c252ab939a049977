namespace Bistro.Game;

/// <summary>A large obstacle template: its kind, the rectangle it covers and its layer count.</summary>
public sealed record LargeObstacleTemplate(LargeObstacleType type, int colSpan, int rowSpan, int layerCount);
