namespace Bistro.Game.Services;

/// <summary>The three rewards of a clan chest.</summary>
public class ClanChestRewards
{
    public string reward1_id = "";
    public int reward1_qty;
    public string reward2_id = "";
    public int reward2_qty;
    public string reward3_id = "";
    public int reward3_qty;
}
