using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>The reward of a social sign-in.</summary>
public class EventSocialAuthRewardEventArgs : EventArgs
{
    public int CoinsEarned;
    public AAuthProvider? AuthProvider;
}
