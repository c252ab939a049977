namespace Bistro.Game.Kit;

/// <summary>One sine of a timbre: its frequency as a multiple of the note's, its level, and how much faster than the note it fades.</summary>
public readonly record struct Partial(float Ratio, float Level, float DecayScale = 1f);
