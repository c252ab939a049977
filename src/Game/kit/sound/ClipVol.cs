using Bistro.Engine.Sounds;

namespace Bistro.Game.Kit;

/// <summary>A clip and the scale of its volume when the effects player plays it.</summary>
public readonly record struct ClipVol(AudioClip clip, float vol);
