using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The sprite an image shows on a level of one difficulty.</summary>
public record SpriteDifficultyTuple(LevelDifficulty Difficulty, Sprite Sprite);
