/*
 * Checks how the level goals popup and the continue offer host the power rush panel: when it is
 * loaded, which cloches it shows and how the chef reacts. The player's level and tier are set on
 * the scene's user first, because the popup picks its content as it opens. The normal form shows
 * the tier held, while the retry form gets the lost tier through its opening arguments and plays
 * the loss.
 */
namespace Bistro.Tests.InLevel.PowerRush;

public sealed class GoalsPowerRushPanelTests : IDisposable
{
    readonly InLevelScene s = new();
    readonly int unlock = LoadedGameConfigurations.Instance!.PowerRushConfig!.UnlockLevel;

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Opens the goals popup after setting level and tier; extra carries the arguments that turn it
    /// into the retry form.
    /// </summary>
    LevelGoalsPopup Goals(int playerLevel, int tier, object?[]? extra = null)
    {
        s.User.CurrentMatchThreeLevel = playerLevel;
        s.User.ChangeTier(tier, -1);
        return s.Open<LevelGoalsPopup>(eGamePopups.LEVEL_GOALS, extra);
    }

    static eClocheState[] States(PowerRushPanel panel) => panel.cItems.Select(c => c.state).ToArray();

    /// <summary>
    /// One-letter constants keep the state arrays short, and being constants they are allowed in
    /// the InlineData attributes.
    /// </summary>
    const eClocheState C = eClocheState.CLOSED, O = eClocheState.OPENED, G = eClocheState.OPENING, X = eClocheState.CLOSING;

    /// <summary>
    /// Tiers below the one held stand open and the held one is just opening: tier 2 gives OPENED,
    /// OPENING, CLOSED.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { C, C, C }, "idle")]
    [InlineData(1, new[] { G, C, C }, "idle")]
    [InlineData(2, new[] { O, G, C }, "idle")]
    [InlineData(3, new[] { O, O, G }, "confident_open_smile_2")]
    public void TheNormalFormOpensTheClochesUpToTheTierHeldAndTheChefIsProudAtTheTop(int tier, eClocheState[] states, string clip)
    {
        var popup = Goals(unlock, tier);
        var panel = popup.powerRushPanel!;
        Assert.Equal(states, States(panel));
        Assert.True(panel.infoBttn!.gameObject.activeSelf);
        Assert.Equal(clip, popup.characterSkeletonGraphic!.track.Current);
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void OnlyAnActivePowerRushLoadsThePanelAndTheFrameGrowsToTakeIt(int levelsFromUnlock, bool loaded)
    {
        // The template's frame height is the baseline; a loaded panel must add exactly
        // PowerRushRoom to it, and an absent one nothing.
        float height = ((RectTransform)LevelGoalsPopupTemplate.Normal().transform.Find("Frame")!).sizeDelta.Y;
        var popup = Goals(unlock + levelsFromUnlock, 0);
        Assert.Equal(loaded, popup.powerRushPanel != null);
        Assert.Equal(loaded ? 1 : 0, popup.powerRushHolder!.childCount);
        Assert.Equal(height + (loaded ? LevelGoalsPopup.PowerRushRoom : 0), popup.baseRect!.sizeDelta.Y, 0.01f);
    }

    [Fact]
    public void TheRetryFormHidesTheInfoButtonAndClosesTheLostTiersWithTheChefSad()
    {
        s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, 3);
        // The arguments are the retry flag, the level result and the old tier. The user now holds
        // tier 0, so the two closing cloches can only come from the old tier 2.
        var popup = Goals(unlock, 0, [true, new EventLevelOverEventArgs { LevelWon = "lost" }, 2]);
        var panel = popup.powerRushPanel!;
        Assert.False(panel.infoBttn!.gameObject.activeSelf);
        Assert.Equal("sad", popup.characterSkeletonGraphic!.track.Current);
        // Long enough for both lost tiers to have begun closing, one after the other; the third
        // was never open and stays CLOSED.
        s.scene.host.TickSeconds(1.2f);
        Assert.Equal([X, X, C], States(panel));
    }

    [Fact]
    public void ClosingTheNormalFormReleasesThePanel()
    {
        var popup = Goals(unlock, 1);
        // The object is fetched before closing, since its destruction is what the test checks.
        var panel = popup.powerRushPanel!.gameObject;
        popup.ClosePopup(true);
        s.Settle();
        Assert.True(panel.IsDestroyed);
    }

    [Theory]
    [InlineData(1, "bronze")]
    [InlineData(3, "gold")]
    public void DecliningTheContinueOfferWithATierShowsItsClocheShaking(int tier, string skin)
    {
        s.Rewards.ExtraMovesConfig.ContinueConfigList = [new ContinueConfigNew { CoinsCost = 100, ExtraMovesWithCoins = 5 }];
        s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, 3);
        MetaIngameDataBridge.PowerRushTierBeforeLevel = tier;
        var offer = s.Open<PreFailedNew>(eGamePopups.PREFAILED_INGAME, [new EventLevelOverEventArgs { LevelWon = "lost" }, null]);
        // With a tier at stake the first decline only brings up the warning, so the offer and its
        // panel can still be read.
        offer.ClosePopup(true);
        var cloche = offer.powerRushPanel!.GetComponentInChildren<ClocheItem>()!;
        Assert.Equal((eClocheState.LOSS_WARNING, skin), (cloche.state, cloche.skin));
    }
}
