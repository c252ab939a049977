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
}
