/*
 * Checks where a level's text is read from: a loaded levels bundle first, then the built-in
 * content folder. TestBundle plays the bundle and records its unloading, and TempContentRoot
 * supplies the built-in files. The last test covers the setting that picks the level folder.
 */
using Bistro.Tests.Fixtures;
namespace Bistro.Tests.Data;

public class LevelTextTests
{
    sealed class TestBundle(Dictionary<string, string> texts) : IAssetBundle
    {
        public bool Unloaded { get; private set; }
        /// <summary>
        /// A missing name gives null, which is how a bundle shows a gap for the built-in text to
        /// fill.
        /// </summary>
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
        // Declared before the fixture and so disposed after it: the content stays in place while
        // the record is in use.
        using var content = new TempContentRoot().With("Levels/1.txt", "built-in 1");
        using var fx = new RecordFixture();
        if (bundleLoaded) fx.Manager.SetLevelAssetBundle(new TestBundle(new() { ["2"] = "bundle 2" }));

        Assert.Equal(text, fx.Manager.GetLevelTextAsset(level));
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
        // Not compared with null, because a built-in text may now answer for level 1.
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
