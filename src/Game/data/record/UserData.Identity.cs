namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>Stores the player's id on an earlier backend, once; save.</summary>
    public void AssignLegacyBackendId(string legacyId)
    {
        if (legacyBackendUserId.Length != 0) return;
        legacyBackendUserId = legacyId;
        SaveData();
    }

    /// <summary>Stores the player's backend user id, once; forced save.</summary>
    public void AssignBackendId(string backendId)
    {
        if (backendAccountId.Length != 0) return;
        backendAccountId = backendId;
        SaveData(force: true);
    }

    public void AssignCountry(string country)
    {
        playerCountry = country;
        SaveData();
    }

    /// <summary>Stores the segment; <see cref="eUserSegment.NONE"/> draws one from 1 to 99 instead. Forced save.</summary>
    public void AssignRandomUserSegment(eUserSegment segment)
    {
        userSegment = segment == eUserSegment.NONE ? SegmentForDraw(Bistro.Engine.Services.Random.Range(1, 100)) : segment;
        SaveData(force: true);
    }

    /// <summary>1-25 A, 26-50 B, 51-75 C, 76-99 D.</summary>
    public static eUserSegment SegmentForDraw(int draw) => draw switch
    {
        <= 25 => eUserSegment.SEGMENT_A,
        <= 50 => eUserSegment.SEGMENT_B,
        <= 75 => eUserSegment.SEGMENT_C,
        _ => eUserSegment.SEGMENT_D,
    };

    /// <summary>Stores both averages; saves only when either changed.</summary>
    public void UpdatePlayerAtrribute(float avgSession, float avgPlaytime)
    {
        bool changed = avgSessionLength != avgSession || avgDailyPlayTime != avgPlaytime;
        avgSessionLength = avgSession;
        avgDailyPlayTime = avgPlaytime;
        if (changed) SaveData();
    }

    public bool IsPlayerTopTierCountry() => Configuration.IsTopTierCountry(playerCountry);

    public void FbLoginRewardGiven()
    {
        userDataBooleans.FbLoginRewardGiven = true;
        SaveData();
    }

    public void JoinClanPopupShown()
    {
        userDataBooleans.JoinClanPopupShown = true;
        SaveData();
    }

    public void JoinClanBonusGiven()
    {
        userDataBooleans.JoinClanBonusGiven = true;
        SaveData();
    }
}
