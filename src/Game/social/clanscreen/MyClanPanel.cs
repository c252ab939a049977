using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The members tab of the in-clan state: the clan's badge, name and count over its ranked members, and the leader's kick option.</summary>
public class MyClanPanel : Component
{
    public Image? badgeImage;
    public Text? nameText, memberCountText;
    public ContextButton? kickButton;
    public readonly ClanRows<ClanMemberPanel> rows = new();

    protected override void OnEnable() => UpdatePanel();

    protected override void OnDisable() => kickButton?.Close();

    public void UpdatePanel()
    {
        if (ClanManager.Instance.MyClan is not { } clan) return;
        ClanLook.ShowBadge(badgeImage, clan.m_clanBadge);
        ClanLook.SetText(nameText, clan.m_clanName);
        ClanLook.SetText(memberCountText, ClanLook.MemberCount(clan.m_memberCount));
        AddMembers();
    }

    /// <summary>One row per member, in the manager's ranked order.</summary>
    public void AddMembers()
    {
        rows.Clear();
        if (ClanManager.Instance.MyClan is not { } clan) return;
        foreach (var member in clan.m_members) rows.Add()?.FillDetail(member, this);
    }

    public void InfoBtnDelegate() => ClanLook.OpenPopup(eGamePopups.MY_CLAN_INFO_POPUP, ClanManager.Instance.MyClan, ClanScreen.Instance);

    /// <summary>The kick option beside the row; its press asks before the member is removed.</summary>
    public void ShowKick(ClanMemberPanel row, ClanMemberInfo member) =>
        kickButton?.Show(row.transform.position, () => ClanLook.OpenPopup(eGamePopups.CONFIRMATION_POPUP,
            new Action(() => Kick(member)),
            LanguageManager.Instance.GetTextFromID("strKickMember"),
            LanguageManager.Instance.GetFormattedText("strWantToKickOut", Text.Escape(member.m_name)),
            LanguageManager.Instance.GetTextFromID("strYes"),
            LanguageManager.Instance.GetTextFromID("strNo")));

    static void Kick(ClanMemberInfo member) =>
        _ = ClanManager.Instance.KickClanMember(member.m_id, () => ClanScreen.Instance?.EnableClanPanel(false));
}
