using Bistro.Engine.Core;

namespace Bistro.Game.Social;

// Replaced by the clan service of the clans subsystem.
/// <summary>The clan service as the main UI sees it: the player is in no clan until that subsystem lands.</summary>
public partial class ClanManager
{
    static ref ClanManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ClanManager?> instanceSlot = new();

    public ClanDetail? m_myClan;

    public static ClanManager Instance => instance ??= new ClanManager();

    public int ClanNotificationCount => 0;

    public void LoadMyClanDetail(Action<bool> callback) => callback(m_myClan != null);

    /// <summary>Never calls back.</summary>
    public void GetChatMessages(Action<bool> callback) { }
}
