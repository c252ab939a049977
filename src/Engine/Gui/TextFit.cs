namespace Bistro.Engine.Gui;

/// <summary>A text as it will be drawn: the size chosen, the width and height of its lines, and whether a word had to be split.</summary>
public readonly record struct TextFit(float size, float width, float height, bool brokeWord);
