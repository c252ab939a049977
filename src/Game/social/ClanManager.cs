namespace Bistro.Game;

/// <summary>The player's clan membership: <see cref="m_myClan"/> is null without a clan.</summary>
public class ClanManager
{
    static ClanManager? instance;

    public static ClanManager Instance => instance ??= new ClanManager();

    public ClanData? m_myClan;

    public static void Reset() => instance = null;
}
