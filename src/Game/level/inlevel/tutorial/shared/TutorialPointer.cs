using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>
/// The tutorials' pointing marker: a ring that pulses on its cell ("PointerTap" and any other
/// clip), or glides from its cell to a second one and back ("PointerSwipe").
/// </summary>
public class TutorialPointer : Component
{
    public const string SwipeClip = "PointerSwipe";
    const float PulseSpeed = 5f, PulseAmount = 0.12f, SwipeSeconds = 1.1f;

    Vector3 from;
    Vector3? to;
    float clock;

    public void Show(Vector3 at, string clip, Vector3? swipeTo = null)
    {
        from = at;
        to = clip == SwipeClip ? swipeTo : null;
        clock = 0;
        transform.position = at;
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (to is { } end)
        {
            float t = (clock % SwipeSeconds) / SwipeSeconds;
            transform.position = Vector3.Lerp(from, end, Easing.Evaluate(Ease.InOutQuad, Math.Min(1, t * 1.4f)));
        }
        float scale = 1 + PulseAmount * MathF.Sin(clock * PulseSpeed);
        transform.localScale = new Vector3(scale, scale, 1);
    }
}
