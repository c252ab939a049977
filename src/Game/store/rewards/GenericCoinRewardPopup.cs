/*
 * Plays a short coin flight that grants nothing itself, so the caller must add the coins to the
 * player's record. Opening reads the data, reports the popup open and starts the flight, whose
 * completion callback closes the popup. Closing destroys the object, so each showing needs a newly
 * built one.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// Shows coins the caller has already granted: [coins, an optional ready heading]. The coins fly to
/// the top bar at once and the popup closes itself when they have landed.
/// </summary>
public class GenericCoinRewardPopup : BasePopup
{
    public RectTransform? coinObject;
    public Text? coinsValue;
    public Text? headingTxt;

    int coinsCount;

    public int CoinsCount => coinsCount;

    public override void InitData()
    {
        var data = additionalData ?? [];
        // Missing or non-integer data counts as 0, which shows "+0" rather than failing.
        coinsCount = data.ElementAtOrDefault(0) is int coins ? coins : 0;
        if (coinsValue != null) coinsValue.text = "+" + GameNumber.Format(coinsCount);
        if (headingTxt != null) headingTxt.text = data.ElementAtOrDefault(1) as string ?? "";
    }

    public override void OnOpen()
    {
        // This override does not call the base method, so it fills in the texts itself before the
        // popup reports itself open.
        InitData();
        OnSettingParent();
        OpenPopupEventComplete();
        // Without a top bar or a coin to fly, no callback would ever arrive, so the popup closes
        // straight away instead of staying open.
        if (TopHudManager.Instance is { } hud && coinObject != null)
            StartCoroutine(hud.CoinsAnimation(coinObject, false, CoinsCollected, coinsCount, PopupManager.Instance?.transform));
        else CoinsCollected();
    }

    public void CoinsCollected() => ClosePopup(false);

    public override void OnClose(Action? cb)
    {
        // The callback runs even though the popup has just been released, so it should not rely on
        // this object.
        Destroy(gameObject);
        cb?.Invoke();
    }

    public static GameObject Build()
    {
        var root = UI.CreateObject("GenericCoinRewardPopup");
        ((RectTransform)root.transform).Stretch(-5, -5, -5, -5);
        var popup = root.AddComponent<GenericCoinRewardPopup>();
        popup.popup = eGamePopups.GENERIC_COINS_REWARD;
        // The player is not meant to dismiss this with back; the end of the flight does the
        // closing.
        popup.closeOnBack = false;
        var heading = ShellUi.Label(root.transform, "", TypeScale.Title, color: Palette.textLight, name: "Heading");
        MainUiParts.AtCentre(heading.rectTransform, new Vector2(900, 100), new Vector2(0, 200));
        popup.headingTxt = heading;
        var coin = ShellUi.Picture(root.transform, "coin", 200, "Coin");
        MainUiParts.AtCentre(coin.rectTransform, new Vector2(200, 200), new Vector2(-90, 40));
        // The flight starts from this picture; left unset, the popup would close as soon as it
        // opened.
        popup.coinObject = coin.rectTransform;
        popup.coinsValue = ShellUi.Label(root.transform, "", TypeScale.Title, TextAnchor.MiddleLeft, Palette.textLight, "CoinsValue");
        MainUiParts.AtCentre(popup.coinsValue.rectTransform, new Vector2(360, 120), new Vector2(150, 40));
        return root;
    }
}
