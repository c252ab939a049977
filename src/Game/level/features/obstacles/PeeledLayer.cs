namespace Bistro.Game.Level;

/// <summary>One layer an obstacle lost: its index, the colour of the pass that took it, and whether it flies to the goal.</summary>
public readonly record struct PeeledLayer(int layer, int color, bool toGoal);
