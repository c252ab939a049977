using Bistro.Engine.Core;

namespace Bistro.Engine.Gui;

/// <summary>A stretch of text in one style; null values take the text component's own.</summary>
internal readonly record struct TextSpan(string Text, Color? Color, bool Bold, float? Size);
