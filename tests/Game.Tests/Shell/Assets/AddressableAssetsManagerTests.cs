/*
 * Covers how AddressableAssetsManager reads GenericAssetList.json, keeps the result and hands out
 * the panel reference from it. The list outlives a single call and is dropped by
 * Assets.UnloadUnusedAssets, so tests unload before they read to avoid a list left by earlier
 * code. Tests that swap in temporary content also unload at the end, so that their list is not
 * seen afterwards.
 */
using Bistro.Tests.Engine;
using Bistro.Tests.Fixtures;

// Not "...Shell.Assets": that would hide the engine's Assets from every test under Bistro.Tests.Shell.
namespace Bistro.Tests.Shell.AssetLoading;

public class AddressableAssetsManagerTests
{
    [Fact]
    public void The_shipped_list_names_the_power_rush_panel()
    {
        using var host = new HeadlessHost();
        Assets.UnloadUnusedAssets();
        Assert.Equal("Popups/PowerRushPanel", AddressableAssetsManager.PowerRushPanelAssetRef()?.path);
    }

    [Fact]
    public void The_list_is_read_once_and_again_after_the_unused_assets_are_unloaded()
    {
        using var host = new HeadlessHost();
        using var content = new TempContentRoot().With("GenericAssetList.json", """{"powerRushPanel": "Popups/A"}""");
        Assets.UnloadUnusedAssets();
        var first = AddressableAssetsManager.Instance.GenericAssetRefs;

        content.With("GenericAssetList.json", """{"powerRushPanel": "Popups/B"}""");
        // The file already says Popups/B, but the same object comes back because nothing has been
        // unloaded yet.
        Assert.Same(first, AddressableAssetsManager.Instance.GenericAssetRefs);
        Assets.UnloadUnusedAssets();

        Assert.Equal("Popups/A", first!.PowerRushPanel!.path);
        Assert.Equal("Popups/B", AddressableAssetsManager.PowerRushPanelAssetRef()!.path);
        Assets.UnloadUnusedAssets();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("""{"powerRushPanel": 12}""")]
    public void A_missing_or_unreadable_list_is_reported_and_gives_no_panel(string? text)
    {
        // A null text means that no list file is written to the temporary root at all, which is
        // the missing case.
        using var host = new HeadlessHost();
        using var content = new TempContentRoot();
        if (text != null) content.With("GenericAssetList.json", text);
        // This host's own errors only: a sink would also catch the errors of tests running beside it.
        using var errors = new LogCapture(LogLevel.Error);
        try
        {
            Assets.UnloadUnusedAssets();
            Assert.Null(AddressableAssetsManager.PowerRushPanelAssetRef());
        }
        finally
        {
            // Runs even when the assertion fails, so the state left by the bad list does not reach
            // later tests.
            Assets.UnloadUnusedAssets();
        }
        Assert.Single(errors.Entries);
    }

    [Fact]
    public void The_older_entry_point_never_calls_back()
    {
        using var host = new HeadlessHost();
        int calls = 0;
        AddressableAssetsManager.GetObjectFromAssetRef(new AssetReference("Popups/PowerRushPanel"), _ => calls++);
        // The reference names the shipped panel, so the silence is not due to a bad path.
        host.Tick(5);
        Assert.Equal(0, calls);
    }
}
