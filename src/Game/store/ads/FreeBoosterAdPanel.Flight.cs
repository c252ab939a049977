using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The powerup offer's way in: a picture of it flies from the limit counter to its place, then the offer shows.</summary>
public partial class FreeBoosterAdPanel
{
    public const float FlightSeconds = 1;

    /// <summary>The moves or time counter the powerup offer flies in from; without it the offer shows at once.</summary>
    public Transform? limitCounter;

    void FlyInPowerupOffer()
    {
        if (powerUpPanel == null) return;
        if (limitCounter == null)
        {
            powerUpPanel.SetActive(true);
            return;
        }
        var copy = FreeBoosterAdPanelView.PowerupOffer(transform, null);
        copy.name = "FreePowerupFlight";
        copy.transform.localScale = Vector3.One;
        var end = powerUpPanel.transform.position;
        copy.transform.position = limitCounter.position;
        // From the counter at the upper left, this side bows the path in over the board rather than off the screen.
        var path = Util.GetBezierPathOnesideCurve(limitCounter.position, end, level?.TrailCurvature ?? 0, false);
        copy.transform.TweenPath(path, FlightSeconds).SetEase(Ease.InOutQuad).OnComplete(() =>
        {
            Destroy(copy);
            if (!IsDestroyed) powerUpPanel.SetActive(true);
        });
    }
}
