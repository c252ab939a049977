using Bistro.Engine;
using static Bistro.App.ShowcaseStyle;

namespace Bistro.App;

/// <summary>The last showcase page: an empty "EffectsArea" for the tweens, animations, particles and bodies.</summary>
public static class EffectsPage
{
    public const string AreaName = "EffectsArea";

    public static void Build(Transform content)
    {
        var page = Page(content, "Effects");
        var body = Card(page, "Effects");
        var area = UI.CreateObject(AreaName, body);
        ((RectTransform)area.transform).Stretch();
        Fill(Label(area.transform, "Tweens, animations, particles and 2D bodies appear here.", BodySize, color: Hint, alignment: TextAnchor.MiddleCenter));
    }
}
