using Bistro.Engine.Sounds;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>The clip played when a piece of a goal type is collected.</summary>
public readonly record struct TargetCollectSnd(TargetType targetType, AudioClip clip);
