namespace Bistro.Game;

/// <summary>The ad mediation SDK as the ad service sees it.</summary>
public interface IAdMediation
{
    bool IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video; <paramref name="closed"/> runs once when it closes, with whether the reward was earned.</summary>
    void ShowRewardedVideo(string placement, Action<bool> closed);
}
