namespace Bistro.Tests.Data;

public class LevelTextTests
{
    sealed class TestBundle(Dictionary<string, string> texts) : IAssetBundle
    {
        public bool Unloaded { get; private set; }
        public string? LoadText(string assetName) => texts.GetValueOrDefault(assetName);
        public void Unload() => Unloaded = true;
    }

    [Theory]
    [InlineData(false, 1, "built-in 1")]
    [InlineData(false, 2, null)]
    [InlineData(true, 1, "built-in 1")]
    [InlineData(true, 2, "bundle 2")]
    public void ALoadedLevelsBundleWinsAndTheBuiltInTextFillsItsGaps(bool bundleLoaded, int level, string? text)
    {
        var previousRoot = Assets.ContentRoot;
        var content = Directory.CreateTempSubdirectory("content").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(content, "Levels"));
            File.WriteAllText(Path.Combine(content, "Levels", "1.txt"), "built-in 1");
            Assets.ContentRoot = content;
            using var fx = new RecordFixture();
            if (bundleLoaded) fx.Manager.SetLevelAssetBundle(new TestBundle(new() { ["2"] = "bundle 2" }));

            Assert.Equal(text, fx.Manager.GetLevelTextAsset(level));
        }
        finally
        {
            Assets.ContentRoot = previousRoot;
            Directory.Delete(content, true);
        }
    }

    [Fact]
    public void DeletingTheDownloadedAssetsUnloadsAndForgetsBothBundles()
    {
        using var fx = new RecordFixture();
        var levels = new TestBundle(new() { ["1"] = "bundle 1" });
        var configs = new TestBundle(new());
        fx.Manager.SetLevelAssetBundle(levels);
        fx.Manager.SetConfigAssetBundle(configs);

        fx.Manager.DeleteAllDownloadedAssets();

        Assert.True(levels.Unloaded && configs.Unloaded);
        Assert.NotEqual("bundle 1", fx.Manager.GetLevelTextAsset(1));
    }

    [Theory]
    [InlineData(0, "Levels/")]
    [InlineData(1, "LevelsSetB/")]
    [InlineData(2, null)]
    public void TheLevelSetSettingNamesTheLevelFolder(int set, string? folder)
    {
        using var fx = new RecordFixture();
        Prefs.SetInt("LevelSet", set);

        Assert.Equal(folder, fx.Manager.GetLevelDirectory());
    }
}
