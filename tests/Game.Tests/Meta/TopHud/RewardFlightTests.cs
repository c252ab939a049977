/*
 * Runs the top bar's coin and item flights on the home scene and checks how many pieces fly, what
 * the counter shows at each landing and when the callback comes. The constructor wraps the coin
 * template and the sound hook, so coinsMade and counterTexts fill up while a flight runs. Fly
 * grants, starts the flight and ticks the host, and its result says whether the callback came
 * within that time.
 */
using System.Globalization;
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.TopHud;

/// <summary>The top bar's reward flights on the home scene; the caller grants before the flight, as reward popups do.</summary>
public sealed class RewardFlightTests : IDisposable
{
    readonly HomeFixture fx = new(record => record.UpdateFtueStageProgress(int.MaxValue));
    /// <summary>The counter's text as each coin lands.</summary>
    readonly List<string> counterTexts = new();
    int coinsMade;

    TopHudManager Hud => TopHudManager.Instance!;

    public RewardFlightTests()
    {
        // Held in a local because the wrapper takes the template's place; calling Hud.coinTemplate
        // inside it would call the wrapper itself without end.
        var make = Hud.coinTemplate;
        Hud.coinTemplate = parent =>
        {
            coinsMade++;
            return make(parent);
        };
        UiSounds.Play = sound =>
        {
            fx.Sounds.Add(sound);
            if (sound == UiSounds.CoinCollected) counterTexts.Add(Hud.CoinsCount!.text);
        };
    }

    public void Dispose()
    {
        // The pause test sets this to 0; restoring it here also covers a failure while paused.
        Time.timeScale = 1;
        fx.Dispose();
    }

    /// <summary>Grants <paramref name="coins"/>, then flies them.</summary>
    bool Fly(int coins, float seconds = 3)
    {
        fx.Record.AddCoins(coins, true);
        bool done = false;
        fx.Home.StartCoroutine(Hud.CoinsAnimation(fx.Home.transform, false, () => done = true, coins, fx.Main.popupManager!.transform));
        fx.Host.TickSeconds(seconds);
        return done;
    }

    /// <summary>
    /// 120 coins fly as 8 worth 15 each, so the counter reads 1,515 up to 1,620. 7 coins fly as 5
    /// that add 1 each, reaching 1,505; the other 2 are made up after the last landing, when the
    /// label shows 1,507.
    /// </summary>
    [Theory]
    [InlineData(3, 3, new[] { "1,501", "1,502", "1,503" })]
    [InlineData(7, 5, new[] { "1,501", "1,502", "1,503", "1,504", "1,505" })]
    [InlineData(120, 8, new[] { "1,515", "1,530", "1,545", "1,560", "1,575", "1,590", "1,605", "1,620" })]
    [InlineData(1000, 10, new[] { "1,600", "1,700", "1,800", "1,900", "2,000", "2,100", "2,200", "2,300", "2,400", "2,500" })]
    public void CoinFlightsSendAFewCoinsThatCountTheBalanceUpToTheTrueOne(int coins, int flying, string[] counts)
    {
        Assert.Equal("1,500", Hud.CoinsCount!.text);

        Assert.True(Fly(coins));

        Assert.Equal(flying, coinsMade);
        Assert.Equal(counts, counterTexts);
        Assert.Equal((1500 + coins).ToString("N0", CultureInfo.InvariantCulture), Hud.CoinsCount.text);
        Assert.Equal(flying, fx.Sounds.Count(s => s == UiSounds.CoinCollected));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<Image>(), i => i.name == "FlyingCoin");
    }

    [Fact]
    public void AFlightOfNoCoinsCallsBackAtOnce()
    {
        bool done = false;
        // Stepped by hand, not started: a first MoveNext that returns false shows the routine ends
        // without waiting a frame.
        var routine = Hud.CoinsAnimation(fx.Home.transform, false, () => done = true, 0);

        Assert.False(routine.MoveNext());
        Assert.True(done);
        Assert.Equal(0, coinsMade);
    }

    [Fact]
    public void CoinFlightsFinishWhileTheGameIsPausedAndItemFlightsWait()
    {
        Time.timeScale = 0;
        bool itemLanded = false;
        var icon = fx.Home.topHud!.livesIcon!;
        fx.Home.StartCoroutine(Hud.GenericCollectItem(icon.gameObject, () => itemLanded = true, fx.Main.popupManager!.transform,
            fx.Home.transform.position, icon.position, 1));

        // The coins land at time scale 0, so they run on unscaled time, while the item started
        // above stays in the air.
        Assert.True(Fly(30));

        Assert.False(itemLanded);
        Assert.Equal("1,530", Hud.CoinsCount!.text);
        Time.timeScale = 1;
        fx.Host.TickSeconds(1.5f);
        Assert.True(itemLanded);
        Assert.Contains(UiSounds.XpCollected, fx.Sounds);
    }

    [Fact]
    public void ItemFlightsSendEveryItemAndCallBackWhenTheLastLands()
    {
        int landings = 0;
        bool done = false;
        var icon = fx.Home.topHud!.coinIcon!;
        fx.Home.StartCoroutine(Hud.GenericCollectItem(icon.gameObject, () => done = true, fx.Main.popupManager!.transform,
            fx.Home.transform.position, icon.position, 12));

        // Long enough for some of the 12 to land but not the last, which shows that landings are
        // spread out and the callback waits for the end.
        fx.Host.TickSeconds(0.75f);
        landings = fx.Sounds.Count(s => s == UiSounds.XpCollected);
        Assert.False(done);
        fx.Host.TickSeconds(1.5f);

        Assert.InRange(landings, 1, 11);
        Assert.True(done);
        Assert.Equal(12, fx.Sounds.Count(s => s == UiSounds.XpCollected));
    }

    [Fact]
    public void AFlightStartedLateInOneRunIsNotAwaitedByTheNextRun()
    {
        // Puts the landing time past 60 on this run's clock; the next run starts at 0, where that
        // stale time would look like a flight still under way.
        fx.Host.TickSeconds(60);
        fx.Record.AddCoins(10, true);
        fx.Home.StartCoroutine(Hud.CoinsAnimation(fx.Home.transform, false, null, 10, fx.Main.popupManager!.transform));
        fx.Host.Tick();
        Assert.True(TopHudManager.FlightsInProgress());

        using var next = new HeadlessHost();
        Assert.False(TopHudManager.FlightsInProgress(), "a new run's clock starts at 0, under the last run's landing time");
    }
}
