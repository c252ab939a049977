using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>Tells the player that a feature needs a connection; its one button and the dimming close it.</summary>
public class NoInternetPopup : OneActionButtonPopup
{
    public static new GameObject Build() => Build<NoInternetPopup>("NoInternetPopup", eGamePopups.NO_INTERNET_POPUP);
}
