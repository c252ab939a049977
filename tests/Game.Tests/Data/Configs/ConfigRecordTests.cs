/*
 * Pins down small choices the configuration records make on their own: sorting booster kinds,
 * admitting countries, drawing a weighted reward and rolling a level-based chance. The sorting and
 * country tests call the records directly with literal inputs. The two tests that depend on random
 * numbers open a HeadlessHost first and keep it until they end. One replays a seed to predict a
 * draw exactly, the other counts hits over many rolls.
 */
namespace Bistro.Tests.Data.Configs;

/// <summary>The decisions the configuration records make themselves.</summary>
public class ConfigRecordTests
{
    [Theory]
    [InlineData(BoostType.Shovel, true, false)]
    [InlineData(BoostType.Hand, true, false)]
    [InlineData(BoostType.ClearRowLR, true, false)]
    [InlineData(BoostType.ClearColTB, true, false)]
    [InlineData(BoostType.MeteorShower, true, false)]
    [InlineData(BoostType.ClearRowRL, false, false)]
    [InlineData(BoostType.ClearColBT, false, false)]
    [InlineData(BoostType.Stripes, false, true)]
    [InlineData(BoostType.Rainbow, false, true)]
    [InlineData(BoostType.Stripes_Explosive, false, true)]
    [InlineData(BoostType.Explosive, false, false)]
    [InlineData(BoostType.ExtraMoves, false, false)]
    public void BoosterKindsSplitIntoInLevelToolsAndPreLevelBoosters(BoostType type, bool inGame, bool preGame)
    {
        Assert.Equal(inGame, BoosterData.IsInGameBooster(type));
        Assert.Equal(preGame, BoosterData.IsPreGameBooster(type));
    }

    /// <summary>
    /// The null row and the empty row both admit "US", so a toggle without countries restricts
    /// nothing. With ["US"] listed, Exclude turns the list from an allow list into a block list.
    /// Matching is case-sensitive: "us" is refused by an allow list that holds "US".
    /// </summary>
    [Theory]
    [InlineData(null, false, "US", true)]
    [InlineData(new string[0], true, "US", true)]
    [InlineData(new[] { "US" }, true, "US", false)]
    [InlineData(new[] { "US" }, true, "FR", true)]
    [InlineData(new[] { "US" }, false, "US", true)]
    [InlineData(new[] { "US" }, false, "FR", false)]
    [InlineData(new[] { "US" }, false, "us", false)]
    public void ACountryToggleAdmitsOrExcludesItsCountries(string[]? countries, bool exclude, string country, bool valid)
    {
        var toggle = new CountrySpecificToggle { Countries = countries?.ToList(), Exclude = exclude };

        Assert.Equal(valid, toggle.IsCountryValid(country));
    }

    [Fact]
    public void TopTierCountriesAreNoneWithoutAnAdsConfigurationOrAList()
    {
        Assert.False(new MiscellaneousData().IsTopTierCountry("US"));
        Assert.False(new MiscellaneousData { AdsConfig = new AdsConfigs() }.IsTopTierCountry("US"));
        Assert.False(new MiscellaneousData { AdsConfig = new AdsConfigs { TopTierCountries = [] } }.IsTopTierCountry("US"));
        Assert.True(new MiscellaneousData { AdsConfig = new AdsConfigs { TopTierCountries = ["US"] } }.IsTopTierCountry("US"));
    }

    [Fact]
    public void TheWeightedDrawGivesTheFirstPositiveEntryDrawsUpToItsWeightAndTheNextTheRest()
    {
        using var host = new HeadlessHost();
        var config = new BoosterRewardConfig
        {
            BoosterProbabilities = [new(BoostType.Shovel, 0), new(BoostType.Hand, 50), new(BoostType.Rainbow, 50)],
        };

        // Resetting to the same seed twice lets the test peek at the number GenerateReward is
        // about to draw. This holds only while GenerateReward takes one Range(0, 100) as its first
        // draw. Shovel has weight 0 and is passed over; a draw of exactly 50 still gives Hand, and
        // 51 gives Rainbow.
        for (int seed = 0; seed < 300; seed++)
        {
            Bistro.Engine.Services.Random.Reset(seed);
            int draw = Bistro.Engine.Services.Random.Range(0, 100);
            Bistro.Engine.Services.Random.Reset(seed);

            Assert.Equal(draw <= 50 ? BoostType.Hand : BoostType.Rainbow, config.GenerateReward());
        }
        // A configuration without entries answers ExtraMoves instead of failing.
        Assert.Equal(BoostType.ExtraMoves, new BoosterRewardConfig().GenerateReward());
    }

    /// <summary>
    /// The band is the level divided by the range. With range 10, level 5 falls in band 0 (0%),
    /// level 15 in band 1 (50%, so 400 to 600 hits in 1000) and level 95 is held to the last band
    /// (100%). A range of zero or below, or a negative level, uses the first band, which is why
    /// [100, 0] hits every time there. An empty list never hits.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 0, 50, 100 }, 5, 0, 0)]
    [InlineData(10, new[] { 0, 50, 100 }, 95, 1000, 1000)]
    [InlineData(10, new[] { 0, 50, 100 }, 15, 400, 600)]
    [InlineData(0, new[] { 100, 0 }, 95, 1000, 1000)]
    [InlineData(-5, new[] { 100, 0 }, 95, 1000, 1000)]
    [InlineData(10, new[] { 100, 0 }, -30, 1000, 1000)]
    [InlineData(10, new int[0], 5, 0, 0)]
    public void TheLevelBandedChanceTakesTheBandsPercentAndGuardsItsEdges(int range, int[] percents, int level, int minTrue, int maxTrue)
    {
        using var host = new HeadlessHost();
        var chance = new ExtraMoveProbability { LevelRange = range, ProbabiltyPerRange = percents.ToList() };

        int hits = Enumerable.Range(0, 1000).Count(_ => chance.IsProbabiltyTrue(level));

        Assert.InRange(hits, minTrue, maxTrue);
    }
}
