namespace Bistro.Game.Level;

/// <summary>A push on a knocked-back piece, acting at time <see cref="t"/>.</summary>
public readonly record struct Impulse(Vector3 force, float t);
