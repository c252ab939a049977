namespace Bistro.Platform;

/// <summary>Counts an ad's whole seconds down on the real clock, whatever the game's time scale, and reports the end once.</summary>
public sealed class AdCountdown : Component
{
    float left;
    int shown = -1;
    Action<int>? show;
    Action? ended;

    public void Begin(int seconds, Action<int> onSecond, Action onEnd)
    {
        left = seconds;
        show = onSecond;
        ended = onEnd;
        Show();
    }

    protected override void Update()
    {
        if (ended == null) return;
        left -= Time.unscaledDeltaTime;
        Show();
    }

    void Show()
    {
        int whole = (int)MathF.Ceiling(Math.Max(left, 0));
        if (whole != shown)
        {
            shown = whole;
            show?.Invoke(whole);
        }
        if (left > 0 || ended is not { } end) return;
        ended = null;
        end();
    }
}
