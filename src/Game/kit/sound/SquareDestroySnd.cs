using Bistro.Engine.Sounds;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

/// <summary>The clips played when the block on a cell type loses a layer, one per layer.</summary>
public readonly record struct SquareDestroySnd(SquareTypes sqType, AudioClip[] clips);
