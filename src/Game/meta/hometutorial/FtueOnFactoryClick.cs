using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// Points at the restaurant on the home screen, lifted above the dark layer so it stands lit; the
/// restaurant's click ends it. While a popup covers the restaurant, the step waits for it to close
/// before it darkens the screen and points.
/// </summary>
public class FtueOnFactoryClick : FtueStep
{
    /// <summary>The home screen's restaurant, which the pointer marks.</summary>
    public const string RestaurantObjectName = "RestaurantCard";

    public float waitTime;
    RectTransform? lifted;
    Transform? actualParent;
    int siblingIdx;

    protected override eStepType Kind => eStepType.ClickFactory;

    public override void OnStepInit(object?[] data)
    {
        darkLayerOpacity = (float)data[0]!;
        waitTime = (float)data[1]!;
        pointer = manager.pointerObj;
        var restaurant = GameObject.Find(RestaurantObjectName)?.transform as RectTransform;
        if (restaurant != null && FtueManager.CoveredByPopup(restaurant)) StartCoroutine(PointOnceUncovered(restaurant));
        else Point(restaurant);
    }

    IEnumerator PointOnceUncovered(RectTransform restaurant)
    {
        yield return new WaitUntil(() => restaurant == null || !FtueManager.CoveredByPopup(restaurant));
        Point(restaurant);
    }

    void Point(RectTransform? restaurant)
    {
        manager.SetDarkLayerActiveOpacity(darkLayerOpacity);
        if (restaurant == null) return;
        Lift(restaurant);
        pointer?.Show(FtueOverlay.PointerSpot(restaurant, false), "PointerTap");
        if (manager.dummyBtn is not { } dummy) return;
        FtueOverlay.Cover(dummy, restaurant);
        dummy.onClick.AddListener(() => CandyFactoryManager.Instance?.OnFactoryClick());
    }

    void Lift(RectTransform restaurant)
    {
        if (manager.objectLayer is not { } layer) return;
        lifted = restaurant;
        actualParent = restaurant.parent;
        siblingIdx = restaurant.GetSiblingIndex();
        restaurant.SetParent(layer, true);
    }

    void PutBack()
    {
        if (lifted != null && actualParent != null)
        {
            lifted.SetParent(actualParent, true);
            lifted.SetSiblingIndex(siblingIdx);
        }
        lifted = null;
    }

    public override void OnStepOver()
    {
        UiSounds.Play(UiSounds.Click);
        PutBack();
        manager.dummyBtn?.onClick.RemoveAllListeners();
        manager.dummyBtn?.gameObject.SetActive(false);
        manager.SetDarkLayerActiveOpacity(0);
        pointer?.Hide();
        Advance(waitTime);
    }

    /// <summary>The restaurant was clicked: ends a running factory-click step.</summary>
    public static void OnFactoryClicked()
    {
        if (FtueManager.Instance is { } manager && manager.gameObject.activeInHierarchy && manager.CurrentStep is FtueOnFactoryClick step)
            step.OnStepOver();
    }
}
