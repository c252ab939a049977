/*
 * Lets a clan's description, type and required level be changed and sent to the server. Build
 * connects the controls to one settings object, and InitData loads the clan's present values into
 * it and the input. The type and level buttons change just that object, so closing without saving
 * leaves the clan as it was. Saving reads the values, sends them and closes without waiting for
 * the answer.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>The leader's edit of the clan: description, type and required level; the name and badge stay.</summary>
public class EditClanInfoPopup : BasePopup
{
    public ClanPopupParts.Header header = new();
    public InputField? descriptionInput;
    /// <summary>
    /// Readonly because the rows made in Build hold this same object; InitData must refill it
    /// through Set, not replace it.
    /// </summary>
    public readonly ClanSettings settings = new();
    ClanInfo m_clanInfo = new();

    public override void InitData()
    {
        m_clanInfo = additionalData?.ElementAtOrDefault(0) as ClanInfo ?? new ClanInfo();
        ClanPopupParts.Fill(header, m_clanInfo);
        // Fills the input without raising its change event, as this is loading and not an edit by
        // the player.
        descriptionInput?.SetTextWithoutNotify(m_clanInfo.m_clanDesc);
        settings.Set(m_clanInfo.m_clanType, m_clanInfo.m_requiredLevel);
    }

    public void ChangeClanTypeDelegate() => settings.ChangeType();

    /// <summary>
    /// The player's own level goes along as the limit for the increase.
    /// </summary>
    public void IncreaseRequiredLevelDelegate() => settings.IncreaseRequiredLevel(ClanLook.PlayerLevel);

    public void DecreaseRequiredLevelDelegate() => settings.DecreaseRequiredLevel();

    /// <summary>Sends the change and closes at once; the clan keeps the new values only when the server took them.</summary>
    public void SaveBtnDelegate()
    {
        UiSounds.Play(UiSounds.Click);
        // All values are copied to locals before the popup closes, so the callback does not read
        // from a popup that may be gone.
        var description = descriptionInput?.text ?? "";
        var type = settings.Type;
        int level = settings.RequiredLevel;
        var clan = m_clanInfo;
        _ = ClanManager.Instance.EditClan(description, type.ToString(), level, saved =>
        {
            if (!saved) return;
            // Writes into the object the opener passed in, so whoever holds that clan sees the new
            // values.
            clan.m_clanDesc = description;
            clan.m_clanType = type;
            clan.m_requiredLevel = level;
        });
        OnDarkLayerClicked();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("EditClanInfoPopup", new Vector2(960, 1000), "strClanEditTitle");
        var popup = layout.Attach<EditClanInfoPopup>(eGamePopups.EDIT_CLAN_INFO_POPUP);
        layout.CloseButton().onClick.AddListener(popup.OnDarkLayerClicked);
        var frame = layout.frame;
        popup.header = ClanPopupParts.ClanHeader(frame, 110, withDescription: false);
        var column = ClanParts.Column(frame, 20);
        // Starts 20 below the name, which ends at 110 + 300 = 410.
        MainUiParts.AtTop(column.rectTransform, new Vector2(840, 400), 430);
        popup.descriptionInput = ClanParts.Field(column.transform, "strClanDescPlaceholder", new Vector2(840, 110), "DescriptionInput", 80);
        ClanParts.TypeRow(column.transform, popup.settings, popup.ChangeClanTypeDelegate, 840);
        ClanParts.LevelRow(column.transform, popup.settings, popup.DecreaseRequiredLevelDelegate, popup.IncreaseRequiredLevelDelegate, 840);
        layout.BottomButton("button_primary", "strClanSave", 0, 420, "SaveButton").onClick.AddListener(popup.SaveBtnDelegate);
        return layout.root;
    }
}
