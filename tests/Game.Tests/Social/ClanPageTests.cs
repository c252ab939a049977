/*
 * Plays the clan page and its popups in the home scene, from a tap to the toast, coins, event and
 * backend request that follow. A test first sets level, coins and clan data through
 * ClanPageFixture, then opens the page or a popup, calls the button's delegate and settles the
 * scene before it asserts. Settling matters because popups, toasts and published backend data take
 * effect over later frames. Refusals are checked by the toast shown and by the request that was
 * not sent.
 */
using System.Globalization;
using Bistro.Tests.Services;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Social;

/// <summary>
/// Each test builds its own fixture with a using declaration instead of sharing a field, because
/// level, coins and popup settings differ by case and must be set before the home scene starts.
/// </summary>
public sealed class ClanPageTests
{
    /// <summary>
    /// NotLoaded means the backend has reported nothing yet; NoClan means it has reported an empty
    /// list of groups. The page must tell these two apart.
    /// </summary>
    public enum Data { Offline, NotLoaded, NoClan, InClan }

    /// <summary>
    /// The level is tested first: at 14 the page is locked even for a player in a clan. From 15 on,
    /// a missing network or missing clan data both give NoInternet.
    /// </summary>
    [Theory]
    [InlineData(14, Data.InClan, ClanPageState.Locked)]
    [InlineData(15, Data.Offline, ClanPageState.NoInternet)]
    [InlineData(15, Data.NotLoaded, ClanPageState.NoInternet)]
    [InlineData(15, Data.NoClan, ClanPageState.NoClan)]
    [InlineData(15, Data.InClan, ClanPageState.InClan)]
    public void The_page_shows_the_state_the_level_the_network_and_the_clan_data_call_for(int level, Data data, ClanPageState expected)
    {
        using var fx = new ClanPageFixture(level);
        // This override is static; the fixture's Dispose sets it back to null so that later tests
        // do not run offline.
        if (data == Data.Offline) Utility.InternetOverride = false;
        if (data == Data.NoClan) fx.NoClan();
        // Offline publishes the clan too, so its setup differs from that of InClan by the network
        // override alone.
        if (data is Data.InClan or Data.Offline) fx.InClan(ClanPageFixture.Leader, ClanPageFixture.Me);

        fx.SelectPage();

        Assert.Equal(expected, fx.Page.State);
        Assert.False(fx.Page.loadingIndicator!.activeSelf);
        if (expected == ClanPageState.Locked)
        {
            Assert.Equal("Pass level 15 to unlock teams.", fx.Page.unlockText!.text);
            Assert.Equal("Join a team and get 1000 coins!", fx.Page.bonusText!.text);
        }
    }

    /// <summary>
    /// The name cases have plenty of coins, so the name alone stops them. The last case has a valid
    /// name and 999 coins, one short of the cost of 1000.
    /// </summary>
    [Theory]
    [InlineData("  abc  ", 5000, "strClanNameAtleastThreeChar")]
    [InlineData("Taken", 5000, "strClanNameDuplicate")]
    [InlineData("Cooks", 999, null)]
    public async Task A_clan_is_refused_for_a_short_or_taken_name_and_without_the_coins_the_shop_opens(string name, int coins, string? toast)
    {
        using var fx = new ClanPageFixture(20, coins);
        fx.Backend.StubGroups.TakenNames.Add("Taken");
        fx.NoClan();
        fx.SelectPage();
        // The search includes inactive objects, since the form may be hidden when the page opens.
        var form = EngineObject.FindObjectsOfType<CreateClanPanel>(true).Single();
        form.nameInput!.SetTextWithoutNotify(name);

        await form.Create();
        fx.Settle();

        Assert.Equal(toast, fx.Toast);
        Assert.DoesNotContain(fx.Backend.Requests, r => r.Operation == "CreateClan");
        Assert.Equal(coins, fx.Record.CoinsCount);
        // A refusal by the form's own checks keeps the typed name, so the player can correct it or
        // come back after buying coins.
        Assert.Equal(name, form.nameInput.text);
        // The refusals by name end with the toast; the missing coins show no toast and open the
        // shop, with the reason in its visit event.
        if (toast != null) return;
        Assert.Equal(eGameScreens.SHOP, fx.Home.Main.CurrentScreen!.GameScreen);
        Assert.Equal("CREATE_CLAN", HomeFixture.Events.Last(e => e.Name == "event_shop_visit").Text("reason"));
    }

    [Fact]
    public async Task A_made_clan_costs_its_coins_only_once_the_server_made_it_and_the_form_starts_afresh()
    {
        using var fx = new ClanPageFixture(20, 5000);
        fx.NoClan();
        fx.SelectPage();
        var form = EngineObject.FindObjectsOfType<CreateClanPanel>(true).Single();
        form.nameInput!.SetTextWithoutNotify(" Cooks ");
        form.settings.Set(eClanType.Close, 0);

        // No answer is set yet, so the server refuses this creation. It costs nothing, yet the
        // form is cleared: the name is empty and the type goes from Close back to Open.
        await form.Create();
        Assert.Equal(5000, fx.Record.CoinsCount);
        Assert.Equal("", form.nameInput.text);
        Assert.Equal(eClanType.Open, form.settings.Type);

        fx.Backend.Answer("CreateClan", new BackendGroupCreateResponse { group = new BackendGroup { id = 77 } });
        form.nameInput.SetTextWithoutNotify("Cooks");
        await form.Create();
        fx.Settle();
        // The price is taken after the server's answer: 5000 - 1000 = 4000.
        Assert.Equal(4000, fx.Record.CoinsCount);
        // Arguments are recorded as JSON, so the quotes around the text have to be trimmed.
        Assert.Equal("Cooks", fx.Backend.ArgsOf("CreateClan")[0].Trim('"'));
        var created = HomeFixture.Events.Last(e => e.Name == "team_created");
        Assert.Equal(1000, created.Number("coins_spent"));
        Assert.Equal(form.BadgeName, created.Text("team_logo"));
    }

    [Fact]
    public async Task The_wait_popup_of_a_creation_closes_when_the_server_answers_within_the_frame()
    {
        // The fixture normally replaces the wait popup with an action that does nothing; here the
        // real one must run.
        using var fx = new ClanPageFixture(20, 5000, waitPopup: true);
        fx.NoClan();
        fx.SelectPage();
        // The stubbed answer is ready at once, so the request to close can come while the popup is
        // still opening.
        fx.Backend.Answer("CreateClan", new BackendGroupCreateResponse { group = new BackendGroup { id = 77 } });
        var form = EngineObject.FindObjectsOfType<CreateClanPanel>(true).Single();
        form.nameInput!.SetTextWithoutNotify("Cooks");

        await form.Create();
        fx.Home.Settle();

        // Both the popup stack and the scene are checked, because a popup could be gone from one
        // and remain in the other.
        Assert.Null(PopupManager.Instance!.TopPopup());
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<IndefiniteLoadingPopup>(), p => p.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// At level 120 a step from 100 would give 150, so it is refused with a toast; at level 150 it
    /// is allowed, as the limit is inclusive. A step down from 0 stays at 0 without a toast.
    /// </summary>
    [Theory]
    [InlineData(120, 100, true, 100, "strReachAtToIncreaseRequiredLevel")]
    [InlineData(150, 100, true, 150, null)]
    [InlineData(120, 0, false, 0, null)]
    [InlineData(120, 100, false, 50, null)]
    public void The_required_level_moves_in_steps_of_50_between_0_and_the_players_level(int playerLevel, int from, bool up, int expected, string? toast)
    {
        using var fx = new ClanPageFixture(playerLevel);
        fx.NoClan();
        fx.SelectPage();
        var form = EngineObject.FindObjectsOfType<CreateClanPanel>(true).Single();
        form.settings.Set(eClanType.Open, from);

        if (up) form.IncreaseRequiredLevelDelegate();
        else form.DecreaseRequiredLevelDelegate();
        fx.Settle();

        Assert.Equal(expected, form.settings.RequiredLevel);
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), form.settings.requiredLevelText!.text);
        Assert.Equal(toast, fx.Toast);
    }

    /// <summary>
    /// The button depends on both the player's role and the tapped row: a leader gets none on his
    /// own row, and a plain member gets none on any row tried here.
    /// </summary>
    [Theory]
    [InlineData(ClanPageFixture.Me, ClanPageFixture.Mate, true)]
    [InlineData(ClanPageFixture.Me, ClanPageFixture.Me, false)]
    [InlineData(ClanPageFixture.Leader, ClanPageFixture.Mate, false)]
    [InlineData(ClanPageFixture.Leader, ClanPageFixture.Leader, false)]
    public void Only_the_leader_may_remove_another_member(long leader, long tapped, bool offered)
    {
        using var fx = new ClanPageFixture();
        // The leader is left out of the others because the fixture passes him separately and would
        // otherwise list him twice.
        var others = new[] { ClanPageFixture.Me, ClanPageFixture.Mate, ClanPageFixture.Leader }.Where(m => m != leader).ToArray();
        fx.InClan(leader, others);
        fx.SelectPage();
        // Setting isOn raises the toggle's change event, which switches tabs as a tap would.
        fx.Page.inClanPanel!.GetComponentsInChildren<Toggle>(true).Single(t => t.name == "MembersTab").isOn = true;
        fx.Settle();
        var row = fx.Page.myClanPanel!.rows.Rows.Single(r => r.Info!.m_id == tapped.ToString(CultureInfo.InvariantCulture));

        row.ItemClickDelegate();

        Assert.Equal(offered, fx.Page.myClanPanel.kickButton!.gameObject.activeSelf);
        if (!offered) return;
        // The answer has to be set before the confirmation, since that is what sends the kick.
        fx.Backend.Answer("KickClanMember", true);
        fx.Page.myClanPanel.kickButton.BtnDelegate();
        fx.Popup<ConfirmationPopup>().ConfirmBtnDelegate();
        fx.Settle();
        // Position 2 holds the kicked member; positions 0 and 1 are the clan and the player who
        // kicks.
        Assert.Equal(tapped, long.Parse(fx.Backend.ArgsOf("KickClanMember")[2], CultureInfo.InvariantCulture));
        Assert.DoesNotContain(fx.Page.myClanPanel.rows.Rows, r => r.Info!.m_id == tapped.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The first two cases break more than one rule to prove the order: level 14 with a full clan
    /// reports the unlock level, and level 20 with a full clan that asks for 100 reports the full
    /// clan. Levels 149 and 150 show that meeting the required level exactly is enough.
    /// </summary>
    [Theory]
    [InlineData(14, 50, 0, "strPassLevelUnlockClan")]
    [InlineData(20, 50, 100, "strClanIsFull")]
    [InlineData(149, 10, 150, "strLevelNotEnoughForThisClan")]
    [InlineData(150, 10, 150, null)]
    public void Joining_checks_the_unlock_level_then_a_full_clan_then_the_clans_level(int level, int members, int requiredLevel, string? toast)
    {
        using var fx = new ClanPageFixture(20);
        fx.NoClan();
        // The level changes after the home scene has started, so the popup has to judge by the
        // record as it stands at the tap.
        fx.Record.CurrentMatchThreeLevel = level;
        PopupManager.Instance!.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [ClanPageFixture.OpenClan("88", members, requiredLevel)]);
        var popup = fx.Popup<ClanInfoPopup>();

        popup.JoinBtnDelegate();
        fx.Settle();

        Assert.Equal(toast, fx.Toast);
        // No answer is set for the join, so this checks that the request was sent and not that the
        // player got in.
        Assert.Equal(toast == null, fx.Backend.Requests.Any(r => r.Operation == "JoinOpenClan"));
    }

    [Fact]
    public void A_join_shows_the_clan_chat_which_pays_the_join_bonus_once_before_the_join_is_reported()
    {
        using var fx = new ClanPageFixture(20, coins: 5000);
        fx.InClan(ClanPageFixture.Leader, ClanPageFixture.Me);
        fx.OpenRoom();
        // Reported directly, before the chat has paid anything, the event still carries the 1000
        // coins of the bonus.
        ClanEvents.Joined(fx.Clans.MyClan!);
        Assert.Equal(1000, HomeFixture.Events.Last(e => e.Name == ClanEvents.TeamJoined).Number("coins_earned"));

        ClanSwitch.ShowJoined(fx.Clans.MyClan!);
        fx.Home.Settle();

        Assert.Equal(eGameScreens.CLAN, fx.Home.Main.CurrentScreen!.GameScreen);
        Assert.Equal(ClanPageState.InClan, fx.Page.State);
        Assert.True(fx.Page.chatToggle!.isOn);
        Assert.True(fx.Record.UserDataBooleans.JoinClanBonusGiven);
        Assert.Equal(6000, fx.Record.CoinsCount);
        // ShowJoined opens the chat first, which pays the bonus and sets its flag; the report that
        // follows therefore carries 0. Reporting before the chat opens would give 1000 here.
        Assert.Equal(0, HomeFixture.Events.Last(e => e.Name == ClanEvents.TeamJoined).Number("coins_earned"));

        // A second join finds the flag set, so the coins stay at 6000.
        ClanSwitch.ShowJoined(fx.Clans.MyClan!);
        fx.Home.Settle();
        Assert.Equal(6000, fx.Record.CoinsCount);
    }

    /// <summary>
    /// Clan 88 is another clan and 77 is the player's own, which is why the toasts differ.
    /// </summary>
    [Theory]
    [InlineData("88", "strLeaveBeforeJoiningNew")]
    [InlineData("77", "strAlreadyInClan")]
    public void A_player_in_a_clan_cannot_apply_to_a_closed_one(string clanId, string toast)
    {
        using var fx = new ClanPageFixture(20);
        fx.InClan(ClanPageFixture.Leader, ClanPageFixture.Me);
        PopupManager.Instance!.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [ClanPageFixture.OpenClan(clanId, type: eClanType.Close)]);
        var popup = fx.Popup<ClanInfoPopup>();
        // The apply button is offered even to a player who has a clan; the refusal comes with the
        // tap.
        Assert.True(popup.applyButton!.activeSelf);
        Assert.False(popup.joinButton!.activeSelf);

        popup.ApplyBtnDelegate();
        fx.Settle();

        Assert.Equal(toast, fx.Toast);
        Assert.DoesNotContain(fx.Backend.Requests, r => r.Operation == "JoinCloseClanRequest");
    }

    [Fact]
    public void Joining_another_clan_asks_first_and_only_yes_leaves_the_clan_for_the_new_one()
    {
        using var fx = new ClanPageFixture(20);
        fx.InClan(ClanPageFixture.Leader, ClanPageFixture.Me);
        var target = ClanPageFixture.OpenClan("88");
        PopupManager.Instance!.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [target]);
        fx.Popup<ClanInfoPopup>().JoinBtnDelegate();
        fx.Settle();
        // No toast and the old clan still in place: the tap has so far led to a question and
        // nothing else.
        Assert.Null(fx.Toast);
        Assert.Equal("77", fx.Clans.MyClan?.m_clanId);
        var question = fx.Popup<SwitchClanPopup>();
        Assert.Equal("Cooks", question.currentName!.text);
        Assert.Equal("Clan 88", question.newName!.text);

        // Closing the question by tapping beside it counts as no, so neither request may be sent.
        question.OnDarkLayerClicked();
        fx.Settle();
        Assert.DoesNotContain(fx.Backend.Requests, r => r.Operation is "LeaveClan" or "JoinOpenClan");
        Assert.Equal("77", fx.Clans.MyClan!.m_clanId);

        // Both answers are needed for the switch, as the player has to be out of the old clan
        // before joining the new one.
        fx.Backend.Answer("LeaveClan", true);
        fx.Backend.Answer("JoinOpenClan", true);
        PopupManager.Instance.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [target]);
        fx.Popup<ClanInfoPopup>().JoinBtnDelegate();
        fx.Popup<SwitchClanPopup>().YesBtnDelegate();
        fx.Settle();
        // The sequence is compared, not just the presence: the leave must come before the join.
        Assert.Equal(["LeaveClan", "JoinOpenClan"], fx.Backend.Requests.Select(r => r.Operation).Where(o => o is "LeaveClan" or "JoinOpenClan"));
        Assert.Equal("88", fx.Backend.ArgsOf("JoinOpenClan")[0]);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_home_page_invites_to_a_clan_once_from_the_unlock_level(int level, bool invited)
    {
        // The fixture normally marks the invitation as shown to keep it out of the way; invite:
        // true leaves it open.
        using var fx = new ClanPageFixture(level, invite: true);
        fx.Settle();
        Assert.Equal(invited, PopupManager.Instance!.IsPopupOpened(eGamePopups.JOIN_CLAN_POPUP));
        // The flag is set along with the popup and makes the invitation a single one. At level 14
        // it must stay unset, or the player would miss the invitation at 15.
        Assert.Equal(invited, fx.Record.UserDataBooleans.JoinClanPopupShown);
    }

    [Theory]
    [InlineData("clan_badge_3", true)]
    [InlineData("", false)]
    public void A_clan_known_by_id_and_name_is_fetched_and_shown_with_its_members_and_without_a_badge_only_its_members(string badge, bool details)
    {
        using var fx = new ClanPageFixture(20);
        fx.NoClan();
        var answer = ClanFixture.Details(ClanFixture.Group(ClanPageFixture.Leader, ClanPageFixture.Mate));
        answer.clanData!.clanBadge = badge;
        // Set before the popup opens, because a clan built from an id and a name has no members
        // and makes the popup fetch the details.
        fx.Backend.Answer("GetClanDetails", answer);
        PopupManager.Instance!.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [new ClanInfo("77", "Cooks")]);

        var popup = fx.Popup<ClanInfoPopup>();

        // The leader and the mate are listed with or without a badge; the badge decides about the
        // details and the apply button.
        Assert.Equal(2, popup.rows.Rows.Count);
        Assert.Equal(details, popup.details!.activeSelf);
        Assert.Equal(details, popup.applyButton!.activeSelf);
        Assert.False(popup.joinButton!.activeSelf);
        // Badge names count from one and the icon list from zero, so clan_badge_3 is at index 2.
        if (details) Assert.Same(ClanIconsSO.ClanIcons[2].Sprite, popup.header.badge!.sprite);
    }

    [Fact]
    public void Names_from_other_players_are_shown_as_typed()
    {
        using var fx = new ClanPageFixture(20);
        fx.NoClan();
        var clan = ClanPageFixture.OpenClan("88");
        // With rich text on, the tags would vanish and colour the name, so a player could style
        // the text that others see.
        clan.m_clanName = "<color=red>Cooks</color>";
        PopupManager.Instance!.OpenPopup(eGamePopups.CLAN_INFO_POPUP, [clan]);
        var popup = fx.Popup<ClanInfoPopup>();
        Assert.Equal("<color=red>Cooks</color>", popup.header.name!.text);
        Assert.False(popup.header.name.supportRichText);
        // Member names are typed by players as well, so their rows follow the same rule as the
        // clan name.
        Assert.All(popup.rows.Rows, row => Assert.False(row.nameText!.supportRichText));
    }
}
