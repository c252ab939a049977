namespace Bistro.Game.Services;

/// <summary>The invites accepted since the inviter last collected, and all of the inviter's accepted invites.</summary>
public sealed class InviteRewardsResponse
{
    public int collected;
    public int invited;
}
