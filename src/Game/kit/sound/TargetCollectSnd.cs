namespace Bistro.Game;

/// <summary>The clip played when a piece of a goal type is collected.</summary>
public readonly record struct TargetCollectSnd(TargetType targetType, AudioClip clip);
