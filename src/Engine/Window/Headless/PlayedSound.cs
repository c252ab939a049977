namespace Bistro.Engine.Window;

/// <summary>A play the headless audio device recorded, with the real time it started.</summary>
public readonly record struct PlayedSound(string Clip, float Volume, bool Loop, float Time);
