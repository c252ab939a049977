using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>
/// The social sign-in reward, sent under its provider's name ("event_fb_auth_reward",
/// "event_Google_auth_reward", "event_Apple_auth_reward"); nothing for no provider or another kind.
/// </summary>
public class EventSocialAuthReward : EventBase
{
    static readonly Dictionary<string, string> EventNameOfProvider = new()
    {
        ["FBAuthProvider"] = "event_fb_auth_reward",
        ["GoogleAuthProvider"] = "event_Google_auth_reward",
        ["AppleAuthProvider"] = "event_Apple_auth_reward",
    };

    public EventSocialAuthReward() => eventType = eEvents.event_social_authentication_reward;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventSocialAuthRewardEventArgs args || args.AuthProvider == null) return;
        if (!EventNameOfProvider.TryGetValue(args.AuthProvider.GetType().Name, out var name)) return;
        EventsManager.SendEvent(name, [new Parameter("coins_earned", args.CoinsEarned), .. EventsManager.GetComonParameters()]);
    }
}
