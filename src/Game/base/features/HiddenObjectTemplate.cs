namespace Bistro.Game.Base;

/// <summary>A hidden-object picture template: the rectangle of cells it lies under.</summary>
public sealed record HiddenObjectTemplate(int colSpan, int rowSpan);
