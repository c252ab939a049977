namespace Bistro.Game.Kit;

/// <summary>An item with a count, such as a booster type and its uses.</summary>
public sealed record ItemCountTuple<T>(T Item, int Count);
