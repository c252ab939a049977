using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Builds the score bar: a track that fills towards the three-star score, with three star marks.</summary>
public static class HudScoreBar
{
    public const float MarkSize = 76;

    public static ProgressBarScript Build(Transform parent, Vector2 size, Vector2 position)
    {
        var root = UI.CreateObject("ScoreBar", parent);
        var rect = (RectTransform)root.transform;
        rect.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f), size, position);
        var slider = GoldTrack(root, size);
        var bar = root.AddComponent<ProgressBarScript>();
        bar.slider = slider;
        bar.stars = [Mark(root.transform, 0, size.X), Mark(root.transform, 1, size.X), Mark(root.transform, 2, size.X)];
        bar.InitBar();
        return bar;
    }

    /// <summary>A slider that only shows: a track on <paramref name="root"/> filling in gold.</summary>
    public static Slider GoldTrack(GameObject root, Vector2 size)
    {
        var track = ShellUi.Sliced(root.transform, "progress_bg", size, "Track");
        track.raycastTarget = false;
        track.rectTransform.Stretch();
        var fillArea = (RectTransform)UI.CreateObject("Fill Area", root.transform).transform;
        fillArea.Stretch(6, 6, 6, 6);
        var fill = ShellUi.Sliced(fillArea, "progress_fill_gold", Vector2.Zero, "Fill");
        fill.raycastTarget = false;
        fill.rectTransform.Stretch();
        var slider = root.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        return slider;
    }

    /// <summary>A star mark: the empty star, with its reached look as first child. The third stands at the bar's end.</summary>
    static GameObject Mark(Transform bar, int index, float width)
    {
        var mark = ShellUi.Picture(bar, "star_empty", MarkSize, "Star" + (index + 1));
        mark.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(MarkSize, MarkSize), new Vector2(index == 2 ? width / 2 - MarkSize / 3 : 0, 0));
        var reached = ShellUi.Picture(mark.transform, "star", MarkSize, "Reached");
        reached.rectTransform.Stretch();
        mark.transform.Find("Reached")!.SetAsFirstSibling();
        return mark.gameObject;
    }
}
