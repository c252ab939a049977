namespace Bistro.Game;

/// <summary>How a target kind shows on the HUD: its icon and its description.</summary>
public record struct TargetUIData(TargetType type, Sprite? icon, string description);
