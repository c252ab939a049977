/*
 * Runs the remote-configuration step of start-up from the remote parameters to the parsed
 * configurations. A parameter names the variant, the variant's JSON file in the file store lists
 * bundles, and their contents override the built-in configurations and level texts. Most tests
 * publish this data through RemoteConfigFixture, run the step, and often restart and run it again
 * to see what survives on disk. DownloadManager keeps its services and current instance in static
 * members, so every fixture must be disposed before another test relies on them.
 */
using Bistro.Platform;
using System.Text;
using System.Text.Json;

namespace Bistro.Tests.Platform.RemoteConfig;

public class DownloadManagerTests
{
    const string Misc = nameof(eGameConfigurations.MISCELLANEOUS_CONFIG);

    static byte[] ConfigsBundle(int maxLives) =>
        TestBundles.Configs(new Dictionary<eGameConfigurations, string>
        {
            [eGameConfigurations.MISCELLANEOUS_CONFIG] = "{\"MaxLives\": " + maxLives + "}",
        });

    /// <summary>
    /// Holds the text of level 1 and a board tutorial script with a single stage at level 3, the
    /// number that the override test looks for.
    /// </summary>
    static byte[] LevelsBundle(string levelText) =>
        TestBundles.Levels(new Dictionary<int, string> { [1] = levelText }, "{\"StagesData\": [{\"level\": 3}]}");

    /// <summary>A variant with a "Configs" bundle that sets the lives and a "Levels" bundle with level 1.</summary>
    static void PublishBoth(RemoteConfigFixture fx, int version = 1, int maxLives = 9)
    {
        // The version goes into both the bundle's address and its record, so version 2 is a
        // different object with a different cache identity, and version 1 stays in the store.
        fx.PublishVariant("variant_a",
            fx.PublishBundle("Configs", version, ConfigsBundle(maxLives)),
            fx.PublishBundle("Levels", version, LevelsBundle("level one from the bundle")));
    }

    static int BuiltInMaxLives(RemoteConfigFixture fx)
    {
        // Parsing the default text gives the expected value, so the tests keep working when the
        // built-in number of lives changes. It must differ from the published 9 for the
        // comparisons to tell the two sources apart.
        ConfigJson.TryParse<MiscellaneousData>(fx.Manager.ConfigStringDataFromDefault(eGameConfigurations.MISCELLANEOUS_CONFIG), out var misc, out _);
        return misc!.MaxLives;
    }

    /// <summary>
    /// Dots are dropped without padding, so 2.0.10 becomes 2010 and 3.1 becomes 31. A platform such
    /// as linux shares the name used for the editor.
    /// </summary>
    [Theory]
    [InlineData("android", "1.2.3", "PROD", "configs_android_123_prod")]
    [InlineData("ios", "2.0.10", "DEV", "configs_ios_2010_dev")]
    [InlineData("editor", "1.0.0", "UNKNOWN", "configs_editor_100_unknown")]
    [InlineData("linux", "3.1", "Prod", "configs_editor_31_prod")]
    public void TheVariantParameterNamesPlatformVersionWithoutDotsAndEnvironmentInLowerCase(
        string platform, string version, string environment, string expected)
    {
        using var host = new HeadlessHost();
        Application.platform = platform;
        Application.version = version;

        Assert.Equal(expected, DownloadManager.ParameterName(environment));
    }

    [Fact]
    public void TheVariantsBundlesOverrideConfigurationsLevelTextsAndTheBoardTutorial()
    {
        using var fx = new RemoteConfigFixture();
        PublishBoth(fx);

        fx.RunRemoteConfigStep();

        Assert.Equal(9, fx.Configurations.MiscellaneousConfigs!.MaxLives);
        // The downloaded value has to reach the user data as well, not only the parsed
        // configuration object.
        Assert.Equal(9, UserData.Configuration.MaxLives);
        Assert.Equal("level one from the bundle", fx.Manager.GetLevelTextAsset(1));
        Assert.Equal(3, Assert.Single(fx.Manager.GetAPFTUEScript()!.StagesData).level);
        Assert.Equal("variant_a", DownloadManager.GetVariantName());
        Assert.Equal("group-b", DownloadManager.GetExperimentName());
        Assert.True(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
    }

    [Fact]
    public void AnUnchangedVariantLoadsItsBundlesFromTheCacheWithoutADownload()
    {
        using var fx = new RemoteConfigFixture();
        PublishBoth(fx);
        fx.RunRemoteConfigStep();
        // Forgets the first run's downloads, so that the list shows only what the second launch
        // requests.
        fx.Downloads.Requests.Clear();

        // A restart replaces the managers but leaves the settings, the saved variant file and the
        // bundle cache, which is what a second launch would find.
        fx.Restart();
        fx.RunRemoteConfigStep();

        Assert.Empty(fx.Downloads.Requests);
        Assert.Equal(9, fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    [Fact]
    public void ANewVersionOfABundleIsDownloadedAgain()
    {
        using var fx = new RemoteConfigFixture();
        PublishBoth(fx, version: 1, maxLives: 9);
        fx.RunRemoteConfigStep();

        // Higher lives under a new version: 11 can only come from a fresh download, because the
        // cached version 1 still says 9.
        PublishBoth(fx, version: 2, maxLives: 11);
        fx.Restart();
        fx.RunRemoteConfigStep();

        Assert.Equal(11, fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    [Theory]
    [InlineData("file store", LogLevel.Warning, "Couldn't Donwload RemoteConfig Json File")]
    [InlineData("remote configuration", LogLevel.Error, "FetchComplete was unsuccessful")]
    public void AFailedDownloadFallsBackToTheJsonSavedEarlierAndItsCachedBundles(string failing, LogLevel level, string logged)
    {
        using var fx = new RemoteConfigFixture();
        PublishBoth(fx);
        fx.RunRemoteConfigStep();

        // The two faults strike at different points. A failing file store still lets the variant's
        // name be fetched, while a failing remote configuration stops the step before any name is
        // read.
        if (failing == "file store") fx.Storage.FailRequests = true;
        else fx.Remote.FailFetches = true;
        fx.Restart();
        fx.RunRemoteConfigStep();

        Assert.True(fx.Logged(level, logged));
        // The field holds the name fetched in this run, so it stays null when the fetch itself
        // failed. GetVariantName below still answers variant_a in both cases, since that name was
        // stored by the earlier run.
        Assert.Equal(failing == "file store" ? "variant_a" : null, DownloadManager.Instance!.RemoteConfigJsonFile);
        Assert.Equal("variant_a", DownloadManager.GetVariantName());
        Assert.Equal(9, fx.Configurations.MiscellaneousConfigs!.MaxLives);
        Assert.Equal("level one from the bundle", fx.Manager.GetLevelTextAsset(1));
    }

    [Fact]
    public void WithoutAnIdentityUserTheNamesAreStoredButNothingIsDownloaded()
    {
        // Signed out, the step still fetches the parameters and stores the names, but it stops
        // before the variant file and its bundles.
        using var fx = new RemoteConfigFixture(signedIn: false);
        PublishBoth(fx);

        fx.RunRemoteConfigStep();

        Assert.Equal("variant_a", DownloadManager.GetVariantName());
        Assert.Empty(fx.Downloads.Requests);
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    [Fact]
    public void AMissingVariantParameterClearsWhatWasCachedAndUsesTheBuiltInConfigurations()
    {
        using var fx = new RemoteConfigFixture();
        PublishBoth(fx);
        fx.RunRemoteConfigStep();

        // An empty parameter set is a successful answer without a variant, unlike a failed fetch.
        // The name therefore becomes an empty string instead of null, and the saved data is
        // cleared instead of reused.
        fx.SetParameters(new Dictionary<string, string>());
        fx.Restart();
        fx.RunRemoteConfigStep();

        Assert.Equal("", DownloadManager.Instance!.RemoteConfigJsonFile);
        Assert.Equal("local", DownloadManager.GetVariantName());
        Assert.Equal("none", DownloadManager.GetExperimentName());
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
        Assert.False(Directory.Exists(fx.Cache.CacheFolder));
        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    [Theory]
    [InlineData(DownloadManager.MAX_ALLOWED_SIZE, true)]
    [InlineData(DownloadManager.MAX_ALLOWED_SIZE + 1, false)]
    public void TheVariantFileIsRefusedAboveTheSizeLimit(long size, bool accepted)
    {
        using var fx = new RemoteConfigFixture();
        var bundle = fx.PublishBundle("Configs", 1, ConfigsBundle(9));
        fx.PublishVariant("variant_a", bundle);
        var address = fx.VariantFolder + "/variant_a.json";
        var json = File.ReadAllText(fx.Storage.LocalPathOf(address)!);
        // Trailing spaces keep the JSON valid, so length alone decides. The limit is inclusive: a
        // file of exactly MAX_ALLOWED_SIZE bytes is accepted and one byte more is refused.
        fx.PutObject(address, Encoding.UTF8.GetBytes(json.PadRight((int)size)));

        fx.RunRemoteConfigStep();

        Assert.Equal(accepted, File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
        Assert.Equal(accepted ? 9 : BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    [Theory]
    [InlineData("wrong hash")]
    [InlineData("not an archive")]
    public void ABundleThatFailsItsChecksIsRefusedAndTheCacheCleared(string fault)
    {
        using var fx = new RemoteConfigFixture();
        // The text that is no archive is published with its own correct hash, so it passes the
        // hash check and fails only when it is opened. The other case is a sound archive whose
        // record is given a hash that does not match.
        var bundle = fault == "wrong hash"
            ? fx.PublishBundle("Configs", 1, ConfigsBundle(9))
            : fx.PublishBundle("Configs", 1, Encoding.UTF8.GetBytes("this is no zip"));
        if (fault == "wrong hash") bundle.Sha256 = new string('0', 64);
        fx.PublishVariant("variant_a", bundle, fx.PublishBundle("Levels", 1, LevelsBundle("never used")));

        fx.RunRemoteConfigStep();

        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
        Assert.NotEqual("never used", fx.Manager.GetLevelTextAsset(1));
        // Levels comes after Configs in the list, so the first refused bundle ends the loading
        // before the next one is requested.
        Assert.DoesNotContain(fx.Downloads.Requests, r => r.Contains("Levels", StringComparison.Ordinal));
        Assert.False(Directory.Exists(fx.Cache.CacheFolder));
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
    }

    [Theory]
    [InlineData("no hash", "it has no SHA-256")]
    [InlineData("blank hash", "it has no SHA-256")]
    [InlineData("http", "its address is neither https nor the file store")]
    [InlineData("other bucket", "its address is neither https nor the file store")]
    public void AnUnverifiableBundleIsRefusedUnrequestedAndTheBuiltInConfigurationsApply(string fault, string logged)
    {
        using var fx = new RemoteConfigFixture();
        var bundle = fx.PublishBundle("Configs", 1, ConfigsBundle(9), withHash: fault != "no hash");
        // A hash of spaces has to count as missing, just like the empty one that the fixture
        // writes without a hash.
        bundle.Sha256 = fault == "blank hash" ? "  " : bundle.Sha256;
        // The other bucket's address still begins with the full text of the allowed one, so a bare
        // prefix comparison without the following slash would let it through.
        bundle.Url = fault switch
        {
            "http" => "http://127.0.0.1:9/bundles/Configs_1.zip",
            "other bucket" => bundle.Url.Replace(LocalFileStorage.BucketAddress, LocalFileStorage.BucketAddress + "-other", StringComparison.Ordinal),
            _ => bundle.Url,
        };
        fx.PublishVariant("variant_a", bundle);

        fx.RunRemoteConfigStep();

        Assert.True(fx.Logged(LogLevel.Error, "the bundle Configs at " + bundle.Url + " is refused: " + logged));
        // The refusal comes before the download: without a usable hash or address the bundle is
        // not even requested.
        Assert.Empty(fx.Downloads.Requests);
        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
    }

    [Fact]
    public void AnHttpsBundleIsRequested()
    {
        using var fx = new RemoteConfigFixture();
        var bundle = fx.PublishBundle("Configs", 1, ConfigsBundle(9));
        bundle.Url = "https://127.0.0.1:9/bundles/Configs_1.zip";
        fx.PublishVariant("variant_a", bundle);

        fx.RunRemoteConfigStep();

        // Only the request matters here, and nothing has to answer at that address, because the
        // counter notes the address before passing the call on. The variant file is read through
        // the file storage, so it does not appear in this list.
        Assert.Equal(bundle.Url, Assert.Single(fx.Downloads.Requests));
    }

    /// <summary>Names the variant in the remote parameters and in the settings, as a run that saved its file would have.</summary>
    static void NameVariantAsSaved(RemoteConfigFixture fx)
    {
        fx.SetParameters(new Dictionary<string, string> { [fx.ParameterName] = "variant_a" });
        Prefs.SetString(DownloadManager.REMOTE_CONFIG_NAME_PREF_KEY, "variant_a");
    }

    [Fact]
    public void ASavedVariantFileFromBeforeHashesWereRequiredIsDroppedAndFetchedAgain()
    {
        using var fx = new RemoteConfigFixture();
        var unhashed = fx.PublishBundle("Configs", 1, ConfigsBundle(9), withHash: false);
        NameVariantAsSaved(fx);
        // The saved entry has no Sha256 property at all, as opposed to an empty one.
        File.WriteAllText(DownloadManager.GetRemoteConfigLocalUrl(),
            JsonSerializer.Serialize(new { AssetsBundleList = new[] { new { unhashed.BundleName, unhashed.Version, unhashed.Url } } }));

        fx.RunRemoteConfigStep();

        // The file store holds no variant file yet, so the built-in values are all this run can
        // use. Dropping the saved file is what lets the next run, after publishing, fetch a hashed
        // one.
        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));

        PublishBoth(fx);
        fx.Restart();
        fx.RunRemoteConfigStep();

        Assert.Equal(9, fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    /// <summary>
    /// Besides null lists and entries, the cases cover a number in place of a text, half of a
    /// surrogate pair, a property given twice at either level, and a version beyond the range of an
    /// int. Where the expected text is empty, only the fixed beginning of the log message is
    /// compared.
    /// </summary>
    [Theory]
    [InlineData("{\"AssetsBundleList\":[null]}", "an entry of AssetsBundleList is null")]
    [InlineData("{\"AssetsBundleList\":null}", "")]
    [InlineData("{\"AssetsBundleList\":[{\"Url\":5}]}", "")]
    [InlineData("{\"AssetsBundleList\":[{\"Url\":\"\\ud800\"}]}", "")]
    [InlineData("{\"AssetsBundleList\":[],\"AssetsBundleList\":[{\"Url\":\"https://127.0.0.1:9/b.zip\"}]}", "")]
    [InlineData("{\"AssetsBundleList\":[{\"Version\":1,\"Version\":2}]}", "")]
    [InlineData("{\"AssetsBundleList\":[{\"Version\":99999999999}]}", "")]
    public void AnUnreadableSavedVariantFileIsSetAsideAndTheStepEnds(string saved, string logged)
    {
        using var fx = new RemoteConfigFixture();
        NameVariantAsSaved(fx);
        File.WriteAllText(DownloadManager.GetRemoteConfigLocalUrl(), saved);
        // With the file store failing, no fresh variant file can take the damaged one's place and
        // hide what happened to it.
        fx.Storage.FailRequests = true;

        fx.RunRemoteConfigStep();

        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
        // The damaged file is renamed with a suffix instead of deleted, and its content must stay
        // unchanged for later inspection.
        var aside = Assert.Single(Directory.GetFiles(Application.persistentDataPath, DownloadManager.DOWNLOADED_REMOTE_CONFIG_FILE_NAME + ".damaged-*"));
        Assert.Equal(saved, File.ReadAllText(aside));
        Assert.True(fx.Logged(LogLevel.Error, "cannot be read (" + logged));
        Assert.True(fx.Logged(LogLevel.Info, "the remote configuration is done"));
        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    [Fact]
    public void AnEntryWithoutAnAddressIsSkippedAndTheFollowingOnesLoad()
    {
        using var fx = new RemoteConfigFixture();
        // The entry without an address stands first, so the lives from Configs show that the loop
        // went on past it.
        fx.PublishVariant("variant_a",
            new RemoteConfigAssetBundleData { BundleName = "Levels", Version = 1, Url = "" },
            fx.PublishBundle("Configs", 1, ConfigsBundle(9)));

        fx.RunRemoteConfigStep();

        Assert.Equal(9, fx.Configurations.MiscellaneousConfigs!.MaxLives);
    }

    [Fact]
    public void AMalformedConfigurationInTheBundleFallsBackToTheBuiltInTextAndClearsTheCache()
    {
        using var fx = new RemoteConfigFixture();
        // The first text breaks off in the middle of an object while the second is sound, which
        // separates a fault in one configuration from a fault in the whole bundle.
        var broken = TestBundles.Configs(new Dictionary<eGameConfigurations, string>
        {
            [eGameConfigurations.MISCELLANEOUS_CONFIG] = "{\"MaxLives\": ",
            [eGameConfigurations.REWARDS_BOX_CONFIG] = "{\"StarBoxStarCount\": 77, \"StarGiftBoxRewards\": {\"RewardSets\": [{\"CoinReward\": 10}]}}",
        });
        fx.PublishVariant("variant_a", fx.PublishBundle("Configs", 1, broken));

        fx.RunRemoteConfigStep();

        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
        // The fallback works per configuration: the sound rewards text from the same bundle still
        // applies in this run. The cache and the variant name are cleared all the same, so the bad
        // bundle is not loaded from disk at the next launch.
        Assert.Equal(77, fx.Configurations.RewardConfig!.StarBoxStarCount);
        Assert.True(fx.Logged(LogLevel.Error, Misc + " in the downloaded bundle cannot be read"));
        Assert.False(Directory.Exists(fx.Cache.CacheFolder));
        Assert.Equal("local", DownloadManager.GetVariantName());
    }

    /// <summary>Remote configuration whose values cannot be read, as a faulty service would answer.</summary>
    sealed class UnreadableRemoteConfig : IRemoteConfig
    {
        /// <summary>
        /// Fetching and activating report success, so the step gets as far as reading a value and
        /// meets the exception there.
        /// </summary>
        public RemoteConfigFetchStatus LastFetchStatus => RemoteConfigFetchStatus.Success;
        public Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;
        public Task<bool> ActivateAsync() => Task.FromResult(true);
        public string GetString(string key) => throw new InvalidOperationException("the value cannot be decoded");
    }

    [Fact]
    public void AStepThatThrowsFallsBackToTheBuiltInConfigurationsAndStillEnds()
    {
        using var fx = new RemoteConfigFixture();
        PublishBoth(fx);
        fx.RunRemoteConfigStep();
        // Only the remote configuration is exchanged; storage, cache and downloader stay the
        // fixture's. The good data of the first run is thus still there, and the checks below show
        // that an unexpected exception discards it instead of reusing it.
        DownloadManager.Services = new RemoteConfigServices
        {
            RemoteConfig = new UnreadableRemoteConfig(), FileStorage = fx.Storage, BundleCache = fx.Cache, Downloader = fx.Downloads,
        };

        fx.Restart();
        fx.RunRemoteConfigStep();

        Assert.True(fx.Logged(LogLevel.Exception, "FetchRemoteConfig ---- the remote configuration failed; falling back to the built-in configurations"));
        Assert.Equal(BuiltInMaxLives(fx), fx.Configurations.MiscellaneousConfigs!.MaxLives);
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()));
        Assert.Equal("local", DownloadManager.GetVariantName());
    }

    [Fact]
    public void TheNamesReadLocalAndNoneBeforeAnyFetchAndAfterTheCacheIsCleared()
    {
        using var fx = new RemoteConfigFixture();
        Assert.Equal(("local", "none"), (DownloadManager.GetVariantName(), DownloadManager.GetExperimentName()));
        PublishBoth(fx);
        fx.RunRemoteConfigStep();

        DownloadManager.ClearRemoteConfigCachedData();

        Assert.Equal(("local", "none"), (DownloadManager.GetVariantName(), DownloadManager.GetExperimentName()));
    }

    [Fact]
    public void ANewManagerReplacesTheOldOneAndRunsItsCallbackOnceItHasStarted()
    {
        using var fx = new RemoteConfigFixture();
        int calls = 0;
        DownloadManager.Init(() => calls++);
        var first = DownloadManager.Instance;
        // Both calls come before any frame has passed. The different increments tell the callbacks
        // apart: 10 means that only the second ran, 11 would mean both.
        DownloadManager.Init(() => calls += 10);
        fx.Host.Tick(2);

        Assert.True(first == null);
        Assert.Equal(10, calls);
        Assert.Equal(LocalFileStorage.BucketAddress + "/REMOTE_CONFIGS_JSON_ANDROID/DEV/" + Application.version,
                     DownloadManager.Instance!.SelectedConfigRef);
    }
}
