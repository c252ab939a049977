using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Level;

/// <summary>
/// Buys one pack of a booster for coins, from the goals popup or the in-level booster bar. In a
/// level it pauses the level while open and puts back the state the level was in when it closes.
/// </summary>
public class BuyBoosterPopup : BasePopup
{
    public TextBrambleknot? boosterTitle, boosterDesc, cost;
    public Image? boosterIcon;
    public Text? instance;

    BoostType boostToBuy = BoostType.Rainbow;
    LevelGoalsPopup? goalsPopupRef;
    BoosterData? boostData;
    GameState? stateBeforeOpen;

    public BoostType BoostToBuy => boostToBuy;

    /// <summary>[booster, the goals popup that opened it or null, (unused), (unused)].</summary>
    public override void InitData()
    {
        var data = additionalData ?? [];
        if (data.ElementAtOrDefault(0) is BoostType boost) boostToBuy = boost;
        goalsPopupRef = data.ElementAtOrDefault(1) as LevelGoalsPopup;
        boostData = InLevelData.Booster(boostToBuy);
        if (boostData != null)
        {
            if (boosterTitle != null) boosterTitle.StringId = boostData.Title;
            if (boosterDesc != null) boosterDesc.StringId = boostData.Description;
            if (boosterIcon != null) boosterIcon.sprite = InLevelData.BoosterSprite(boostToBuy);
            cost?.LoadFormattedString(boostData.Cost);
            if (instance != null) instance.text = "x" + boostData.InstancesOnPurchase;
        }
        if (LevelManager.THIS is { } level) level.SetPauseButtonInteractable(false);
    }

    public override void OnPopupOpenComplete()
    {
        base.OnPopupOpenComplete();
        if (LevelManager.THIS is not { } level) return;
        stateBeforeOpen = level.gameStatus;
        level.gameStatus = GameState.Pause;
    }

    public override void OnPopupCloseComplete()
    {
        base.OnPopupCloseComplete();
        if (LevelManager.THIS is { } level) level.SetPauseButtonInteractable(true);
    }

    public override void OnDarkLayerClicked()
    {
        RestoreLevelState();
        base.OnDarkLayerClicked();
    }

    public override void ClosePopup(bool playSound)
    {
        RestoreLevelState();
        base.ClosePopup(playSound);
    }

    /// <summary>Puts back the level state from before the popup paused it, once.</summary>
    void RestoreLevelState()
    {
        if (LevelManager.THIS is not { } level || stateBeforeOpen is not { } before) return;
        stateBeforeOpen = null;
        if (level.gameStatus == GameState.Pause) level.gameStatus = before;
    }

    /// <summary>Buys with enough coins (in a level the booster is then taken up); with too few, the shop opens: above this popup in a level, as the home shop page before one.</summary>
    public void OnActionButton()
    {
        var user = InLevelData.User;
        if (boostData == null || user == null) return;
        if (user.CoinsCount >= boostData.Cost)
        {
            user.AddCoins(-boostData.Cost);
            user.AddBooster(boostToBuy, boostData.InstancesOnPurchase);
            InLevelData.RaiseEvent(eEvents.event_boosters_purchased,
                new EventBoosterBuyEventArgs { BoosterName = boostToBuy.ToString(), CoinSpent = boostData.Cost, Instance = boostData.InstancesOnPurchase }, this);
            goalsPopupRef?.UpdateUI();
            ClosePopup(true);
            PressBarButton();
            return;
        }
        if (LevelManager.THIS != null) PopupManager.Instance?.OpenPopup(eGamePopups.SHOP_INGAME, null, false, true);
        else
        {
            ClosePopup(true);
            goalsPopupRef?.ClosePopup(false);
            HomeScene.MainUI?.RiderctToScreen(eGameScreens.SHOP, null);
        }
        var reason = BoosterData.IsPreGameBooster(boostToBuy) ? eShopVisitReason.PRE_GAME_BOOSTER
            : BoosterData.IsInGameBooster(boostToBuy) ? eShopVisitReason.IN_GAME_BOOSTER : eShopVisitReason.NONE;
        if (reason != eShopVisitReason.NONE) EventsManager.Instance?.LogEventShopVisit(reason, boostToBuy, -10);
    }

    /// <summary>In a level the bought booster is taken up at once, as a press of its bar button would: a tool is armed, a pre-level booster chosen.</summary>
    void PressBarButton()
    {
        if (LevelManager.THIS?.InGameBoosts.FirstOrDefault(b => b.bi.type == boostToBuy)?.bi is { } button) button.ActivateBoost();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("BuyBoosterPopup", new Vector2(860, 1060), "strBoosterStripes");
        var popup = layout.Attach<BuyBoosterPopup>(eGamePopups.BOOST_BUY_POPUP);
        popup.boosterTitle = layout.title;
        popup.boosterIcon = ShellUi.Picture(layout.frame, "star", 280, "Icon");
        popup.boosterIcon.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(280, 280), new Vector2(0, -150));
        popup.instance = ShellUi.Label(layout.frame, "x1", TypeScale.Title, name: "Instances");
        popup.instance.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(300, 90), new Vector2(0, -440));
        popup.boosterDesc = layout.LocalizedBody("strBoosterStripesDesc");
        ((RectTransform)popup.boosterDesc.transform).Stretch(70, 200, 70, 540);
        var buy = layout.BottomButton("button_primary", "strBuyCoinsValue", 0, 460, "Buy");
        buy.onClick.AddListener(popup.OnActionButton);
        popup.cost = buy.GetComponentInChildren<TextBrambleknot>();
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
