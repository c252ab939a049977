using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

public partial class MainUI
{
    /// <summary>The lives button: a toast while infinite lives run or the lives are full, else the refill popup.</summary>
    public void OnAddLivesBtn()
    {
        if (LivesManager.Instance?.IsInfiniteActive == true)
        {
            UiSounds.Play(UiSounds.Click);
            TextFeedbackManager.Instance?.Init("strInfiniteLife", []);
        }
        else if ((Record?.Lives.LivesCount ?? 0) < UserData.Configuration.MaxLives)
        {
            UiSounds.Play(UiSounds.PopupOpen);
            PopupManager.Instance?.OpenPopup(eGamePopups.LIVES_REFILL);
        }
        else
        {
            UiSounds.Play(UiSounds.Click);
            TextFeedbackManager.Instance?.Init("strFullLife", []);
        }
    }

    /// <summary>The coins button: to the shop page, counted as a shop visit of its own.</summary>
    public void OnAddCoinsBtn()
    {
        RiderctToScreen(eGameScreens.SHOP, null);
        EventsManager.Instance?.LogEventShopVisit(eShopVisitReason.HUD_ADD_COINS, BoostType.None, NoOutOfMovesTier);
    }

    /// <summary>The restaurant button, forwarded to the restaurant manager.</summary>
    public void OnXpPanelBtn() => CandyFactoryManager.Instance?.OnFactoryClick();

    public void OnAddGemsBtn() { }
}
