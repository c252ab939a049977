using Bistro.Engine.Core;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The star tournament's introduction, for a player not yet in a group: the trophy, how it works and the button that closes it.</summary>
public static class StarTournamentIntroPopupTemplate
{
    public const string Path = "Popups/StarTournamentIntroPopup";

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("StarTournamentIntroPopup", new Vector2(900, 900), "strStarTournament");
        var popup = layout.Attach<BasePopup>(eGamePopups.STAR_TOURNAMENT_INTRO_POPUP);
        EventPopupParts.PictureAndMessage(layout, popup, "tournament", "strTournamentIntro", "strContinue", "ContinueButton", () => popup.ClosePopup(true));
        return layout.root;
    }
}
