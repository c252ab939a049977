using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The team chest of a player without a team: an invitation to join one, which leads to the team page.</summary>
public class JoinClanOpenChestPopup : BasePopup
{
    public void JoinBtnDelegate()
    {
        OnDarkLayerClicked();
        HomeScene.MainUI?.RiderctToScreen(eGameScreens.CLAN, null);
    }
}
