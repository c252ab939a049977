/*
 * Pins down the JSON text of the player record and how it is read back. Some tests serialize a
 * record and inspect names, order and values through JsonDocument, so they do not depend on the
 * parser under test. Others parse complete, partial or broken text and look at the resulting
 * record. The last two cover the typed key-value store inside the record and the copying of a
 * server reward. A change to a member's name, position or number form shows up here as a failure.
 */
using System.Text.Json;

namespace Bistro.Tests.Data;

public class UserDataJsonTests
{
    /// <summary>
    /// The comparison is by sequence, so a renamed, moved, added or dropped member fails. A
    /// deliberate change of the format has to be made here too.
    /// </summary>
    static readonly string[] RecordMembers =
    [
        "factoryName", "gameXp", "factoryXp", "orderStatus", "boostersOwned", "itemsOwned", "currentMatchThreeLevel",
        "starsCollected", "stackedStarBoxes", "stackedOrderRewards", "ordersCompleted", "stackedOrderBoxes", "coinsCount",
        "suppliesCount", "lives", "forcedFtueCompleted", "ftueStagesCompleted", "apFtueStagesCompleted", "userDataBooleans",
        "ftueUnforced", "adWatchData", "lastDailyCoinRewardTimeStamp", "lastLoginDetails", "userSegment", "totalScore",
        "totalStars", "legacyBackendUserId", "playerCountry", "iapCompleted", "starterPackInitTimestamp", "adBoosterData",
        "dailyBonusData", "userDataPairs", "goldenCandiesCount", "rewardedVideoSeen", "interstitialSeen", "avgDailyPlayTime",
        "avgSessionLength", "referralSystem", "promoData", "freeAdRewards", "questsFeature", "backendAccountId",
        "totalAdRevenue", "powerRushCurrentTier", "clientMigrationData",
    ];

    /// <summary>
    /// The element reads from its document, which therefore must stay undisposed while a test uses
    /// it.
    /// </summary>
    static JsonElement NewRecordJson() => JsonDocument.Parse(UserDataJson.Serialize(new UserData("Player7"))).RootElement;

    /// <summary>
    /// Names come in the order of the text, which is what lets the callers check member order.
    /// </summary>
    static string[] Names(JsonElement obj) => obj.EnumerateObject().Select(p => p.Name).ToArray();

    [Fact]
    public void NewRecordHasEveryMemberInOrderWithANewPlayersValues()
    {
        var json = NewRecordJson();

        Assert.Equal(RecordMembers, Names(json));
        Assert.Equal("Player7", json.GetProperty("factoryName").GetString());
        Assert.Equal(1500, json.GetProperty("coinsCount").GetInt32());
        Assert.Equal(1, json.GetProperty("currentMatchThreeLevel").GetInt32());
        Assert.Equal(5, json.GetProperty("lives").GetProperty("LivesCount").GetInt32());
        Assert.Equal(1, json.GetProperty("dailyBonusData").GetProperty("StreakDay").GetInt32());
        Assert.Equal(1200f, json.GetProperty("avgDailyPlayTime").GetSingle());
        Assert.Equal(900f, json.GetProperty("avgSessionLength").GetSingle());
        Assert.Equal(-1, json.GetProperty("orderStatus").GetProperty("LastOrderCompletedId").GetInt32());
        Assert.Equal(-1, json.GetProperty("orderStatus").GetProperty("ActiveOrderId").GetInt32());
        // Types are stored as numbers, so they are cast back to the enumeration. The comparison
        // covers the order of the boosters as well as their counts.
        var boosters = json.GetProperty("boostersOwned").EnumerateArray()
            .Select(b => ((BoostType)b.GetProperty("BoosterType").GetInt32(), b.GetProperty("Count").GetInt32())).ToArray();
        Assert.Equal(
            [(BoostType.Stripes_Explosive, 2), (BoostType.Stripes, 2), (BoostType.Rainbow, 2), (BoostType.Shovel, 3),
             (BoostType.Hand, 3), (BoostType.ClearColTB, 3), (BoostType.ClearRowLR, 3)],
            boosters);
        // A new player starts with migration 0 already marked complete. A text without this member
        // gets an empty list instead, as the partial-text test shows.
        var migration = Assert.Single(json.GetProperty("clientMigrationData").GetProperty("MigrationStatusList").EnumerateArray());
        Assert.Equal(0, migration.GetProperty("MigrationType").GetInt32());
        Assert.True(migration.GetProperty("Completed").GetBoolean());
    }

    /// <summary>
    /// Each row pairs a top-level member with the names expected inside it. The outer names start
    /// in lower case and the inner ones in upper case, so one naming rule for the whole text would
    /// break one of the two.
    /// </summary>
    public static TheoryData<string, string[]> SubRecordMembers => new()
    {
        { "orderStatus", ["LastOrderCompletedId", "ActiveOrderId", "IdxRequirementCompleted"] },
        { "lives", ["InfiniteStartTime", "InfiniteDuration", "LivesCount", "LivesTimeStamp"] },
        { "userDataBooleans", ["FbLoginRewardGiven", "JoinClanPopupShown", "JoinClanBonusGiven"] },
        { "ftueUnforced", ["UnforcedFtueData"] },
        { "adWatchData", ["LastVideoRewardCoinTimestamp", "LastVideoRewardBoxTimestamp", "LastPlusFiveTimestamp"] },
        { "lastLoginDetails", ["Platform", "DeviceId"] },
        { "iapCompleted", ["TotalIAPAmount"] },
        { "adBoosterData", ["LastWatchTime", "WatchCount"] },
        { "dailyBonusData", ["LastCollectedTime", "StreakDay"] },
        { "userDataPairs", ["BooleanDataPairs", "StringDataPairs", "IntDataPairs"] },
        { "referralSystem", ["InvitorLegacyId", "DataSyncedToServer"] },
        { "promoData", ["PromoId", "PromoStartTimeStamp", "GamesInstallRewarded"] },
        { "freeAdRewards", ["FreeCoinAdCount", "FreeCoinAdTimeStamp", "FreeBoostAdCount", "FreeBoostAdTimeStamp"] },
        { "questsFeature", ["QuestSaveData"] },
        { "clientMigrationData", ["MigrationStatusList"] },
    };

    /// <summary>
    /// A new record must write each of these members as an object, even when it holds no data yet;
    /// a null would make the listing of names throw.
    /// </summary>
    [Theory]
    [MemberData(nameof(SubRecordMembers))]
    public void SubRecordsKeepTheirMemberOrder(string member, string[] expected) =>
        Assert.Equal(expected, Names(NewRecordJson().GetProperty(member)));

    [Fact]
    public void EnumerationsAreWrittenAsNumbers()
    {
        var record = new UserData("P");
        record.AssignRandomUserSegment(eUserSegment.SEGMENT_C);
        record.FtueUnforced.UnforcedFtueData.Add(eUnforcedFtueEvent.OnMapVisit);
        var json = JsonDocument.Parse(UserDataJson.Serialize(record)).RootElement;

        // The numbers are written out instead of cast from the enumerations, so renumbering an
        // enumeration fails here and does not silently change the meaning of stored saves.
        Assert.Equal(3, json.GetProperty("userSegment").GetInt32());
        // The first booster of a new record is Stripes_Explosive, so its number is 14.
        Assert.Equal(14, json.GetProperty("boostersOwned")[0].GetProperty("BoosterType").GetInt32());
        Assert.Equal(LastLoginDevice.AndroidPlatform, json.GetProperty("lastLoginDetails").GetProperty("Platform").GetInt32());
        Assert.Equal(8, json.GetProperty("ftueUnforced").GetProperty("UnforcedFtueData")[0].GetInt32());
    }

    [Fact]
    public void ARoundTripIsLossless()
    {
        // Quotes and a non-ASCII letter make the name depend on correct escaping in both
        // directions.
        var record = new UserData("Round Trip \"quoted\" ü");
        record.FtueUnforced.UnforcedFtueData.AddRange([eUnforcedFtueEvent.OnOrderReady, eUnforcedFtueEvent.OnQuestScreenVisit]);
        record.ItemsOwned.Add(new ItemQuantityTuple { ItemId = 7, Quantity = 3 });
        // The second index is the default for reading, and its type picks the store: an int, a
        // string or a bool here, so the three lists each get an entry.
        record.UserDataPairs["StarsCollectedOffline", 0] = 12;
        record.UserDataPairs["OffersSaveData", ""] = "{\"a\":1}";
        record.UserDataPairs["news-1", false] = true;
        // 1.99 has no exact binary form, so it shows whether the written digits lead back to the
        // same float.
        record.IAPCompleted.TotalIAPAmount = 1.99f;
        record.Lives.InfiniteStartTime = "133500000000000000";
        record.PromoData.GamesInstallRewarded.Add("other-game");
        // The quest is the deepest nesting in this test: a list entry holding quest data, which
        // holds a reward, which holds a booster list.
        record.QuestsFeature.QuestSaveData.Add(new QuestSaveData
        {
            SlotId = 1, EndTimeStamp = "133500000000000001", CurrentTargetCount = 4, RewardGiven = true,
            QuestData = new QuestData { Id = "q1", ItemType = eQuestItemType.BOOSTERS, ItemToCollect = "Hand", TargetCollection = 5,
                Reward = new GenericRewardData { CoinReward = 50, Boosters = [new BoostersCountData(BoostType.Hand, 1)] } },
        });
        record.OrderStatus.IdxRequirementCompleted.AddRange([1, 2]);
        record.LastLoginDetails = new LastLoginDevice { Platform = LastLoginDevice.IosPlatform, DeviceId = "device-9" };
        record.CurrentMatchThreeLevel = 42;
        var json = UserDataJson.Serialize(record);

        var back = UserDataJson.Parse(json);

        Assert.NotNull(back);
        // Comparing the two texts covers each written member without a field-by-field list. A
        // member missing from both texts would go unnoticed, so two values are also checked
        // directly.
        Assert.Equal(json, UserDataJson.Serialize(back));
        Assert.Equal(42, back.CurrentMatchThreeLevel);
        Assert.Equal(1.99f, back.IAPCompleted.TotalIAPAmount);
    }

    [Fact]
    public void AnOlderPartialTextGetsEveryMissingPartFromANewPlayer()
    {
        // Mixes the ways a part can be lacking: a null text, a null object, a null list entry, a
        // null list inside an object, and members that are absent altogether.
        var record = UserDataJson.Parse("""{"factoryName":null,"coinsCount":250,"lives":null,"boostersOwned":[null,{"BoosterType":4,"Count":1}],"userDataPairs":{"IntDataPairs":null}}""");

        Assert.NotNull(record);
        Assert.Equal("", record.FactoryName);
        Assert.Equal(250, record.CoinsCount);
        // An absent plain number reads as 0, not as the new player's level 1. Absent or null
        // objects such as lives and dailyBonusData do get a new player's values.
        Assert.Equal(0, record.CurrentMatchThreeLevel);
        Assert.Equal(UserData.NewPlayerLives, record.Lives.LivesCount);
        Assert.Equal("", record.Lives.LivesTimeStamp);
        Assert.Equal(1, record.DailyBonusData.StreakDay);
        Assert.Equal(-1, record.OrderStatus.ActiveOrderId);
        // The null entry is dropped and type 4 reads as Shovel. The given list is used as it is,
        // with no starting boosters added.
        Assert.Equal([BoostType.Shovel], record.BoostersOwned.Select(b => b.BoosterType));
        Assert.Empty(record.UserDataPairs.IntDataPairs);
        // The list that was null is usable again, and an unknown key answers the default passed
        // in.
        Assert.Equal(7, record.UserDataPairs["missing", 7]);
        Assert.NotNull(record.FreeAdRewards);
        Assert.NotNull(record.PromoData.GamesInstallRewarded);
        Assert.NotNull(record.QuestsFeature.QuestSaveData);
        Assert.NotNull(record.LastLoginDetails);
        Assert.Empty(record.ClientMigrationsData.MigrationStatusList);
    }

    /// <summary>
    /// Empty text, a JSON null, broken JSON, an array and a member of the wrong type all give null
    /// without an exception. One wrong member costs the whole record, not just that member.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"coinsCount\":\"many\"}")]
    public void TextWithoutARecordReadsAsNone(string text) => Assert.Null(UserDataJson.Parse(text));

    [Fact]
    public void SideStoreAnswersTheDefaultAndKeepsOnePairPerKey()
    {
        var pairs = new UserDataPairs();

        // On an empty store the answer is the second index, so a caller names its own default at
        // each read.
        Assert.True(pairs["flag", true]);
        Assert.Equal("none", pairs["text", "none"]);
        Assert.Equal(-1, pairs["count", -1]);

        pairs["flag", true] = false;
        // The value written equals the default given, and it must still replace the stored false.
        pairs["flag", true] = true;
        pairs["text", ""] = "a";
        pairs["text", ""] = "b";
        pairs["count", 0] = 1;
        pairs["count", 0] = 2;

        // The flag is read with the opposite default, so true can come only from the stored pair.
        // Assert.Single shows that the second write replaced the first and added no duplicate.
        Assert.Equal(("flag", true), (Assert.Single(pairs.BooleanDataPairs).DataKey, pairs["flag", false]));
        Assert.Equal(("text", "b"), (Assert.Single(pairs.StringDataPairs).DataKey, pairs["text", ""]));
        Assert.Equal(("count", 2), (Assert.Single(pairs.IntDataPairs).DataKey, pairs["count", 0]));
        // Keys are case-sensitive: "Count" finds nothing and answers 0, although "count" holds 2.
        Assert.Equal(0, pairs["Count", 0]);
    }

    [Fact]
    public void ARewardFromTheServerIsCopied()
    {
        var server = new RewardData
        {
            CoinReward = 100, SuppliesReward = 20, GoldenCandiesReward = 1, InfiniteLivesDuration = 3600,
            Boosters = [new BoostersRewardData { BoosterType = BoostType.Hand, Count = 2 }, new BoostersRewardData { BoosterType = BoostType.Rainbow, Count = 1 }],
        };

        var reward = new GenericRewardData(server);

        Assert.Equal((100, 20, 1, 3600), (reward.CoinReward, reward.SuppliesReward, reward.GoldenCandiesReward, reward.InfiniteLivesDuration));
        // The server's booster entries are of another type, so they are compared by type and
        // count, in order.
        Assert.Equal([(BoostType.Hand, 2), (BoostType.Rainbow, 1)], reward.Boosters!.Select(b => (b.BoosterType, b.Count)));
        // A reward built without a source has a null booster list, not an empty one, so readers
        // must allow for null.
        Assert.Null(new GenericRewardData().Boosters);
    }
}
