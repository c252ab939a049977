using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Shows the sprite of the level's difficulty on an image; without an entry for it the scene sprite stays.</summary>
public class ImageDifficultyBased : Component
{
    public Image? imageSource;
    public SpriteDifficultyTuple[] spriteSet = [];
    public LevelDifficulty difficulty = LevelDifficulty.EASY;

    protected override void Start()
    {
        imageSource ??= GetComponent<Image>();
        difficulty = MetaIngameDataBridge.CurrentLevelDifficulty;
        var entry = spriteSet.FirstOrDefault(e => e.Difficulty == difficulty);
        if (entry != null && imageSource != null) imageSource.sprite = entry.Sprite;
    }
}
