using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The home page's restaurant card, opened from the stage panel.</summary>
public partial class HomeScreen
{
    public void OnCandyFactoryClick()
    {
        UiSounds.Play(UiSounds.PopupOpen);
        PopupManager.Instance?.OpenPopup(eGamePopups.CANDY_FACTORY_POPUP);
    }
}
