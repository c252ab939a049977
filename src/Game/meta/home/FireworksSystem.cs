using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;
using Random = Bistro.Engine.Services.Random;

namespace Bistro.Game.Meta;

/// <summary>
/// Firework bursts at random places inside its own rectangle while enabled, each a random size and
/// speed, in a colour of <see cref="colorsList"/> (any of them) or, without colours, a random one,
/// over the fireworks' looping sound.
/// </summary>
public class FireworksSystem : Component
{
    public const float BurstSeconds = 0.9f;

    public List<Color>? colorsList;
    public float fireworkEveryXSecond = 0.35f;
    public float fireworkSize = 260;

    Coroutine? routine;

    protected override void OnEnable()
    {
        routine = StartCoroutine(FireworkUpdate());
        SoundBase.PlayLoopContinuous(SoundBase.Instance?.fireWorks);
    }

    protected override void OnDisable() => StopFireworks();

    protected override void OnDestroy() => StopFireworks();

    /// <summary>Stops the bursts and their sound.</summary>
    public void StopFireworks()
    {
        if (routine == null) return;
        StopCoroutine(routine);
        routine = null;
        SoundBase.StopLoopContinuous();
    }

    /// <summary>Entry <c>Range(0, count)</c> of the list, so every colour can come; a random hue, saturation and value without a list.</summary>
    public static Color PickColour(IReadOnlyList<Color>? colours) =>
        colours is { Count: > 0 } ? colours[Random.Range(0, colours.Count)] : FromHsv(Random.value, Random.value, Random.value);

    IEnumerator FireworkUpdate()
    {
        while (true)
        {
            var area = ((RectTransform)transform).rect;
            var x = Random.Range(-area.width / 2, area.width / 2);
            var y = Random.Range(-area.height / 2, area.height / 2);
            var speed = Random.Range(1f, 1.2f);
            var size = Random.Range(0.5f, 1f) * fireworkSize;
            Burst(new Vector3(x, y, 0), size, speed);
            yield return new WaitForSeconds(fireworkEveryXSecond);
        }
    }

    void Burst(Vector3 position, float size, float speed)
    {
        var burst = ShellUi.Picture(transform, "star", size, "Firework");
        burst.color = PickColour(colorsList);
        burst.transform.localScale = new Vector3(0.2f, 0.2f, 0);
        burst.transform.localPosition = position;
        burst.transform.TweenScale(new Vector3(1, 1, 0), BurstSeconds / speed).SetEase(Ease.OutQuad);
        Tween.To(() => burst.color.a, a => burst.color = burst.color with { a = a }, 0f, BurstSeconds / speed).SetEase(Ease.InQuad).SetTarget(burst);
        Destroy(burst.gameObject, BurstSeconds);
    }

    static Color FromHsv(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(h * 6 % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h * 6) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, 1);
    }
}
