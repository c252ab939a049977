using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>On the board root: hears the entry slide's events and plays the board's shakes on the root's parent.</summary>
public sealed class GameFieldAnim : Component, IAnimationEventReceiver
{
    public static ref GameFieldAnim? inst => ref instSlot.Ref;
    static readonly ContextLocal<GameFieldAnim?> instSlot = new();

    public List<GameFieldShake> animGridShake = GridShakes.Default();
    public readonly Dictionary<string, AnimationClip> mapKeyAnim = new();
    public AnimationPlayer? animGrid;

    /// <summary>The slide has ended: the level starts play (unless a power rush drop is flying).</summary>
    public event Action? EntryFinished;

    protected override void Awake()
    {
        inst = this;
        var parent = transform.parent?.gameObject;
        if (parent == null) return;
        animGrid = parent.GetComponent<AnimationPlayer>() ?? parent.AddComponent<AnimationPlayer>();
        foreach (var shake in animGridShake)
        {
            if (!mapKeyAnim.TryAdd(shake.key, shake.clip))
            {
                Log.Warning($"The board shake \"{shake.key}\" is listed twice; the first one is kept.");
                continue;
            }
            animGrid.AddClip(shake.clip, shake.clip.name);
        }
    }

    public void OnAnimationEvent(AnimationEvent animationEvent)
    {
        switch (animationEvent.name)
        {
            case "EndAnimGamField": EndAnimGamField(); break;
            case "SwishSound": SwishSound(); break;
        }
    }

    public void EndAnimGamField() => EntryFinished?.Invoke();
    /// <summary>The slide's swoosh: the second swish sound.</summary>
    public void SwishSound()
    {
        var swish = SoundBase.Instance?.swish;
        if (swish is { Length: > 1 }) SoundBase.PlayOneShot(swish[1]);
    }

    /// <summary>The shake of a pair: the clip keyed "first-second", else "second-first".</summary>
    public void ShakeGrid(ItemsTypes itmT1, ItemsTypes itmT2, float delay) => ShakeGrid($"{itmT1}-{itmT2}", $"{itmT2}-{itmT1}", delay);

    public void ShakeGrid(ItemsTypes itmT, float delay) => ShakeGrid(itmT.ToString(), itmT.ToString(), delay);

    /// <summary>Starts the first of the two keys' shakes after <paramref name="delay"/> seconds of game time; nothing when neither is listed.</summary>
    public void ShakeGrid(string key1, string key2, float delay)
    {
        if (mapKeyAnim.TryGetValue(key1, out var clip) || mapKeyAnim.TryGetValue(key2, out clip))
            StartCoroutine(ShakeGrid(clip, delay));
    }

    IEnumerator ShakeGrid(AnimationClip clip, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        animGrid?.Play(clip.name);
    }
}
