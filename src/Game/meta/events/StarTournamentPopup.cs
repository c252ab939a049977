using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;

namespace Bistro.Game.Meta;

/// <summary>
/// One star tournament group, in one of two forms for the popup's whole life. Running: the group ranked by stars
/// with each place's reward and the time left; it closes like any popup or at the countdown's end. Finished: the
/// final ranking and the player's place; it ends only through the claim or, without a reward, the close button,
/// both of which settle the tournament here and on the server. Additional data, when given:
/// [running (bool), the group (list of <see cref="PlayerEntryData"/>), the rewards by place, the tournament id, the group id].
/// </summary>
public class StarTournamentPopup : BasePopup
{
    public const string EndEvent = "event_startournament_end";

    public GameObject? collectStarsText, tournamentFinishedText;
    public GameObject? timerPanel;
    public CountDownTimer? timer;
    public GameObject? rewardPanel;
    public Text? rewardRankText;
    public GameObject? rewardSlot;
    public Text? rewardAmountText;
    public Image? rewardPicture;
    public GameObject? claimButton, tournamentCloseBtn, closeBtn;
    public Transform? listContents;
    public Func<Transform, TournamentMemberPanel>? tournamentPlayerPanel;
    public ContextButton? viewClan;
    public GameObject? loadingObj;

    List<PlayerEntryData>? playerGroup;
    List<GenericRewardData>? rewardsData;
    bool currentTournament = true;
    int playerRank, playerStars;
    string tournamentId = "", groupId = "";
    bool openComplete, closeWhenOpen;

    public bool CurrentTournament => currentTournament;
    public int PlayerRank => playerRank;

    static StarTournamentManager Manager => StarTournamentManager.Instance;
    static string PlayerId => ServerUtil.ToString(ClanManager.Backend().UserId);

    public override void InitData()
    {
        if (additionalData is { } data)
        {
            currentTournament = data.ElementAtOrDefault(0) as bool? ?? false;
            playerGroup = data.ElementAtOrDefault(1) as List<PlayerEntryData>;
            rewardsData = data.ElementAtOrDefault(2) as List<GenericRewardData>;
            tournamentId = data.ElementAtOrDefault(3) as string ?? "";
            groupId = data.ElementAtOrDefault(4) as string ?? "";
            FillData();
            return;
        }
        SetDefaultValues();
        Manager.GetStarTournamentDetails(OnRequestResponse);
    }

    void SetDefaultValues()
    {
        loadingObj?.SetActive(true);
        timerPanel?.SetActive(false);
        collectStarsText?.SetActive(false);
    }

    void OnRequestResponse()
    {
        if (this == null) return;
        loadingObj?.SetActive(false);
        if (Manager.OldTournamentData is { } old)
        {
            currentTournament = false;
            (playerGroup, rewardsData, tournamentId, groupId) = (old.GroupData?.Players, old.Rewards, old.TournamentId, old.GroupId);
        }
        else if (Manager.CurrentTournament is not { GroupData.Players: { } players } current)
        {
            CloseItself();
            return;
        }
        else
        {
            currentTournament = true;
            (playerGroup, rewardsData, tournamentId) = (players, current.Rewards, current.TournamentId);
        }
        FillData();
    }

    void FillData()
    {
        if (currentTournament)
        {
            claimButton?.SetActive(false);
            timerPanel?.SetActive(true);
            collectStarsText?.SetActive(true);
            tournamentFinishedText?.SetActive(false);
            var end = Manager.CurrentTournament?.EndUtc ?? DateTime.MinValue;
            long seconds = end == DateTime.MinValue ? 0 : (long)(end - ClanManager.ServerUtcNow()).TotalSeconds;
            if (seconds > 0 && timer != null)
            {
                timer.AddListner(Timeup);
                timer.SetTime(seconds);
            }
        }
        else
        {
            timerPanel?.SetActive(false);
            rewardPanel?.SetActive(true);
            closeBtn?.SetActive(false);
            tournamentFinishedText?.SetActive(true);
            collectStarsText?.SetActive(false);
        }
        AddMembers();
    }

    void AddMembers()
    {
        if (playerGroup is not { Count: > 0 })
        {
            HideHomeIcon();
            CloseItself();
            return;
        }
        var sorted = playerGroup.Where(p => p != null).OrderByDescending(p => p.StarCount).ThenBy(p => p.EntryNumber).ToList();
        playerGroup = sorted;
        var rewards = rewardsData ?? [];
        var me = PlayerId;
        for (int i = 0; i < sorted.Count; i++)
        {
            var entry = sorted[i];
            int rank = i + 1;
            if (playerRank == 0 && entry.PlayerId == me) (playerRank, playerStars) = (rank, entry.StarCount);
            if (listContents == null || tournamentPlayerPanel == null) continue;
            var row = tournamentPlayerPanel(listContents);
            row.FillDetail(entry.ClanId, entry.ClanName, entry.PlayerName, rank, entry.StarCount, entry.PlayerId,
                currentTournament ? viewClan : null, currentTournament ? OnDarkLayerClicked : null, i < rewards.Count ? rewards[i] : null);
        }
        if (currentTournament) return;
        bool rewarded = playerRank > 0 && playerRank <= rewards.Count;
        claimButton?.SetActive(rewarded);
        tournamentCloseBtn?.SetActive(!rewarded);
        if (rewarded) EventRowParts.FillReward(rewardSlot, rewardAmountText, rewardPicture, rewards[playerRank - 1]);
        else rewardSlot?.SetActive(false);
        if (rewardRankText != null) rewardRankText.text = GameNumber.Format(playerRank);
        rewardPanel?.SetActive(true);
    }

    /// <summary>
    /// The claim of a finished tournament: the popup closes, the reward popup grants the place's reward, the
    /// tournament is remembered as settled and saved before the server is told, and only then forgotten and logged.
    /// </summary>
    public async void ClaimReward()
    {
        if (CloseInitiated) return;
        if (Manager.CurrentTournament == null) HideHomeIcon();
        base.ClosePopup(true);
        if (tournamentId.Length == 0) return;
        if (rewardsData?.ElementAtOrDefault(playerRank - 1) is not { } reward)
        {
            Log.Warning($"StarTournamentPopup.ClaimReward ---- place {playerRank} has no reward.");
            return;
        }
        PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_BOX_REWARD, [reward], forceOpen: true);
        RememberSettled();
        try { await ClanManager.Server().StarTournamentRewardCollected(tournamentId, groupId); }
        catch (Exception e) { Log.Warning($"StarTournamentPopup.ClaimReward ---- {e.Message}"); }
        Manager.ClearOldTournamentData();
        Parameter[] parameters = reward.InfiniteLivesDuration > 0
            ? [new("tournament_id", tournamentId), new("stars_earned", playerStars), new("infinite_lives", reward.InfiniteLivesDuration)]
            : [new("tournament_id", tournamentId), new("stars_earned", playerStars)];
        EventsManager.Instance?.RewardCollectionEvent(EndEvent, reward, parameters);
    }

    /// <summary>The close button of a finished tournament without a reward for the player: settles it without waiting for the server.</summary>
    public void OnClose()
    {
        if (CloseInitiated) return;
        if (Manager.CurrentTournament == null) HideHomeIcon();
        base.ClosePopup(true);
        RememberSettled();
        _ = ClanManager.Server().StarTournamentRewardCollected(tournamentId, groupId);
        Manager.ClearOldTournamentData();
        EventsManager.Instance?.LogEvent(EndEvent, [new Parameter("tournament_id", tournamentId), new Parameter("stars_earned", playerStars)], onlySpecific: true);
    }

    public void Timeup() => base.ClosePopup(true);

    /// <summary>A finished tournament is settled only through its buttons.</summary>
    public override void ClosePopup(bool playSound)
    {
        if (currentTournament) base.ClosePopup(playSound);
    }

    public override void OnDarkLayerClicked()
    {
        if (currentTournament) base.OnDarkLayerClicked();
    }

    /// <summary>Closes the popup once it has opened: a close during its open slide would leave the open unfinished.</summary>
    void CloseItself()
    {
        if (openComplete) base.ClosePopup(true);
        else closeWhenOpen = true;
    }

    public override void OnPopupOpenComplete()
    {
        openComplete = true;
        if (closeWhenOpen) base.ClosePopup(true);
    }

    void RememberSettled()
    {
        if (LocalDataManager.Instance?.UserData is not { } record) return;
        record.UserDataPairs[StarTournamentManager.LAST_TOURNAMENT_COLLECTED, ""] = tournamentId;
        record.SaveData();
    }

    static void HideHomeIcon() => HomeScreen.Instance?.StarTournamentIcon?.SetActive(false);
}
