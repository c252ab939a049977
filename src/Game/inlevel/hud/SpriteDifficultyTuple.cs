using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.InLevel;

/// <summary>The sprite an image shows on a level of one difficulty.</summary>
public record SpriteDifficultyTuple(LevelDifficulty Difficulty, Sprite Sprite);
