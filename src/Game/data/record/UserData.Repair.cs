namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>
    /// Gives every sub-record and list that a text lacked (or held as null) a new player's value and
    /// drops null list entries, so no later code meets a null part. Lists that a new player fills
    /// (owned boosters, migration status) start empty here: an older record is due its migrations.
    /// </summary>
    internal void FillMissingParts()
    {
        orderStatus ??= new OrderStatus { LastOrderCompletedId = -1, ActiveOrderId = -1 };
        orderStatus.IdxRequirementCompleted ??= new();
        boostersOwned = WithoutNulls(boostersOwned);
        itemsOwned = WithoutNulls(itemsOwned);
        lives ??= new LivesSaveData { LivesCount = NewPlayerLives };
        userDataBooleans ??= new();
        ftueUnforced ??= new();
        ftueUnforced.UnforcedFtueData ??= new();
        adWatchData ??= new();
        lastLoginDetails ??= LastLoginDevice.ThisDevice("");
        iapCompleted ??= new();
        adBoosterData ??= new();
        dailyBonusData ??= new DailyLoginSaveData { StreakDay = 1 };
        userDataPairs ??= new();
        userDataPairs.BooleanDataPairs = WithoutNulls(userDataPairs.BooleanDataPairs);
        userDataPairs.StringDataPairs = WithoutNulls(userDataPairs.StringDataPairs);
        userDataPairs.IntDataPairs = WithoutNulls(userDataPairs.IntDataPairs);
        referralSystem ??= new();
        promoData ??= new();
        promoData.GamesInstallRewarded = WithoutNulls(promoData.GamesInstallRewarded);
        freeAdRewards ??= new();
        questsFeature ??= new();
        questsFeature.QuestSaveData = WithoutNulls(questsFeature.QuestSaveData);
        clientMigrationData ??= new();
        clientMigrationData.MigrationStatusList = WithoutNulls(clientMigrationData.MigrationStatusList);
    }

    static List<T> WithoutNulls<T>(List<T>? list) where T : class
    {
        if (list == null) return new List<T>();
        list.RemoveAll(entry => entry == null);
        return list;
    }
}
