using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The level run without the player data, and the delayed screens and popups.</summary>
public partial class LevelManager
{
    /// <summary>
    /// The standalone start: the play screen gives way to the level. With no legacy menu in this game the
    /// level is loaded and prepared at once, as it is with the player data.
    /// </summary>
    public void OnPlayScreen_Play()
    {
        PlayScreen?.SetActive(false);
        MenuPlayEvent();
        StartLevel();
    }

    /// <summary>Shows a screen after the delay of its appear animation, if it has one.</summary>
    public IEnumerator ShowScreenPostDelay(GameObject screen)
    {
        if (screen.GetComponent<AnimationManager>() is { onEnableDelay: > 0 } anim) yield return new WaitForSeconds(anim.onEnableDelay);
        screen.SetActive(true);
    }

    public IEnumerator ShowPopupPostDelay(float seconds, eGamePopups popup, object? data1, object? data2)
    {
        yield return new WaitForSeconds(seconds);
        PopupManager.Instance?.OpenPopup(popup, [data1, data2]);
    }

    void ShowStandaloneScreen(string name) => StartCoroutine(ShowScreenPostDelay(StandaloneScreens.Find(name, this)));
}
