using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The unlock of a locked restaurant panel: the padlock shakes (<see cref="SoundSteps"/>), springs
/// open and fades while the restaurant lights up on its first stage's building (<see cref="SoundLock"/>),
/// then <see cref="UnlockOver"/> hands over to whoever replaces the panel.
/// </summary>
public class FactoryMapPanelHandler : Component
{
    public const float ShakeSeconds = 0.6f, OpenSeconds = 0.45f;
    public const float UnlockSeconds = ShakeSeconds + OpenSeconds;

    public Image? padlock;
    public Image? building;
    /// <summary>The building once open: the restaurant's first stage.</summary>
    public Sprite? openBuilding;
    /// <summary>The dimmed pictures and the colours they take when the restaurant opens.</summary>
    public List<(Image image, Color open)> lightUp = new();
    /// <summary>Runs when the unlock has played.</summary>
    public Action? unlockOver;

    public bool IsUnlocking { get; private set; }

    /// <summary>Plays the unlock once.</summary>
    public void Unlock()
    {
        if (IsUnlocking) return;
        IsUnlocking = true;
        StartCoroutine(Unlocking());
    }

    IEnumerator Unlocking()
    {
        SoundSteps();
        padlock?.transform.TweenShakePosition(ShakeSeconds, 14, 14).SetTarget(padlock);
        yield return new WaitForSeconds(ShakeSeconds);
        SoundLock();
        if (padlock != null)
        {
            padlock.transform.TweenScale(1.5f, OpenSeconds).SetEase(Ease.OutBack).SetTarget(padlock);
            Fade(padlock, padlock.color.WithAlpha(0));
        }
        if (building != null) building.sprite = openBuilding ?? building.sprite;
        foreach (var (image, open) in lightUp) Fade(image, open);
        yield return new WaitForSeconds(OpenSeconds);
        UnlockOver();
    }

    static void Fade(Image image, Color to) =>
        Tween.To(() => image.color, c => image.color = c, to, OpenSeconds).SetTarget(image);

    public void SoundSteps() => UiSounds.Play(UiSounds.PathUnlock);

    public void SoundLock() => UiSounds.Play(UiSounds.LockOpen);

    public void UnlockOver() => unlockOver?.Invoke();
}
