using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>The shop page of the main UI: the pack lists and the rewarded-ad widgets. The newest page wins.</summary>
public class ShopScreen : BaseScreen
{
    public const string ScreenName = "screen_shop";

    static ref ShopScreen? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ShopScreen?> instanceSlot = new();

    public ShopMainPanel? shopMainPanel;
    public List<AdRewardBase> adPanels = new();
    /// <summary>The page's coin balance, where its coin flights land.</summary>
    public ShopCoinCounter? coinCounter;

    public static ShopScreen? Instance => instance == null ? null : instance;

    protected override void Awake()
    {
        if (instance != null && instance != this) Destroy(instance.gameObject);
        instance = this;
        gameScreen = eGameScreens.SHOP;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public override void OnScreenSelected()
    {
        EventsManager.Instance?.SetCurrentScreen(ScreenName);
        if (shopMainPanel == null) return;
        shopMainPanel.CheckOffersPack(true);
        shopMainPanel.CheckAdsMsgPanel();
    }

    /// <summary>Every ad widget decides its state now; a failing widget does not stop the others.</summary>
    public void ForceUpdateAdPanels()
    {
        foreach (var panel in adPanels)
        {
            try { panel.PanelStatus(); }
            catch (Exception e) { Log.Error("ShopScreen.ForceUpdateAdPanels ---- " + panel.name + ": " + e.Message); }
        }
    }
}
