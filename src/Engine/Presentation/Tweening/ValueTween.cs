namespace Bistro.Engine.Presentation;

/// <summary>Moves a value from where it stands when the tween starts to an end value, through a getter and a setter.</summary>
internal sealed class ValueTween<T> : Tween
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly T endValue;
    readonly Func<T, T, float, T> lerp;
    readonly float length;
    T startValue = default!;

    public ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.lerp = lerp;
        length = Math.Max(0, duration);
    }

    public override float duration => length;

    private protected override void OnStarted() => startValue = getter();

    private protected override void Render(int loop, float eased) => setter(lerp(startValue, endValue, eased));
}
