using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The in-level pause: music and sound switches, help, resume and quit.</summary>
public class PauseMenuPopup : BasePopup
{
    /// <summary>The switches; each one's off mark is its child 0.</summary>
    public Button? musicBtn, soundBtn;

    GameObject? MusicOffMark => musicBtn?.transform.GetChild(0).gameObject;
    GameObject? SoundOffMark => soundBtn?.transform.GetChild(0).gameObject;

    public override void OnOpen()
    {
        CheckAudio();
        base.OnOpen();
    }

    /// <summary>Shows each off mark when its setting is 0 or missing.</summary>
    public void CheckAudio()
    {
        SoundOffMark?.SetActive(SoundSwitches.SoundMuted);
        MusicOffMark?.SetActive(SoundSwitches.MusicMuted);
    }

    public override void OnPopupOpenComplete()
    {
        base.OnPopupOpenComplete();
        if (LevelManager.THIS is { gameStatus: GameState.Playing } level) level.gameStatus = GameState.Pause;
    }

    /// <summary>Resume: back to play when the level is paused, then the base close.</summary>
    public override void OnDarkLayerClicked()
    {
        if (LevelManager.THIS is { gameStatus: GameState.Pause } level) level.gameStatus = GameState.Playing;
        base.OnDarkLayerClicked();
    }

    public void OnMusicClick() => MusicOff(MusicOffMark);

    /// <summary>Flips the music between off and its full volume, and stores the volume.</summary>
    public void MusicOff(GameObject? off)
    {
        if (off == null) return;
        bool turnOn = off.activeSelf;
        SoundSwitches.SetMusicMuted(!turnOn);
        off.SetActive(!turnOn);
    }

    public void OnSoundClick() => SoundOff(SoundOffMark);

    /// <summary>Flips the effects between off and full volume, and stores the volume.</summary>
    public void SoundOff(GameObject? off)
    {
        if (off == null) return;
        bool turnOn = off.activeSelf;
        SoundSwitches.SetSoundMuted(!turnOn);
        off.SetActive(!turnOn);
    }

    /// <summary>Quit: the level stays paused into the quit warning.</summary>
    public void OnExitClick()
    {
        ClosePopup(false);
        PopupManager.Instance?.OpenPopup(eGamePopups.LEVEL_QUIT_WARNING, null, false, true);
    }

    public void OnHelp()
    {
        UiSounds.Play(UiSounds.Click);
        PopupManager.Instance?.OpenPopup(eGamePopups.HELP_POPUP, null, false, true);
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("PauseMenuPopup", new Vector2(860, 1000), "strPaused");
        var popup = layout.Attach<PauseMenuPopup>(eGamePopups.PAUSE_MENU_POPUP);
        var row = InLevelLayout.Row(layout.frame, "Switches", 240, 130, 120);
        popup.musicBtn = InLevelLayout.Switch(row, "strMusic", "Music");
        popup.musicBtn.onClick.AddListener(popup.OnMusicClick);
        popup.soundBtn = InLevelLayout.Switch(row, "strSound", "Sound");
        popup.soundBtn.onClick.AddListener(popup.OnSoundClick);
        var help = InLevelLayout.ButtonAt(layout.frame, "button_secondary", "strHelp", new Vector2(520, 130), new Vector2(0, 390), "Help");
        help.onClick.AddListener(popup.OnHelp);
        var resume = InLevelLayout.ButtonAt(layout.frame, "button_primary", "strResume", new Vector2(520, 130), new Vector2(0, 220), "Resume");
        resume.onClick.AddListener(popup.OnDarkLayerClicked);
        var exit = InLevelLayout.ButtonAt(layout.frame, "button_secondary", "strQuitLevel", new Vector2(520, 130), new Vector2(0, 50), "Exit");
        exit.onClick.AddListener(popup.OnExitClick);
        layout.CloseButton().onClick.AddListener(popup.OnDarkLayerClicked);
        return layout.root;
    }
}
