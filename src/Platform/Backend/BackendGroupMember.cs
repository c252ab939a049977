namespace Bistro.Platform;

/// <summary>One member of a backend group: the player's backend user id and role.</summary>
public class BackendGroupMember
{
    public long gamerTag;
    public string role = "";
    public bool canKick;
    public bool canPromote;
    public bool canDemote;
}
