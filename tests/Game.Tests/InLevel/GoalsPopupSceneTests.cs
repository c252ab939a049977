using Bistro.Tests.Shell.MainUi;

namespace Bistro.Tests.InLevel;

public class GoalsPopupSceneTests
{
    [Fact]
    public void PlayInTheGoalsPopupOfTheHomeSceneMovesIntoTheLevelSceneWithThePickedBooster()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.CurrentMatchThreeLevel = 12;
        });
        fx.Record.AddBooster(BoostType.Stripes, 1);
        PopupManager.Instance!.OpenPopup(eGamePopups.LEVEL_GOALS);
        fx.Settle();
        var popup = EngineObject.FindObjectOfType<LevelGoalsPopup>()!;
        popup.boosterObjList[BoostType.Stripes].countBadge!.onClick.Invoke();
        fx.Press("SoloPlay");
        fx.Host.TickUntil(() => fx.IsLoaded("game"), 400);
        fx.Settle();
        Assert.False(fx.IsLoaded("mainui"));
        Assert.Equal([BoostType.Stripes], MetaIngameDataBridge.PreGameBoosterList!);
        MetaIngameDataBridge.ClearPregameBoosterList();
    }

    [Fact]
    public void TappingABoostersPictureSelectsTheTileAndTappingAgainDropsIt()
    {
        using var fx = new HomeFixture(record =>
        {
            LoadedGameConfigurations.Instance!.LoadConfigs();
            record.CurrentMatchThreeLevel = 12;
            LocalDataManager.Instance!.SkipFtue = true;
        });
        fx.Record.AddBooster(BoostType.Stripes, 1);
        PopupManager.Instance!.OpenPopup(eGamePopups.LEVEL_GOALS);
        fx.Settle();
        var tile = EngineObject.FindObjectOfType<LevelGoalsPopup>()!.boosterObjList[BoostType.Stripes];
        var picture = RectTransformUtility.ScreenBounds(tile.icon!.rectTransform).center;
        var untinted = tile.back!.color;

        fx.Host.Tap(picture);
        Assert.True(tile.Selected && MetaIngameDataBridge.PreGameBoosterContains(BoostType.Stripes));
        Assert.NotEqual(untinted, tile.back.color);

        fx.Host.Tap(picture);
        Assert.False(tile.Selected || MetaIngameDataBridge.PreGameBoosterContains(BoostType.Stripes));
        Assert.Equal(untinted, tile.back.color);
        MetaIngameDataBridge.ClearPregameBoosterList();
    }
}
