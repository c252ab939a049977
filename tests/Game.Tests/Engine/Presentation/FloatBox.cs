namespace Bistro.Tests.Engine.Presentation;

/// <summary>A value for tweens to drive.</summary>
public sealed class FloatBox
{
    public float Value;

    public Tween LinearTo(float end, float duration) =>
        Tween.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);
}
