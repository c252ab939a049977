using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Colours a text by the level's difficulty; without an entry for it the scene colour stays.</summary>
public class TextColorDifficultyBased : Component
{
    public Text? text;
    public ColorDifficultyTuple[] colorSet = [];
    public LevelDifficulty difficulty = LevelDifficulty.EASY;

    protected override void Start()
    {
        text ??= GetComponent<Text>();
        difficulty = MetaIngameDataBridge.CurrentLevelDifficulty;
        var entry = colorSet.FirstOrDefault(e => e.Difficulty == difficulty);
        if (entry != null && text != null) text.color = entry.TextColor;
    }
}
