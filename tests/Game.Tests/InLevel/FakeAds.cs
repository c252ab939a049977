namespace Bistro.Tests.InLevel;

/// <summary>An ad SDK that answers availability as told and closes each shown ad at once with the given outcome.</summary>
sealed class FakeAds : IAdMediation
{
    public bool available = true;
    public bool rewarded = true;
    public readonly List<string> shown = new();

    public bool IsRewardedVideoAvailable() => available;

    public void ShowRewardedVideo(string placement, Action<bool> closed)
    {
        shown.Add(placement);
        closed(rewarded);
    }
}
