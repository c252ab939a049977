/*
 * Feeds ConfigText.Parse small hand-written texts that are valid JSON but break a rule of their
 * record. Its second argument is the downloaded text and its third the built-in one: a refused
 * download yields the built-in record, and a refused built-in text with no download yields null.
 * The tests use both routes.
 */
namespace Bistro.Tests.Data.Configs;

/// <summary>Configurations that the game would divide by nothing are refused as they are read; a refused download falls back to the built-in text.</summary>
public class ConfigCheckTests
{
    /// <summary>
    /// The values 30 and 50 identify this text in the result: each refused download lacks one of
    /// the two, so both are checked.
    /// </summary>
    const string GoodRewards = """{ "StarBoxStarCount": 30, "StarGiftBoxRewards": { "RewardSets": [ { "CoinReward": 50 } ] } }""";
    /// <summary>
    /// The thresholds keep rising from one restaurant to the next, 45 to 61, as the list check
    /// requires.
    /// </summary>
    const string GoodWorlds = """{ "CandyWorldList": [ { "CandyWorldId": 1, "StagesXpRequired": [10, 25, 45] }, { "CandyWorldId": 2, "StagesXpRequired": [61, 82, 108] } ] }""";

    [Theory]
    [InlineData("""{ "StarBoxStarCount": 0, "StarGiftBoxRewards": { "RewardSets": [ { "CoinReward": 50 } ] } }""")]
    [InlineData("""{ "StarBoxStarCount": 30, "StarGiftBoxRewards": { "RewardSets": [] } }""")]
    [InlineData("""{ "StarBoxStarCount": 30, "StarGiftBoxRewards": null }""")]
    public void ARewardsDownloadWithAnEmptyStarBoxIsRefusedForTheBuiltInText(string downloaded)
    {
        var rewards = ConfigText.Parse<RewardsData>("REWARDS_BOX_CONFIG", downloaded, GoodRewards)!;

        Assert.Equal(30, rewards.StarBoxStarCount);
        Assert.Equal(50, Assert.Single(rewards.StarGiftBoxRewards.RewardSets).CoinReward);
    }

    /// <summary>
    /// A stage costs its threshold minus the one before, counted from 0 and carried on across
    /// restaurants. Each row has one stage that costs nothing: 10 - 10, 45 - 45 between two
    /// restaurants, and 0 - 0 at the start.
    /// </summary>
    [Theory]
    [InlineData("""{ "CandyWorldList": [ { "CandyWorldId": 1, "StagesXpRequired": [10, 10, 45] } ] }""")]
    [InlineData("""{ "CandyWorldList": [ { "CandyWorldId": 1, "StagesXpRequired": [10, 25, 45] }, { "CandyWorldId": 2, "StagesXpRequired": [45, 82, 108] } ] }""")]
    [InlineData("""{ "CandyWorldList": [ { "CandyWorldId": 1, "StagesXpRequired": [0, 25, 45] } ] }""")]
    public void ARestaurantListWithAStageOfNoSuppliesIsRefused(string text)
    {
        // With no download, the bad text stands in the built-in place and nothing is left to fall
        // back on, so the result is null.
        Assert.Null(ConfigText.Parse<CandyWorldsListData>("CANDY_WORLD_CONFIG", null, text));
        // The same text as a download is refused in favour of GoodWorlds.
        Assert.Equal(2, ConfigText.Parse<CandyWorldsListData>("CANDY_WORLD_CONFIG", text, GoodWorlds)!.CandyWorldList.Count);
    }

    /// <summary>
    /// The rows have two, four and no stages. Where there are thresholds they rise properly, so the
    /// number of stages alone causes the refusal, and in the second row one bad restaurant is
    /// enough to refuse the whole list.
    /// </summary>
    [Theory]
    [InlineData("""{ "CandyWorldList": [ { "CandyWorldId": 1, "StagesXpRequired": [10, 25] } ] }""")]
    [InlineData("""{ "CandyWorldList": [ { "CandyWorldId": 1, "StagesXpRequired": [10, 25, 45] }, { "CandyWorldId": 2, "StagesXpRequired": [61, 82, 108, 120] } ] }""")]
    [InlineData("""{ "CandyWorldList": [ { "CandyWorldId": 1, "StagesXpRequired": [] } ] }""")]
    public void ARestaurantWithoutThreeStagesIsRefused(string text)
    {
        Assert.Null(ConfigText.Parse<CandyWorldsListData>("CANDY_WORLD_CONFIG", null, text));
    }
}
