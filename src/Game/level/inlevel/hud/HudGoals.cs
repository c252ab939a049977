/*
 * Lays out one column per goal of the level, with an icon above and a count or tick below. Build
 * creates the row and writes each icon's transform back into the level's target list, where the
 * flights of collected pieces can find it. From then on the Counter_ on each count follows the
 * goal, finding "Icon" and "tick" by name under the same parent, so those names must match in both
 * classes.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Builds the level's goal icons, each with its count left and the tick shown once it is met; collected pieces fly to the icon.</summary>
public static class HudGoals
{
    /// <summary>
    /// The icon takes the top 104 units and the count the bottom 54, which leaves 2 between them.
    /// </summary>
    public static readonly Vector2 GoalSize = new(130, 160);
    /// <summary>
    /// Three goals need 3 * 130 + 2 * 10 = 410 and fit; four need 550 and, being centred, stick out
    /// 25 on each side.
    /// </summary>
    public static readonly Vector2 RowSize = new(500, GoalSize.Y);
    public static readonly Vector2 RowPosition = new(0, -66);
    const float IconSide = 104;

    public static RectTransform Build(Transform parent, LevelManager level)
    {
        var row = UI.Create<HorizontalLayoutGroup>("Goals", parent);
        row.spacing = 10;
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childControlWidth = row.childControlHeight = false;
        row.childForceExpandWidth = row.childForceExpandHeight = false;
        var rect = (RectTransform)row.transform;
        rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), RowSize, RowPosition);
        var targets = level.LC.targets;
        for (int i = 0; i < targets.Count; i++)
        {
            var goal = Goal(rect, i, targets[i]);
            // The with expression makes a changed copy, so it has to be stored back at its index,
            // which is also the index the counter uses.
            targets[i] = targets[i] with { transIcon = goal };
        }
        return rect;
    }

    static Transform Goal(Transform row, int index, TargetData target)
    {
        int left = LevelManager.TargetLeft(target);
        var goal = UI.CreateObject("Goal" + index, row);
        ((RectTransform)goal.transform).sizeDelta = GoalSize;
        var icon = UI.Create<Image>("Icon", goal.transform);
        icon.sprite = GoalArt.Icon(target.type);
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        // Centred on itself, the icon's pulse stays clear of the card's "Goals" label and of the count below it.
        icon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 0.5f), new Vector2(IconSide, IconSide), new Vector2(0, -IconSide / 2));
        // The object's name selects the goal branch in Counter_, so it must stay exactly "count".
        var count = ShellUi.Label(goal.transform, left.ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Number, color: Palette.textDark, name: "count");
        count.horizontalOverflow = Text.HorizontalWrapMode.Overflow;
        count.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(GoalSize.X, 54), Vector2.Zero);
        var counter = count.gameObject.AddComponent<Counter_>();
        counter.targetIndx = index;
        counter.txt = count;
        // Starting from the number already shown keeps the first update from pulsing the icon.
        counter.prevCount = left;
        counter.clr = Palette.textDark;
        var tick = ShellUi.Picture(goal.transform, "check", 60, "tick");
        tick.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(60, 60), Vector2.Zero);
        // A goal already met when the row is built shows its tick at once; its counter would see
        // no change and never switch them.
        tick.gameObject.SetActive(left <= 0);
        count.gameObject.SetActive(left > 0);
        return icon.transform;
    }
}
