using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Game.Base;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Level;

/// <summary>
/// The handlers of the level's "Canvas": its buttons, the swish of its banners, and the overlay that,
/// while the player looks at the board from the continue offer, brings the offer back on a tap.
/// </summary>
public class GUIEvents : Component
{
    public const string CanvasName = "Canvas", GlobalCanvasName = "CanvasGlobal";

    public GameObject? boosterPanel;
    public GameObject? tapToReturn;
    public EventLevelOverEventArgs? m_args;
    public eGamePopups m_prefailedPopup = eGamePopups.NONE;

    /// <summary>The handlers on the level's "Canvas", if the scene has one; other objects may share the name.</summary>
    public static GUIEvents? OnLevelCanvas() => FindObjectsOfType<GUIEvents>().FirstOrDefault(events => events.name == CanvasName);

    /// <summary>Shows the overlay and keeps the popup to reopen and its level-over record.</summary>
    public void ActivateTapToReturn(eGamePopups popup, EventLevelOverEventArgs? args)
    {
        m_prefailedPopup = popup;
        m_args = args;
        tapToReturn?.SetActive(true);
    }

    /// <summary>The overlay's tap: the board's normal view returns and the kept popup opens again.</summary>
    public void TapToReturnDelegate()
    {
        tapToReturn?.SetActive(false);
        LevelManager.THIS?.NormalView();
        PopupManager.Instance?.OpenPopup(m_prefailedPopup, [m_args, null]);
    }

    public void Settings()
    {
        UiSounds.Play(UiSounds.Click);
        ShowGlobal("Settings");
    }

    /// <summary>Starts the level scene when no level runs, else the level's own start.</summary>
    public void Play()
    {
        UiSounds.Play(UiSounds.Click);
        if (LevelManager.THIS is { } level) level.OnPlayScreen_Play();
        else SceneManager.LoadScene("game");
    }

    public void Pause()
    {
        UiSounds.Play(UiSounds.Click);
        if (LevelManager.THIS?.gameStatus == GameState.Playing) ShowGlobal("MenuPause");
    }

    public void Help()
    {
        UiSounds.Play(UiSounds.Click);
        if (LevelManager.THIS?.gameStatus == GameState.Playing) ShowGlobal("Help");
    }

    public void SwishSound() => PlaySwish();

    /// <summary>The second swish clip, which the banners' animations play.</summary>
    public static void PlaySwish()
    {
        if (SoundBase.Instance?.swish is { Length: > 1 } swish) SoundBase.PlayOneShot(swish[1]);
    }

    static void ShowGlobal(string name) => GameObject.Find(GlobalCanvasName)?.transform.Find(name)?.gameObject.SetActive(true);
}
