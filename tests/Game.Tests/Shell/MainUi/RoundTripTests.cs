namespace Bistro.Tests.Shell.MainUi;

public class RoundTripTests
{
    [Fact]
    public void AWonLevelGoesHomeThroughTheCoverAndTheHomeTakesTheResultInOnce()
    {
        using var fx = new HomeFixture();
        var overlay = fx.Loading;
        var coins = fx.Record.CoinsCount;

        fx.Press("LevelButton");
        fx.Host.TickUntil(() => !fx.IsLoaded("mainui"), 120);
        fx.Host.TickSeconds(LoadingScene.LoadingTime - 0.6f);
        Assert.False(fx.IsLoaded("game"));
        fx.Host.TickUntil(() => fx.IsLoaded("game"), 120);
        fx.Settle();

        fx.Press("WinButton");
        fx.Host.TickUntil(() => fx.IsLoaded("mainui"), 120);
        Assert.True(MetaIngameDataBridge.LevelCompleted);
        fx.Settle();

        Assert.False(fx.IsLoaded("game"));
        Assert.False(MetaIngameDataBridge.LevelCompleted);
        Assert.False(MetaIngameDataBridge.LoadingMetaFromGame);
        Assert.Same(overlay, fx.Loading);
        Assert.Single(EngineObject.FindObjectsOfType<LoadingScreen>());
        Assert.Equal((2, coins + LevelStandIn.WonCoins, LevelStandIn.WonStars), (fx.Record.CurrentMatchThreeLevel, fx.Record.CoinsCount, fx.Record.StarsCollected));
        Assert.Equal("Level 2", fx.Home.levelText!.text);
        Assert.False(fx.Loading.touchReciever!.activeSelf);

        MetaIngameDataBridge.LevelCompleted = true;
        fx.Settle();
        Assert.True(MetaIngameDataBridge.LevelCompleted);
    }

    [Fact]
    public void ALostLevelCostsALifeAndLeavesNoReturnStep()
    {
        using var fx = new HomeFixture();
        var lives = fx.Record.Lives.LivesCount;
        fx.Press("LevelButton");
        fx.Host.TickUntil(() => fx.IsLoaded("game"), 400);
        fx.Settle();

        fx.Press("LoseButton");
        fx.Host.TickUntil(() => fx.IsLoaded("mainui"), 120);
        MetaIngameDataBridge.LevelCompleted = true;
        fx.Settle();

        Assert.Equal((1, lives - 1), (fx.Record.CurrentMatchThreeLevel, fx.Record.Lives.LivesCount));
        Assert.True(MetaIngameDataBridge.LevelCompleted);
        Assert.False(fx.Loading.touchReciever!.activeSelf);
    }

    [Fact]
    public void AReplayLoadsTheLevelSceneAgainWithoutTheHomeScene()
    {
        using var fx = new HomeFixture();
        fx.Press("LevelButton");
        fx.Host.TickUntil(() => fx.IsLoaded("game"), 400);
        fx.Settle();
        var first = fx.Find<LevelStandIn>();

        fx.Press("ReplayButton");
        fx.Host.TickUntil(() => EngineObject.FindObjectOfType<LevelStandIn>() is { } level && level != first, 400);
        fx.Settle();

        Assert.False(fx.IsLoaded("mainui"));
        Assert.Single(SceneManager.LoadedScenes, s => s.name == "game");
        Assert.Equal(1, fx.Record.CurrentMatchThreeLevel);
        Assert.False(fx.Loading.touchReciever!.activeSelf);
    }

    [Theory]
    [InlineData(65, 5, "strMoreLevelsComing")]
    [InlineData(3, 0, null)]
    public void TheLevelButtonStaysHomePastTheLastLevelOrWithoutALife(int level, int lives, string? toast)
    {
        using var fx = new HomeFixture(record =>
        {
            record.CurrentMatchThreeLevel = level;
            record.Lives.LivesCount = lives;
        });

        fx.Press("LevelButton");
        fx.Settle(0.5f);
        Assert.Equal(toast, fx.ToastId);
        fx.Settle(3);

        Assert.True(fx.IsLoaded("mainui"));
        Assert.False(fx.IsLoaded("game"));
    }
}
