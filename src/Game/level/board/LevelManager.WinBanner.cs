using System.Collections;

namespace Bistro.Game.Level;

/// <summary>The level-complete banner of the bonus phase, and the character's part around it.</summary>
public partial class LevelManager
{
    /// <summary>Shows the banner under the first child of the level's "Canvas" and waits until its ribbon is done; without one it goes on at once.</summary>
    public IEnumerator ShowCompleteBanner()
    {
        var holder = GUIEvents.OnLevelCanvas()?.transform is { childCount: > 0 } canvas ? canvas.GetChild(0) : null;
        var banner = holder?.Find(CompleteBannerView.Name);
        if (banner == null) yield break;
        banner.gameObject.SetActive(true);
        if (banner.gameObject.GetComponentInChildren<YouWinController>() is { } ribbon)
            yield return WaitWatched(() => ribbon.AnimCompleted, "the level-complete banner");
        banner.gameObject.SetActive(false);
    }

    /// <summary>The character clears its flags and takes the states in turn.</summary>
    static void CharacterPlays(params CharacterStates[] states)
    {
        var character = InGameCharacterController.m_instance;
        character?.SwitchOffAllFlag();
        foreach (var state in states) character?.SetState(state);
    }
}
