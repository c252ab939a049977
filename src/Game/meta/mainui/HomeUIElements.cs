using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Meta;

/// <summary>
/// The home page's side controls that step aside together while the restaurant builds and rewards fly
/// over the page. Hiding shrinks each element to nothing, so an element its feature shows or hides
/// meanwhile keeps that choice: showing pops back in only the elements that are active.
/// </summary>
public sealed class HomeUIElements
{
    public const float PopInSeconds = 0.2f;

    readonly List<GameObject> elements = [];

    public bool Hidden { get; private set; }

    public IReadOnlyList<GameObject> Elements => elements;

    public void Add(GameObject element) => elements.Add(element);

    public void Hide()
    {
        Hidden = true;
        foreach (var element in elements)
        {
            Tween.KillTweensOf(element.transform);
            element.transform.localScale = Vector3.Zero;
        }
    }

    /// <summary>Scales every element from nothing back to full size; an element that is inactive just gets its size back.</summary>
    public void Show()
    {
        Hidden = false;
        foreach (var element in elements)
        {
            var shown = element.transform;
            Tween.KillTweensOf(shown);
            if (!element.activeInHierarchy)
            {
                shown.localScale = Vector3.One;
                continue;
            }
            shown.localScale = Vector3.Zero;
            shown.TweenScale(Vector3.One, PopInSeconds).SetEase(Ease.OutBack).SetTarget(shown);
        }
    }
}
