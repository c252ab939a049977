using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>
/// The fourth showcase page: a see-through "EffectsArea" behind which the world-space tweens,
/// animations, particles and bodies play while the page is shown.
/// </summary>
public static class EffectsPage
{
    public const string AreaName = "EffectsArea";

    public static EffectsWindow Build(Transform content)
    {
        var page = Page(content, "Effects");
        var body = Card(page, "Effects");
        body.parent!.gameObject.GetComponent<Image>()!.color = Color.clear;
        var area = UI.CreateObject(AreaName, body);
        ((RectTransform)area.transform).Stretch();
        return area.AddComponent<EffectsWindow>();
    }
}
