using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The text colour on a level of one difficulty; the outline colour is kept for texts that draw one.</summary>
public record ColorDifficultyTuple(LevelDifficulty Difficulty, Color TextColor, Color OutlineColor);
