/*
 * Checks how the loaded configurations object combines a downloaded bundle with the built-in
 * texts, and how the rest of the game sees the result. Most tests build a ConfigsFixture,
 * optionally with a RecordingBundle, then call Parse, which runs LoadBasicConfigs before
 * LoadConfigs, and inspect the parsed records. The current instance, the player data's
 * configuration and the loaded event are static, so every fixture is disposed at the end of its
 * test and the event handler is removed. Later tests cover destroying the object and creating it a
 * second time.
 */
namespace Bistro.Tests.Data.Configs;

public class LoadedGameConfigurationsTests
{
    /// <summary>
    /// Each row pairs a bundle text with a reader for one field and the value expected from it.
    /// Enums are written as numbers in these texts: BoostType 25 has to read as MeteorShower and
    /// subscription 0 as INGAME. A configuration that becomes overridable needs a row here.
    /// </summary>
    public static TheoryData<eGameConfigurations, string, Func<LoadedGameConfigurations, object?>, object> Overridable() => new()
    {
        { eGameConfigurations.MISCELLANEOUS_CONFIG, """{"MaxLives": 7}""", c => c.MiscellaneousConfigs!.MaxLives, 7 },
        { eGameConfigurations.REWARDS_BOX_CONFIG, """{"StarBoxStarCount": 99, "StarGiftBoxRewards": {"RewardSets": [{"CoinReward": 10}]}}""", c => c.RewardConfig!.StarBoxStarCount, 99 },
        { eGameConfigurations.BOOSTERS_CONFIG, """{"BoosterList": [{"BoostType": 25}]}""", c => c.BoosterConfig!.BoosterList.Single().BoostType, BoostType.MeteorShower },
        { eGameConfigurations.STORE_IAP_CONFIG, """{"MaxComboInCollapsed": 9}""", c => c.StoreIAPConfig!.MaxComboInCollapsed, 9 },
        { eGameConfigurations.EVENT_SUBSCRIPTION_CONFIG, """{"EventSubscriptionData": [{"Event": 9, "SubscriptionList": [0]}]}""",
          c => c.EventsConfig!.Single().SubscriptionList.Single(), eNotificationSystem.INGAME },
        { eGameConfigurations.FTUE_SCRIPT_CONFIG, """{"StagesData": [{}]}""", c => c.FtueConfig!.StagesData.Count, 1 },
        { eGameConfigurations.QUEST_CONFIG, """{"QuestSlots": 1}""", c => c.QuestConfig!.QuestSlots, 1 },
        { eGameConfigurations.OFFERS_CONFIG, """{"OffersList": [{"Id": "bundle_offer"}]}""", c => c.OffersConfig!.OffersList.Single().Id, "bundle_offer" },
        { eGameConfigurations.POWER_RUSH_EVENT_CONFIG, """{"UnlockLevel": 99}""", c => c.PowerRushConfig!.UnlockLevel, 99 },
    };

    [Theory]
    [MemberData(nameof(Overridable))]
    public void TheConfigsBundleOverridesEachConfigurationThatMayBeOverridden(
        eGameConfigurations config, string text, Func<LoadedGameConfigurations, object?> read, object expected)
    {
        // The bundle goes in through the constructor because it has to be in place before Parse
        // reads the records.
        using var fx = new ConfigsFixture(new RecordingBundle(config, text));

        Assert.Equal(expected, read(fx.Parse()));
    }

    [Fact]
    public void TheBuiltInOnlyConfigurationsAreNeverAskedOfTheBundle()
    {
        // The bundle offers emptied versions of configurations it must not control. If one were
        // used, its list would count zero and differ from the built-in count.
        var bundle = new RecordingBundle(new Dictionary<string, string>
        {
            [nameof(eGameConfigurations.CANDY_WORLD_CONFIG)] = """{"CandyWorldList": []}""",
            [nameof(eGameConfigurations.HELP_CONFIG)] = """{"Topics": []}""",
            [nameof(eGameConfigurations.LANGUAGES_CONFIG)] = """{"languages": []}""",
        });
        using var fx = new ConfigsFixture(bundle);

        var parsed = fx.Parse();

        Assert.Equal(BuiltInTexts.Restaurants.CandyWorldList.Count, parsed.CandyWorldConfig!.CandyWorldList.Count);
        Assert.Equal(BuiltInTexts.Help.Topics.Count, parsed.HelpConfig!.Topics.Count);
        Assert.DoesNotContain(nameof(eGameConfigurations.CANDY_WORLD_CONFIG), bundle.Asked);
        Assert.DoesNotContain(nameof(eGameConfigurations.HELP_CONFIG), bundle.Asked);
        Assert.DoesNotContain(nameof(eGameConfigurations.LANGUAGES_CONFIG), bundle.Asked);
        // Shows that the bundle was consulted at all; without this, the three checks above would
        // also pass if it had been ignored entirely.
        Assert.Contains(nameof(eGameConfigurations.MISCELLANEOUS_CONFIG), bundle.Asked);
    }

    [Fact]
    public void WithoutABundleEveryRecordComesFromTheBuiltInTexts()
    {
        using var fx = new ConfigsFixture();

        var parsed = fx.Parse();

        Assert.Equal(BuiltInTexts.Misc.MaxLives, parsed.MiscellaneousConfigs!.MaxLives);
        Assert.Equal(BuiltInTexts.Rewards.StarBoxStarCount, parsed.RewardConfig!.StarBoxStarCount);
        Assert.Equal(BuiltInTexts.Boosters.BoosterList.Count, parsed.BoosterConfig!.BoosterList.Count);
        Assert.Equal(BuiltInTexts.Store.IAPItemsList.Count, parsed.StoreIAPConfig!.IAPItemsList.Count);
        Assert.Equal(BuiltInTexts.Events.EventSubscriptionData.Count, parsed.EventsConfig!.Count);
        Assert.Equal(BuiltInTexts.Ftue.StagesData.Count, parsed.FtueConfig!.StagesData.Count);
        Assert.Equal(BuiltInTexts.Quests.Quests.Count, parsed.QuestConfig!.Quests.Count);
        Assert.Equal(BuiltInTexts.Offers.OffersList.Count, parsed.OffersConfig!.OffersList.Count);
        Assert.Equal(BuiltInTexts.PowerRush.UnlockLevel, parsed.PowerRushConfig!.UnlockLevel);
        // Running without a bundle is a normal case, so it must not be logged as an error.
        Assert.DoesNotContain(fx.LogEntries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The rows cover different ways to fail: empty or blank text, a literal null, JSON cut short,
    /// an array where an object is expected, a value of the wrong type, null for a section, and an
    /// unknown placement name. The last three are well-formed JSON, so checking syntax alone would
    /// let them through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("{\"MaxLives\": ")]
    [InlineData("[5]")]
    [InlineData("{\"MaxLives\": \"five\"}")]
    [InlineData("{\"RateAppConfigData\": null}")]
    [InlineData("{\"OffersPlacementCooldown\": [{\"Placement\": \"NOWHERE\"}]}")]
    public void ADownloadedTextThatCannotBeReadFallsBackToTheBuiltInTextAndClearsTheDownloads(string text)
    {
        using var fx = new ConfigsFixture(new RecordingBundle(eGameConfigurations.MISCELLANEOUS_CONFIG, text));
        // Plants the traces of an earlier download, a stored configuration name and a local file.
        // Without them, the checks that both are gone would pass even if nothing had been cleared.
        Prefs.SetString(DownloadManager.REMOTE_CONFIG_NAME_PREF_KEY, "variant_a");
        File.WriteAllText(DownloadManager.GetRemoteConfigLocalUrl(), "{}");

        var parsed = fx.Parse();

        Assert.Equal(BuiltInTexts.Misc.MaxLives, parsed.MiscellaneousConfigs!.MaxLives);
        Assert.True(fx.Logged(LogLevel.Error, "MISCELLANEOUS_CONFIG in the downloaded bundle cannot be read"));
        Assert.False(Prefs.HasKey(DownloadManager.REMOTE_CONFIG_NAME_PREF_KEY));
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
        // A bad download must not stop loading; parsing still finishes with the built-in record in
        // place.
        Assert.True(parsed.ConfigsLoaded);
    }

    [Fact]
    public void LoadedConfigsIsRaisedOncePerParseAfterEveryRecordIsSet()
    {
        using var fx = new ConfigsFixture();
        var seen = new List<bool>();
        void OnLoaded()
        {
            var c = LoadedGameConfigurations.Instance!;
            // Records the state at the moment of the event, so a record that is set only after the
            // event was raised would show up as false.
            seen.Add(c.ConfigsLoaded && c.FtueConfig != null && c.MiscellaneousConfigs != null && c.RewardConfig != null &&
                     c.BoosterConfig != null && c.CandyWorldConfig != null && c.QuestConfig != null && c.HelpConfig != null &&
                     c.OffersConfig != null && c.PowerRushConfig != null);
        }
        // The event is static and outlives this fixture. Removing the handler in the finally block
        // keeps it from running in later tests, even when an assertion here fails.
        LoadedGameConfigurations.LoadedConfigs += OnLoaded;
        try
        {
            fx.Configurations.LoadBasicConfigs();
            // The basic step alone must stay silent. Each of the two LoadConfigs calls that follow
            // raises the event once, which gives the two entries expected at the end.
            Assert.Empty(seen);
            fx.Configurations.LoadConfigs();
            fx.Configurations.LoadConfigs();
        }
        finally { LoadedGameConfigurations.LoadedConfigs -= OnLoaded; }

        Assert.Equal([true, true], seen);
    }

    [Fact]
    public void ThePlayerRecordsOperationsReadTheParsedConfigurations()
    {
        using var fx = new ConfigsFixture(new RecordingBundle(new Dictionary<string, string>
        {
            [nameof(eGameConfigurations.MISCELLANEOUS_CONFIG)] = """{"MaxLives": 8, "AdsConfig": {"TopTierCountries": ["NZ"]}}""",
            [nameof(eGameConfigurations.REWARDS_BOX_CONFIG)] = """{"StarBoxStarCount": 12, "OrderQuestCount": 4, "StarGiftBoxRewards": {"RewardSets": [{"CoinReward": 10}]}}""",
            [nameof(eGameConfigurations.BOOSTERS_CONFIG)] = """{"BoosterList": [{"BoostType": 4}]}""",
            [nameof(eGameConfigurations.FTUE_SCRIPT_CONFIG)] = """{"StagesData": [{}, {}]}""",
        }));

        var parsed = fx.Parse();
        var configuration = UserData.Configuration;

        // The first three numbers come straight from the bundle texts; the 2 is the count of the
        // two empty stages in the tutorial script.
        Assert.Equal((8, 12, 4, 2), (configuration.MaxLives, configuration.StarBoxStarCount, configuration.OrderQuestCount, configuration.ForcedFtueStageCount));
        Assert.Same(parsed.CandyWorldConfig, configuration.CandyWorldConfig);
        Assert.Same(parsed.PowerRushConfig, configuration.PowerRushConfig);
        // The bundle lists just BoostType 4, which is Shovel, so Hand counts as unlisted although
        // the kind exists.
        Assert.True(configuration.IsBoosterListed(BoostType.Shovel));
        Assert.False(configuration.IsBoosterListed(BoostType.Hand));
        Assert.True(configuration.IsTopTierCountry("NZ"));
        Assert.False(configuration.IsTopTierCountry("FR"));
        // Reads the quantities first, so the check does not depend on what a new player starts
        // with. Adding five of each must then change only the listed Shovel; the unlisted Hand is
        // refused without an exception.
        var (hands, shovels) = (UserData.BoosterQuantity(BoostType.Hand), UserData.BoosterQuantity(BoostType.Shovel));
        fx.Manager.UserData.AddBooster(BoostType.Hand, 5);
        fx.Manager.UserData.AddBooster(BoostType.Shovel, 5);
        Assert.Equal((hands, shovels + 5), (UserData.BoosterQuantity(BoostType.Hand), UserData.BoosterQuantity(BoostType.Shovel)));
    }

    [Fact]
    public void ARecordThatCannotBeParsedAnswersTheBuiltInValuesAndTheResetRestoresThem()
    {
        using var fx = new ConfigsFixture();
        var parsed = fx.Parse();
        var builtIn = new BuiltInUserDataConfiguration();
        // This object never parsed anything, so its records are missing and the wrapper has to
        // answer by itself. It gives the built-in number of lives, accepts Drill as listed and
        // reports no forced tutorial stage count.
        var withoutRecords = new LoadedGameConfigurationsUserDataConfiguration(new GameObject("empty").AddComponent<LoadedGameConfigurations>());

        Assert.Equal(builtIn.MaxLives, withoutRecords.MaxLives);
        Assert.True(withoutRecords.IsBoosterListed(BoostType.Drill));
        Assert.Null(withoutRecords.ForcedFtueStageCount);

        parsed.OnRefreshData();
        // The tick lets the destruction requested by OnRefreshData take effect. Only then is the
        // static instance gone and the player data back on the built-in configuration.
        fx.Host.Tick();

        Assert.Null(LoadedGameConfigurations.Instance);
        Assert.IsType<BuiltInUserDataConfiguration>(UserData.Configuration);
    }

    [Fact]
    public void ASecondConfigurationsObjectDestroysItselfAndTheFirstKeepsItsManager()
    {
        using var fx = new ConfigsFixture();
        var first = fx.Configurations;

        // Makes the manager create another configurations object while the first is alive. After
        // one tick the newcomer must have removed itself, with the static instance and the first
        // object's link to its manager unchanged.
        fx.Manager.LoadGameConfigData();
        fx.Host.Tick();

        Assert.Same(first, LoadedGameConfigurations.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<LoadedGameConfigurations>());
        Assert.Same(fx.Manager, first.LocalDataManager);
    }
}
