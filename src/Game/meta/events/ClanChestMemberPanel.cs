using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Social;

namespace Bistro.Game.Meta;

/// <summary>One member of the team chest: the place with its medal, the name (escaped: another player chose it) and the stars given.</summary>
public class ClanChestMemberPanel : Component
{
    public Image? panelBg;
    public Text? rankTxt;
    public GameObject? goldBadge, silverBadge, bronzeBadge;
    public Text? nameTxt;
    public Text? starsTxt;
    /// <summary>The background of the player's own row.</summary>
    public Sprite? highlighted;
    ClanMemberInfo? m_info;

    public ClanMemberInfo? Info => m_info;

    public void FillDetail(ClanMemberInfo info)
    {
        m_info = info;
        EventRowParts.ShowMedal(info.Rank, goldBadge, silverBadge, bronzeBadge);
        if (rankTxt != null) rankTxt.text = info.Rank.ToString(CultureInfo.InvariantCulture);
        var name = info.Name.Length != 0 ? info.Name : ClanManager.Instance.GetClanMemberName(info.Id);
        if (nameTxt != null) nameTxt.text = Text.Escape(name);
        if (starsTxt != null) starsTxt.text = info.TotalStars.ToString(CultureInfo.InvariantCulture);
        if (info.ID == ClanManager.Instance.PlayerId && panelBg != null) panelBg.sprite = highlighted;
    }
}
