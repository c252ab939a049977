/*
 * Runs one write at a time and then reads the settings file directly from disk, with no frame,
 * flush or shutdown in between. A key held only in memory therefore fails the test.
 */
using System.Text.Json.Nodes;
using Bistro.Tests.Services.Analytics;

namespace Bistro.Tests.Store.Offers;

/// <summary>What a paid or opened offer leaves in the settings reaches the settings file at once, so a kill right after loses none of it.</summary>
public sealed class OfferKeysOnDiskTests : IDisposable
{
    readonly AnalyticsFixture data = new();

    /// <summary>
    /// The manager is static, so state from an earlier test is dropped before and after.
    /// </summary>
    public OfferKeysOnDiskTests() => OffersManager.Reset();

    public void Dispose()
    {
        OffersManager.Reset();
        data.Dispose();
    }

    /// <summary>
    /// The writes are delegates so that they run inside the test, once the fixture exists, and not
    /// while the data is listed.
    /// </summary>
    public static TheoryData<string, Action, string[]> Writes => new()
    {
        {
            "the reward kept for an offer's purchase",
            () => OffersManager.Instance.StorePendingPurchase("pack", new GenericRewardData { CoinReward = 30 }, "welcome"),
            ["OfferPendingpack", "OfferIdPendingpack", "OfferIdPending"]
        },
        {
            "an offer's opening at a placement",
            () => OfferPlacementManager.OfferShown("welcome", ePlacementForOffer.HOME_GAME_LAUNCH),
            ["OfferShown-HOME_GAME_LAUNCHwelcome"]
        },
    };

    [Theory, MemberData(nameof(Writes))]
    public void TheKeysAreInTheSettingsFileAtOnce(string because, Action write, string[] keys)
    {
        write();

        var path = Path.Combine(Application.persistentDataPath, Prefs.FileName);
        // A missing file becomes an empty object, so the test fails with its reason instead of a
        // file error.
        var onDisk = File.Exists(path) ? JsonNode.Parse(File.ReadAllText(path))!.AsObject() : new JsonObject();
        Assert.True(keys.All(onDisk.ContainsKey), because);
    }
}
