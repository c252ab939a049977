using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Explains the power rush: its tiers with the powerups each one drops, and how a streak is lost.</summary>
public class PowerRushInfoPopup : BasePopup
{
    public void OnPlay() => ClosePopup(true);
}
