using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Game.Base;
using Bistro.Engine.Rendering;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Social;

/// <summary>
/// The clan creation form of the no-clan state: name, description, badge, type and required level. A clan costs
/// <see cref="ClanManager.CREATE_COST"/> coins, taken only once the server made it; without them the shop opens.
/// </summary>
public class CreateClanPanel : Component
{
    public const int MinimumNameLength = 4;

    public InputField? nameInput, descriptionInput;
    public Image? badgeImage;
    public Text? createButtonText;
    public readonly ClanSettings settings = new();
    string m_badgeName = "";
    bool m_shown;

    public string BadgeName => m_badgeName;

    protected override void OnEnable()
    {
        if (m_shown) return;
        m_shown = true;
        settings.Reset();
        int badge = Bistro.Engine.Services.Random.Range(1, ClanIconsSO.ClanIcons.Count + 1);
        SetClanBadge(ClanIconsSO.BadgePrefix + badge.ToString(CultureInfo.InvariantCulture));
        ClanLook.SetText(createButtonText, LanguageManager.Instance.GetFormattedText("strCreateCustom", ClanManager.CREATE_COST));
    }

    /// <summary>Shows the badge of that name; a name that is not in the game's list keeps the badge shown before.</summary>
    public void SetClanBadge(string badgeName)
    {
        if (!ClanIconsSO.ClanIcons.Any(icon => icon.ImageName == badgeName)) return;
        m_badgeName = badgeName;
        ClanLook.ShowBadge(badgeImage, badgeName);
    }

    public void BrowseClanBadgeBtnDelegate() => ClanLook.OpenPopup(eGamePopups.SELECT_CLAN_BADGE_POPUP, new Action<string>(SetClanBadge));

    public void ChangeClanTypeDelegate() => settings.ChangeType();

    public void IncreaseRequiredLevelDelegate() => settings.IncreaseRequiredLevel(ClanLook.PlayerLevel);

    public void DecreaseRequiredLevelDelegate() => settings.DecreaseRequiredLevel();

    public async void CreateBtnDelegate()
    {
        try { await Create(); }
        catch (Exception e) { Log.Exception(e, "CreateClanPanel ---- the creation failed"); }
    }

    /// <summary>The name is checked (length, then free on the server), then the coins; the form resets as soon as the request leaves.</summary>
    public async Task Create()
    {
        UiSounds.Play(UiSounds.Click);
        var name = (nameInput?.text ?? "").Trim();
        if (name.Length < MinimumNameLength)
        {
            ClanLook.Toast("strClanNameAtleastThreeChar");
            return;
        }
        if (!await ClanManager.Server().CheckClanNameAvailability(name))
        {
            ClanLook.Toast("strClanNameDuplicate");
            return;
        }
        var record = LocalDataManager.Instance?.UserData;
        if ((record?.CoinsCount ?? 0) < ClanManager.CREATE_COST)
        {
            HomeScene.MainUI?.RiderctToScreen(eGameScreens.SHOP, null);
            EventsManager.Instance?.LogEventShopVisit(eShopVisitReason.CREATE_CLAN, BoostType.None, -10);
            return;
        }
        var description = descriptionInput?.text ?? "";
        var type = settings.Type.ToString();
        var badge = m_badgeName;
        var creating = ClanManager.Instance.CreateClan(name, badge, description, type, settings.RequiredLevel, (made, _) =>
        {
            if (made) Created(record, name, type, badge);
        });
        nameInput?.SetTextWithoutNotify("");
        descriptionInput?.SetTextWithoutNotify("");
        settings.Reset();
        await creating;
    }

    void Created(UserData? record, string name, string type, string badge)
    {
        record?.AddCoins(-ClanManager.CREATE_COST);
        ClanManager.Instance.LoadMyClanDetail(_ => ClanScreen.Instance?.EnableClanPanel(true));
        EventsManager.Instance?.LogEvent("team_created",
            [new("team_name", name), new("team_type", type), new("team_logo", badge), new("coins_spent", ClanManager.CREATE_COST)], onlySpecific: false);
        EventsManager.UpdateUserProperty("team_name", name);
    }
}
