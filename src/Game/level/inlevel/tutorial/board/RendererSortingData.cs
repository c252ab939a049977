namespace Bistro.Game.Level;

/// <summary>A renderer's sorting before the board tutorial raised it.</summary>
public readonly record struct RendererSortingData(string layerName, int order);
