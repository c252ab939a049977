using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Warns that leaving the level loses the power rush tier at stake; open, it pauses the level.</summary>
public class PowerRushWarning : BasePopup
{
    /// <summary>The cloche of the tier at stake.</summary>
    public ClocheItem? tierIcon;
    public Text? tierText;

    protected override void Start()
    {
        int tier = MetaIngameDataBridge.PowerRushTierBeforeLevel;
        tierIcon?.SetTier(tier);
        tierIcon?.SetState(eClocheState.LOSS_WARNING);
        if (tierText != null) tierText.text = LanguageManager.Instance.GetFormattedText("strPowerRushTier", tier);
        base.Start();
    }

    public override void OnPopupOpenComplete()
    {
        if (LevelManager.THIS is { gameStatus: GameState.Playing } level) level.gameStatus = GameState.Pause;
    }

    /// <summary>Back to the level: it plays on and the warning closes.</summary>
    public override void OnDarkLayerClicked()
    {
        if (LevelManager.THIS is { gameStatus: GameState.Pause } level) level.gameStatus = GameState.Playing;
        base.OnDarkLayerClicked();
    }

    public void PauseGame() => Time.timeScale = 0;

    /// <summary>Leaves the level, giving the tier up.</summary>
    public void Quit()
    {
        OnDarkLayerClicked();
        LevelManager.THIS?.LevelSkipEvent();
    }
}
