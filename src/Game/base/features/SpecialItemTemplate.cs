namespace Bistro.Game.Base;

/// <summary>A special-item template: its kind and layer count.</summary>
public sealed record SpecialItemTemplate(SpecialItemType type, int layerCount);
