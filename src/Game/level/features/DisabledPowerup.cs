using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>A powerup kind a level does not create, and the kind created in its place.</summary>
public record struct DisabledPowerup(ItemsTypes powerup, ItemsTypes fallback);
