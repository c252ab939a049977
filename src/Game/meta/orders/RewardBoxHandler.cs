using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;

namespace Bistro.Game.Meta;

/// <summary>
/// A reward box: it drops in, shakes, and once it bursts open calls <see cref="InitRewardsCallback"/> so its
/// owner can show what was inside.
/// </summary>
public class RewardBoxHandler : Component
{
    public const float DropSeconds = 0.45f, ShakeSeconds = 0.5f;

    public Action? InitRewardsCallback;

    protected override void Start() => StartCoroutine(Arrival());

    IEnumerator Arrival()
    {
        transform.localScale = new Vector3(0.2f, 0.2f, 1);
        transform.TweenScale(1f, DropSeconds).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(DropSeconds);
        transform.TweenShakePosition(ShakeSeconds, 12);
        yield return new WaitForSeconds(ShakeSeconds);
        InitRewards();
    }

    /// <summary>The moment the box opens.</summary>
    public void InitRewards() => InitRewardsCallback?.Invoke();
}
