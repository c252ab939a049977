using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>How a target kind shows on the HUD: its icon and its description.</summary>
public record struct TargetUIData(TargetType type, Sprite? icon, string description);
