using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>One route of the continue offer: the extra moves or seconds and the boosters it places.</summary>
public class ContinueRouteView : Component
{
    public Text? extraText;
    public RectTransform? boosters;
    /// <summary>The route's button below its card, which moves with it.</summary>
    public RectTransform? button;
    float column;
    const float ExtraTop = -20, ExtraAlone = -82;

    /// <summary>Puts the card and its button in their column, or in the middle when the route is offered alone.</summary>
    public void PlaceAlone(bool alone)
    {
        float x = alone ? 0 : column;
        foreach (var rect in new[] { (RectTransform)transform, button })
            if (rect != null) rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
    }

    /// <summary>Shows the route's extra limit and its booster icons; the icons are returned for clean-up.</summary>
    public IEnumerable<GameObject> Show(string extra, List<BoostersRewardData> rewards)
    {
        if (extraText != null)
        {
            extraText.text = extra;
            // Without boosters the extra moves or seconds move down to the middle of the card.
            extraText.rectTransform.anchoredPosition = new Vector2(0, rewards.Count > 0 ? ExtraTop : ExtraAlone);
        }
        boosters?.gameObject.SetActive(rewards.Count > 0);
        if (boosters == null) yield break;
        foreach (var reward in rewards)
        {
            var data = InLevelData.Booster(reward.BoosterType);
            if (data == null) Log.Error("Config Missing for " + reward.BoosterType + " x" + reward.Count);
            var icon = InLevelLayout.IconTag(boosters, data == null ? ArtKit.Ui("star_empty") : InLevelData.BoosterSprite(reward.BoosterType) ?? ArtKit.Ui("star"),
                "x" + (data == null ? 0 : reward.Count), "Booster", 210);
            yield return icon.transform.parent!.gameObject;
        }
    }

    public static ContinueRouteView Build(RectTransform parent, string name, float x, string captionId)
    {
        var back = ShellUi.Sliced(parent, "panel_inset", new Vector2(400, 420), name);
        back.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(400, 420), new Vector2(x, 0));
        var view = back.gameObject.AddComponent<ContinueRouteView>();
        view.column = x;
        view.extraText = ShellUi.Label(back.transform, "", TypeScale.Heading, name: "Extra");
        view.extraText.rectTransform.Place(new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), new Vector2(-40, 170), new Vector2(0, ExtraTop));
        // Long words ("Movimientos", "Sekunden") shrink to stay whole and inside the card.
        view.extraText.resizeTextForBestFit = true;
        view.extraText.resizeTextMinSize = TypeScale.Label.size;
        view.extraText.resizeTextMaxSize = TypeScale.Heading.size;
        view.boosters = InLevelLayout.Row(back.rectTransform, "Boosters", 210, 120, 8);
        var caption = ShellUi.Localized(back.transform, captionId, TypeScale.Label, name: "Caption");
        caption.TextObj!.rectTransform.Place(new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 0), new Vector2(-30, 70), new Vector2(0, 16));
        return view;
    }
}
