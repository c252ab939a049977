namespace Bistro.Game;

/// <summary>A clip and the scale of its volume when the effects player plays it.</summary>
public readonly record struct ClipVol(AudioClip clip, float vol);
