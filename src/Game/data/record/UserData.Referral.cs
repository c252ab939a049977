namespace Bistro.Game.Data;

public partial class UserData
{
    public const int LastInviteLevel = 15;

    /// <summary>
    /// Accepts an inviter unless it is the player, the player is past level 15, or an inviter is
    /// already stored; an accepted inviter is stored as not yet reported (forced save).
    /// </summary>
    public bool IsNewUserForInvite(string invitorId)
    {
        if (invitorId == Services.BackendUserId || currentMatchThreeLevel > LastInviteLevel ||
            referralSystem.InvitorLegacyId.Length != 0) return false;
        referralSystem.InvitorLegacyId = invitorId;
        referralSystem.DataSyncedToServer = false;
        SaveData(force: true);
        return true;
    }

    public bool IsNewUserDataSyncLeft() => referralSystem.InvitorLegacyId.Length != 0 && !referralSystem.DataSyncedToServer;

    public void ReferallInvitorLinkExpired()
    {
        referralSystem.InvitorLegacyId = "";
        referralSystem.DataSyncedToServer = false;
        SaveData();
    }

    public void ReferallInvitorRewardGiven()
    {
        referralSystem.DataSyncedToServer = true;
        SaveData();
    }

    /// <summary>Starts the cross-promotion state afresh; no save.</summary>
    public void DefaultPromoData() => promoData = new PromoData();

    /// <summary>Ends the running promotion; the rewarded list stays; save.</summary>
    public void ResetPromoData()
    {
        promoData.PromoId = "";
        promoData.PromoStartTimeStamp = "";
        SaveData();
    }

    public void StartGamePromo(string promoId)
    {
        promoData.PromoId = promoId;
        promoData.PromoStartTimeStamp = FileTimeText.FromLocal(DeviceClock.LocalNow);
        SaveData();
    }

    /// <summary>Records a rewarded install once; save.</summary>
    public void GamePromoInstallRewarded(string promoId)
    {
        if (!promoData.GamesInstallRewarded.Contains(promoId)) promoData.GamesInstallRewarded.Add(promoId);
        SaveData();
    }
}
