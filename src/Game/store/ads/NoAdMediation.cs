namespace Bistro.Game;

/// <summary>The mediation of a build without an ad SDK: no ad is ever available.</summary>
public sealed class NoAdMediation : IAdMediation
{
    public bool IsRewardedVideoAvailable() => false;

    public void ShowRewardedVideo(string placement, Action<bool> closed) => closed(false);
}
