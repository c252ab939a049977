using Bistro.Engine.Core;
using Bistro.Engine.Window;

namespace Bistro.Engine.Raylib;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    public string Title { get; init; } = "Bistro";
    /// <summary>The logical screen the game draws at; the window starts at this size when the monitor allows.</summary>
    public int Width { get; init; } = Screen.DefaultWidth;
    public int Height { get; init; } = Screen.DefaultHeight;
    /// <summary>Frames per second the window waits for; 0 draws as fast as it can.</summary>
    public int TargetFps { get; init; } = 60;
    public bool Audio { get; init; } = true;
    public string DefaultFontPath { get; init; } = "fonts/DejaVuSans.ttf";
    /// <summary>The colour the window shows as soon as it opens, while the font and the first scene load.</summary>
    public Color OpeningColor { get; init; } = Color.black;
    /// <summary>Runs once the window shows <see cref="OpeningColor"/>, before the font and the audio device load.</summary>
    public Action? Opened { get; init; }
}
