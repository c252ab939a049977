/*
 * Times a forced save and a load of one large player record through a LocalDataManager component.
 * Before the first timed call the base class opens a headless host and runs Build, which puts the
 * manager on a game object and fills its record in memory. Both benchmarks then go through that
 * one manager, so the cost of filling the record stays outside the timings.
 */
using BenchmarkDotNet.Attributes;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Bench;

/// <summary>
/// Saving and loading a full player record through the local data manager: encrypting, writing,
/// reading back and renaming the save file; reading, decrypting and parsing it.
/// </summary>
public class SaveLoadFigures : HostBenchmark
{
    LocalDataManager manager = null!;

    protected override void Build()
    {
        manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        Fill(manager.UserData);
    }

    [Benchmark(Description = "save")]
    public void Save() => manager.UserData.SaveData(force: true);

    [Benchmark(Description = "load")]
    public void Load() => manager.LoadLocalGameData();

    /// <summary>A record as a long-played account holds it: every booster, running quests and a busy side store.</summary>
    static void Fill(UserData record)
    {
        foreach (var type in Enum.GetValues<BoostType>()) record.AddBooster(type, 7);
        // Quantities run from 0 for item 0 to 297 for item 99, so the list holds a zero entry too.
        for (int i = 0; i < 100; i++) record.ItemsOwned.Add(new ItemQuantityTuple { ItemId = i, Quantity = i * 3 });
        foreach (var ftueEvent in Enum.GetValues<eUnforcedFtueEvent>()) record.FtueUnforced.UnforcedFtueData.Add(ftueEvent);
        for (int i = 0; i < 40; i++) record.UserDataPairs["news-topic-" + i, false] = true;
        for (int i = 0; i < 20; i++) record.UserDataPairs["counter-" + i, 0] = i;
        // Forty copies of a 37-character fragment make a single value of 1,480 characters, so one
        // long string full of quotes sits among the short entries.
        record.UserDataPairs["OffersSaveData", ""] = string.Concat(Enumerable.Repeat("{\"OfferId\":\"starter_pack\",\"Shown\":3},", 40));
        for (int i = 0; i < 10; i++) record.PromoData.GamesInstallRewarded.Add("com.example.game" + i);
        // Slots 0, 1 and 2 each hold a quest at 12 of 40, so all three are still unfinished.
        record.AddOrModifyQuest(Enumerable.Range(0, 3).Select(slot => new QuestSaveData
        {
            SlotId = slot, EndTimeStamp = "133900000000000000", CurrentTargetCount = 12,
            QuestData = new QuestData
            {
                Id = "quest-" + slot, SlotID = slot, ItemType = eQuestItemType.GAME_COLOR_ELEMENTS, ItemToCollect = "ANY",
                TargetCollection = 40, Reward = new GenericRewardData { CoinReward = 50, Boosters = [new BoostersCountData(BoostType.Hand, 1)] },
            },
        }).ToArray());
        record.CurrentMatchThreeLevel = 480;
        record.AddCoins(123456);
        record.AddIAPDetails(249.93m);
        record.AddRevenueFromAd(12.3456);
        record.AssignCountry("US");
        record.AssignBackendId("7321456987456321");
        record.AddInfinteLives(3600);
    }
}
