namespace Bistro.Game.Social;

/// <summary>The kinds of rows of the clan chat, one row template each.</summary>
public enum ChatRowKind
{
    OwnMessage,
    OtherMessage,
    LifeRequest,
    JoinRequest,
    Notice,
    Announcement,
}
