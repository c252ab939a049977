using Bistro.Engine.Core;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The level's pause button: opens the pause menu.</summary>
public class MenuPauseNew : Component
{
    public void OnPauseClick()
    {
        UiSounds.Play(UiSounds.Click);
        PopupManager.Instance?.OpenPopup(eGamePopups.PAUSE_MENU_POPUP);
    }
}
