/*
 * Checks which source the manager takes a configuration's text from: the built-in texts, or a
 * bundle that was handed to it. The first test ticks a headless host until the manager reports
 * itself loaded, while the others start from a ConfigsFixture, whose manager is ready at once.
 * RecordingBundle stands in for a downloaded bundle and remembers whether it was unloaded. The
 * last test also leaves preferences and files on disk, to check that one deletion call clears them
 * together with the bundle.
 */
namespace Bistro.Tests.Data.Configs;

public class LocalDataManagerConfigTests
{
    [Fact]
    public void TheFirstFramesReadEveryBuiltInTextThenCreateTheConfigurationsAndTellOnce()
    {
        using var host = new HeadlessHost();
        int told = 0;
        var manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        // Subscribed before the first tick, so the notification is counted whichever frame raises
        // it.
        manager.OnConfigsLoaded += () => told++;

        host.TickUntil(() => manager.ConfigLoaded, 10);
        // Three frames beyond loading give a repeated notification the chance to show up in the
        // count.
        host.Tick(3);

        Assert.Equal(1, told);
        Assert.Same(manager, LoadedGameConfigurations.Instance!.LocalDataManager);
        Assert.False(LoadedGameConfigurations.Instance.ConfigsLoaded);
        Assert.All(Enum.GetValues<eGameConfigurations>(), config =>
            Assert.Equal(BuiltInTexts.Text(config), manager.ConfigStringDataFromDefault(config)));
    }

    [Theory]
    [InlineData(true, false, "from the bundle")]
    [InlineData(true, true, null)]
    [InlineData(false, false, null)]
    public void AConfigurationsTextComesFromTheBundleUnlessForcedOrAbsent(bool inBundle, bool force, string? expected)
    {
        const eGameConfigurations config = eGameConfigurations.QUEST_CONFIG;
        using var fx = new ConfigsFixture(new RecordingBundle(inBundle ? new Dictionary<string, string> { [config.ToString()] = "from the bundle" } : new()));

        // A null expectation means the built-in text, which is looked up here because attribute
        // arguments must be constants.
        Assert.Equal(expected ?? BuiltInTexts.Text(config), fx.Manager.ConfigStringData(config, force));
    }

    [Theory]
    [InlineData("""{"StagesData": [{"level": 77}]}""", 77)]
    [InlineData("""{"StagesData": [{"level": """, 1)]
    [InlineData(null, 1)]
    public void TheBoardTutorialComesFromTheLevelsBundleWhenItHoldsAReadableScript(string? bundled, int firstLevel)
    {
        // The second row's JSON is cut off, so the built-in script must answer, with level 1 in
        // its first stage.
        using var fx = new ConfigsFixture();
        if (bundled != null) fx.Manager.SetLevelAssetBundle(new RecordingBundle(eGameConfigurations.APFTUE_SCRIPT_CONFIG, bundled));

        Assert.Equal(firstLevel, fx.Manager.GetAPFTUEScript()!.StagesData[0].level);
    }

    [Fact]
    public void DeletingTheDownloadedAssetsAlsoForgetsTheRemoteConfigurationDownloads()
    {
        var configs = new RecordingBundle(new Dictionary<string, string>());
        using var fx = new ConfigsFixture(configs);
        Prefs.SetString(DownloadManager.REMOTE_CONFIG_NAME_PREF_KEY, "variant_a");
        Prefs.SetString(DownloadManager.REMOTE_CONFIG_EXPERIMENT_PREF_KEY, "b");
        File.WriteAllText(DownloadManager.GetRemoteConfigLocalUrl(), "{}");
        var cached = Path.Combine(DownloadManager.Services.BundleCache.CacheFolder, "Configs", "x");
        // WriteAllText doesn't create missing folders, so the cache's subfolder has to exist
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(cached)!);
        File.WriteAllText(cached, "zip");

        fx.Manager.DeleteAllDownloadedAssets();

        Assert.True(configs.Unloaded);
        Assert.Null(fx.Manager.DownloadedConfigText(eGameConfigurations.QUEST_CONFIG));
        Assert.False(Prefs.HasKey(DownloadManager.REMOTE_CONFIG_NAME_PREF_KEY) || Prefs.HasKey(DownloadManager.REMOTE_CONFIG_EXPERIMENT_PREF_KEY));
        Assert.False(File.Exists(DownloadManager.GetRemoteConfigLocalUrl()) || File.Exists(cached));
    }
}
