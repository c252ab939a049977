/*
 * Lays out the fixed pieces of the top panel once, at creation, in units of a 1080 by 400 content
 * area that LevelHud later scales as a whole. Pieces that change afterwards are handed over: the
 * goals card, character and score bar to the hud, the pause button to the level. The limit, level
 * and score texts each carry a Counter_ that holds a reference to its text.
 */
using System.Globalization;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Builds the content of the HUD's top panel on the 1080-wide reference: limit, goals, character, level and score.</summary>
public static class HudTopPanel
{
    public static void Build(LevelHud hud, RectTransform content, LevelManager level)
    {
        // LevelHud.Create looks up "LimitCard/Limit" under the content after this build, so both
        // object names are part of a contract.
        LimitCard(content, level);
        // Spans x 272 to 792, which leaves 18 units after the limit card's right edge at 24 + 230
        // = 254.
        var goals = HudParts.Card(content, "GoalsCard", new Vector2(520, 250), new Vector2(272, 22));
        ShellUi.Localized(goals.transform, "strGoals", TypeScale.Label, name: "Caption").TextObj!.rectTransform
            .Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 50), new Vector2(0, -12));
        // LevelHud.BuildGoals returns early while this is null, so it must be set before the goal
        // icons are first built.
        hud.goalsCard = goals.transform;

        var stage = UI.CreateObject("CharacterStage", content);
        ((RectTransform)stage.transform).Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(250, 250), new Vector2(912, -140));
        hud.character = HudCharacter.Build(stage.transform, new Vector2(190, 190));
        ((RectTransform)hud.character.transform).anchoredPosition = new Vector2(0, 22);
        var levelLabel = ShellUi.Label(stage.transform, CounterFormat.Level(level.currentLevel), TypeScale.Label, color: Palette.textLight, name: "Level");
        // Hangs 14 units below the stage, whose bottom is 140 + 125 = 265 down: the label ends at
        // 279, above the star marks, which start at 335 - 38 = 297.
        levelLabel.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(250, 44), new Vector2(0, -14));
        levelLabel.gameObject.AddComponent<Counter_>().txt = levelLabel;

        var score = ShellUi.Label(content, LevelManager.Score.ToString(CultureInfo.InvariantCulture), TypeScale.Number, color: Palette.textLight, name: "Score");
        score.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        score.rectTransform.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f), new Vector2(220, 70), new Vector2(138, -335));
        score.gameObject.AddComponent<Counter_>().txt = score;
        // Anchored to the top centre, so x 120 puts its middle at 540 + 120 = 660 and its left end
        // at 270, clear of the score box ending at 248.
        hud.scoreBar = HudScoreBar.Build(content, new Vector2(780, 52), new Vector2(120, -335));
        level.btnPause = PauseButton(content);
    }

    /// <summary>The round pause button at the upper right, which opens the pause menu.</summary>
    static Button PauseButton(RectTransform content)
    {
        // A radius of 38, half the size, makes the square a circle.
        var face = HudParts.Shape(content, "Pause", Palette.caramel, new Vector2(76, 76), new Vector2(-44, -44), 38, Vector2.One);
        // Shape turns raycasts off; the face needs them to take presses, while the two bars stay
        // off and don't cover it.
        face.raycastTarget = true;
        HudParts.Shape(face.transform, "BarLeft", Palette.textLight, new Vector2(12, 34), new Vector2(-10, 0), 5);
        HudParts.Shape(face.transform, "BarRight", Palette.textLight, new Vector2(12, 34), new Vector2(10, 0), 5);
        var menu = face.gameObject.AddComponent<MenuPauseNew>();
        var button = face.gameObject.AddComponent<Button>();
        button.pressedScale = 0.92f;
        button.onClick.AddListener(menu.OnPauseClick);
        return button;
    }

    /// <summary>The moves or time left, with its caption: the word for moves, a clock for time.</summary>
    static void LimitCard(RectTransform content, LevelManager level)
    {
        var card = HudParts.Card(content, "LimitCard", new Vector2(230, 250), new Vector2(24, 22));
        if (level.LC.limitType == LIMIT.TIME)
        {
            var clock = ShellUi.Picture(card.transform, "timer", 60, "Caption");
            clock.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(60, 60), new Vector2(0, -10));
        }
        else
        {
            ShellUi.Localized(card.transform, "strMoves", TypeScale.Label, name: "Caption").TextObj!.rectTransform
                .Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(0, 50), new Vector2(0, -12));
        }
        var limit = ShellUi.Label(card.transform, "", TypeScale.Display, color: Palette.textDark, name: "Limit");
        limit.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        // A clock ("1:30") is twice as wide as a move count: smaller, it keeps a margin inside the card.
        if (level.LC.limitType == LIMIT.TIME) limit.fontSize = TypeScale.Title.size;
        // Fills 24 to 174 units from the card's bottom, below either caption: the clock reaches
        // down to 180, the word to 188.
        limit.rectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(0, 24));
        var counter = limit.gameObject.AddComponent<Counter_>();
        counter.txt = limit;
        counter.clr = Palette.textDark;
        counter.clrLowLimit = Palette.tomato;
    }
}
