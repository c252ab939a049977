using Bistro.Engine.Core;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The join-a-team invitation's template: the chest, the message and the button to the team page.</summary>
public static class JoinClanOpenChestPopupTemplate
{
    public const string Path = "Popups/JoinClanOpenChestPopup";

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("JoinClanOpenChestPopup", new Vector2(900, 900), "strTeamChest");
        var popup = layout.Attach<JoinClanOpenChestPopup>(eGamePopups.JOIN_CLAN_OPEN_CHEST_POPUP);
        EventPopupParts.PictureAndMessage(layout, popup, "team_chest", "strJoinTeamChestMsg", "strJoinTeam", "JoinButton", popup.JoinBtnDelegate);
        return layout.root;
    }
}
