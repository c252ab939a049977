using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;

namespace Bistro.Game.Meta;

/// <summary>
/// Fades a news topic's rewards out over about a second once collected, after each frame's drawing: the alpha drops by
/// the frame time, and a growing copy gains half its scale per second. The copy is destroyed when it has faded; the
/// rewards themselves run their callback.
/// </summary>
public class NewsRewardFade : Component
{
    public const float GrowthPerSecond = 0.5f;

    CanvasGroup group = null!;
    float alpha = 1;
    bool grow;
    Action? faded;

    /// <summary>Starts fading <paramref name="target"/>; <paramref name="onFaded"/> runs once its alpha is no longer above 0.</summary>
    public static NewsRewardFade Start(GameObject target, bool grow, Action? onFaded)
    {
        var fade = target.AddComponent<NewsRewardFade>();
        fade.group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
        fade.grow = grow;
        fade.faded = onFaded;
        return fade;
    }

    /// <summary>Places a fresh <paramref name="build"/> of the rewards over <paramref name="page"/> where <paramref name="rewards"/> stands, at scale 1, and fades it away growing.</summary>
    public static void StartCopy(RectTransform rewards, Transform page, Func<Transform, RectTransform> build, Action<RectTransform> fill)
    {
        var copy = build(page);
        fill(copy);
        copy.pivot = rewards.pivot;
        copy.sizeDelta = rewards.rect.size;
        copy.position = rewards.position;
        copy.localScale = Vector3.One;
        copy.gameObject.SetActive(true);
        Start(copy.gameObject, grow: true, () => Destroy(copy.gameObject));
    }

    protected override void LateUpdate()
    {
        float step = Time.deltaTime;
        alpha -= step;
        group.alpha = Math.Max(0, alpha);
        if (grow) transform.localScale += transform.localScale * step * GrowthPerSecond;
        if (alpha > 0) return;
        var callback = faded;
        faded = null;
        Destroy(this);
        callback?.Invoke();
    }
}
