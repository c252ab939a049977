/*
 * Plays one level to a win and follows the popups back to the home page, where the automatic rate
 * prompt either opens or stays away. The rating keys are cleared first because preferences outlast
 * a fixture.
 */
using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.Meta.Rate;

/// <summary>A won level and back home: the rate prompt follows the star collection when the rule says it is due.</summary>
public sealed class RatePromptAfterWinTests
{
    /// <summary>
    /// The win makes level 2 the next one. With interval 0 only the start level itself is due, so 2
    /// opens the prompt and 3 does not.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void AfterAWinTheAutomaticPromptOpensOnlyOnADueLevel(int startLevel, bool opens)
    {
        Prefs.DeleteKey(RateAppPopup.AppRatedKey);
        Prefs.DeleteKey(RateAppPopup.AppRatedShownKey);
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            LoadedGameConfigurations.Instance.MiscellaneousConfigs!.RateAppConfigData = new RateAppConfig { StartLevel = startLevel, LevelInterval = 0, MaxCap = 3 };
            record.UpdateFtueStageProgress(int.MaxValue);
        });
        var level = fx.EnterLevel();
        var targets = level.LC.targets;
        // Nothing left to collect, together with a one-star score, makes CheckWinLose find a win.
        for (int i = 0; i < targets.Count; i++) targets[i] = targets[i] with { left = 0 };
        LevelManager.Score = Math.Max(LevelManager.Score, level.LC.star1);
        level.CheckWinLose();
        fx.WaitFor<LevelRewardPopupNew>();
        fx.Press("SoloNext");
        fx.WaitFor<StarCollectionNew>(1200);
        // The prompt comes after the star collection, so that has to be gone first.
        fx.Host.TickUntil(() => EngineObject.FindObjectOfType<StarCollectionNew>() == null, 1200);
        fx.Settle(2);

        var prompt = EngineObject.FindObjectOfType<RateAppPopup>();
        Assert.Equal(opens, prompt != null);
        Assert.Equal(opens ? 1 : 0, Prefs.GetInt(RateAppPopup.AppRatedShownKey));
        Assert.Equal(opens ? 1 : 0, HomeFixture.Events.Count(e => e.Name == RateAppPopup.SurfacedEvent));
        Assert.False(prompt?.OpenFromSettings ?? false);
    }
}
